namespace Features.Gameplay.Inventory;

using System.Diagnostics.CodeAnalysis;

public enum PaymentKind
{
    None,
    Coins,
    Gems,
    Tickets,
    Ads,
    Money,
}

/// <summary>One way to obtain one item, as a screen offers it.</summary>
public interface IItemGetWay
{
    Action GetAction { get; }

    PaymentKind Payment { get; }

    /// <summary>The short label on the item's button, such as a price.</summary>
    Property<string> GetText { get; }

    Property<string> DescriptionText { get; }
}

/// <summary>The ways to obtain each item, in the order they were registered.</summary>
public sealed class InventoryCatalog
{
    public Dictionary<string, List<IItemGetWay>> Ways { get; } = [];

    public void RegisterItemWay(string itemId, IItemGetWay way)
    {
        if (!Ways.TryGetValue(itemId, out var ways))
            Ways[itemId] = ways = [];
        ways.Add(way);
    }

    public bool GetItemWays(string itemId, [NotNullWhen(true)] out List<IItemGetWay>? ways) =>
        Ways.TryGetValue(itemId, out ways);
}
