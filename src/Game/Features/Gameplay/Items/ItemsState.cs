namespace Features.Gameplay.Items;

using Features.Framework.States;

/// <summary>What the player has picked up in the levels. None of it is money: the wallet is apart.</summary>
public sealed class ItemsState : BaseState
{
    private const string CountsKey = "counts";
    private const string FoundItemsKey = "found_items";

    public Dictionary<ItemType, int> Counts { get; } = [];

    /// <summary>The ids of the unique items that have been collected.</summary>
    public HashSet<string> FoundItems { get; } = [];

    /// <summary>The caller marks the state dirty.</summary>
    public void Add(ItemType type, int count) => Counts[type] = Counts.GetValueOrDefault(type) + count;

    public override Dictionary<string, object?> ToDict() => new()
    {
        [CountsKey] = Counts.ToDictionary(total => total.Key.ToString(), total => (object?)total.Value),
        [FoundItemsKey] = FoundItems.ToList(),
    };

    public override void FromDict(Dictionary<string, object?> dict)
    {
        var counts = dict.GetDict(CountsKey) ?? [];
        foreach (var type in Enum.GetValues<ItemType>().Where(type => counts.ContainsKey(type.ToString())))
            Counts[type] = counts.GetCount(type.ToString());

        FoundItems.UnionWith(dict.GetStrings(FoundItemsKey));
    }
}
