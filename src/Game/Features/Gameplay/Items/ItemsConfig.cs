/*
 * Holds the item definitions as an array and, once Init has indexed them by type, finds one
 * through TryGet; before Init, lookups find nothing.
 */
namespace Features.Gameplay.Items;

using System.Diagnostics.CodeAnalysis;

public sealed class ItemData
{
    public ItemType type;
    public string titleKey = "";
    public required Blueprint blueprint;
    public int stackSize;
}

public sealed class ItemsConfig
{
    public ItemData[] items = [];

    private readonly Dictionary<ItemType, ItemData> _itemsByType = [];

    public void Init()
    {
        // The indexer lets a later entry of the same type replace an earlier one, where Add would
        // throw.
        foreach (var item in items)
            _itemsByType[item.type] = item;
    }

    public bool TryGet(ItemType type, [NotNullWhen(true)] out ItemData? data) =>
        _itemsByType.TryGetValue(type, out data);
}
