namespace Features._TheGame.Specific.ObjectSpawnTrigger;

/// <summary>On a distance-key trigger that spawns one more object each time it is used.</summary>
public struct ObjectSpawnTrigger
{
    public Blueprint blueprint;
    public Transform spawnPoint;
}

public sealed class ObjectSpawnTriggerProvider : Provider<ObjectSpawnTrigger>;
