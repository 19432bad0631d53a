namespace Features.Gameplay.Items.Unique;

/// <summary>An item that can be collected once for ever.</summary>
public struct UniqueItem
{
    public string? id;
}

public sealed class UniqueItemProvider : Provider<UniqueItem>;

/// <summary>The item has been compared with those already found.</summary>
public struct UniqueItemReady;
