namespace Features.Gameplay.Items;

/// <summary>Saved by name.</summary>
public enum ItemType
{
    Undefined,
    Coins,
    ClonesCountUpgrade,
    Chest,
}

/// <summary>A trigger volume that a collector picks up by entering it.</summary>
public struct Item
{
    public ItemType Type;
    public int Count;
}

public sealed class ItemProvider : Provider<Item>;

public struct ItemCollector;

public sealed class ItemCollectorProvider : Provider<ItemCollector>;

/// <summary>On a collector: scales every item that it picks up, whatever type is named here.</summary>
public struct ItemCollectMultiplier
{
    public ItemType ItemType;
    public float Multiplier;
}

public struct ItemCollectedEvent
{
    public Vector3 Position;
    public ItemType Type;

    /// <summary>What was added to the total, after the multiplier.</summary>
    public int Count;
}
