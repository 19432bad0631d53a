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

    /// <summary>Every id that this game can grant; while it is not set, every id counts as known.</summary>
    public IReadOnlySet<string>? KnownItems { get; set; }

    public bool IsOwned(string itemId) => OwnedItems.Contains(itemId);

    /// <summary>The version counts this run's changes only: a copy holds the state when it lists every item.</summary>
    public bool IsHeldBy(Dictionary<string, object?> copy) =>
        new HashSet<string>(copy.GetStrings(OwnedItemsKey)).IsSupersetOf(OwnedItems);

    /// <summary>
    /// An id that this game doesn't know cannot be used, and taken in from a copy it would stay in the save for good.
    /// One that the save already lists, as one from an old save may be, is the save's own and no news.
    /// </summary>
    public int LeaveOutUnknown(Dictionary<string, object?> copy)
    {
        if (KnownItems is not { } known || copy.GetList(OwnedItemsKey)?.ToList() is not { } listed)
            return 0;

        var kept = listed.FindAll(item => item is string itemId && (known.Contains(itemId) || IsOwned(itemId)));
        copy[OwnedItemsKey] = kept;
        return listed.Count - kept.Count;
    }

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
