namespace Features._TheGame.Specific.DespawnConditions;

/// <summary>The object has fallen out of the level once its height is at or below the limit.</summary>
public struct KillOnY
{
    public float yMinLimit;
}

public sealed class KillOnYProvider : Provider<KillOnY>;

public struct Killed;

/// <summary>A killed player whose respawn has been requested.</summary>
public struct KilledProcessed;

public struct PlayerKilledEvent;
