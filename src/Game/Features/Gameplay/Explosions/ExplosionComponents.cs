namespace Features.Gameplay.Explosions;

/// <summary>A trigger that explodes each time a character or a ragdoll enters it.</summary>
public struct Mine
{
    public Blueprint? explosionBlueprint;

    /// <summary>The explosion's impulse; 0 or less takes the default.</summary>
    public float power;

    /// <summary>The explosion's reach in metres; 0 or less takes the default.</summary>
    public float radius;
}

public sealed class MineProvider : Provider<Mine>;

/// <summary>Throws every character within the radius away from the position.</summary>
public struct ExplosionRequest
{
    public Vector3 Position;
    public float Radius;
    public float Power;
}
