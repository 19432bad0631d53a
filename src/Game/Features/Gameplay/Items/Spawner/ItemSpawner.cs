namespace Features.Gameplay.Items.Spawner;

/// <summary>Keeps one item in place above itself.</summary>
public struct ItemSpawner
{
    public Blueprint Blueprint;

    /// <summary>Seconds between an item's end and the next one.</summary>
    public float Interval;

    public Entity SpawnedEntity;

    /// <summary>How many items it has spawned.</summary>
    public int Counter;
}

public sealed class ItemSpawnerProvider : Provider<ItemSpawner>;

/// <summary>On a spawner that waits: the seconds left.</summary>
public struct RespawnTimer
{
    public float Time;
}
