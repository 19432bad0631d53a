namespace Features.Gameplay.Inventory;

using Features.Framework.States;

/// <summary>What the player owns: carts, skins and bought features. Ids are only ever added.</summary>
public sealed class InventoryState : BaseState, IRemoteState
{
    private const string OwnedItemsKey = "owned_items";

    public ObservableSet<string> OwnedItems { get; } = new();

    /// <summary>Whether any save that was loaded listed an item.</summary>
    public bool HasLoadedItems { get; private set; }

    public string Collection => "inventory";
    public string Key => "main";
    public bool MergesOnLoad => true;

    public bool IsOwned(string itemId) => OwnedItems.Contains(itemId);

    /// <summary>The version counts this run's changes only: a copy holds the state when it lists every item.</summary>
    public bool IsHeldBy(Dictionary<string, object?> copy) =>
        new HashSet<string>(copy.GetStrings(OwnedItemsKey)).IsSupersetOf(OwnedItems);

    public bool Grant(string itemId)
    {
        if (!OwnedItems.Add(itemId))
        {
            Log.Warning($"[InventoryState] Grant: {itemId} already in inventory, NOT added");
            return false;
        }

        Log.Info($"[InventoryState] Grant: Added {itemId} to inventory. Total owned: {OwnedItems.Count}");
        MarkDirty();
        return true;
    }

    public override Dictionary<string, object?> ToDict()
    {
        Dict[OwnedItemsKey] = OwnedItems.ToList();
        return base.ToDict();
    }

    /// <summary>Merges the saved ids into the owned ones, so that no load can take an item away.</summary>
    public override void FromDict(Dictionary<string, object?> dict)
    {
        Log.Info("[InventoryState] FromDict: Loading inventory from save");
        foreach (var itemId in dict.GetStrings(OwnedItemsKey))
        {
            OwnedItems.Add(itemId);
            HasLoadedItems = true;
        }

        Log.Info($"[InventoryState] FromDict: Loaded {OwnedItems.Count} owned items");
    }
}
