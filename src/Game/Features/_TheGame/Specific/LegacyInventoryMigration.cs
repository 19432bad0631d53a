namespace Features._TheGame.Specific;

using Features._TheGame.Carts;
using Features.Gameplay.Inventory;
using Features.Gameplay.Skins;

/// <summary>Carries the skins and carts of a save from before the inventory over into it.</summary>
public static class LegacyInventoryMigration
{
    public static void MigrateFromLegacyStates(InventoryState inventory, SkinsState skins, CartsState carts)
    {
        if (inventory.OwnedItems.Count > 0)
            return;

        foreach (var id in skins.OwnedSkins.Concat(carts.OwnedCarts))
            inventory.Grant(id);

        inventory.MarkDirty();
    }

    /// <summary>By now the default items have been granted, so only the save itself tells that it is old.</summary>
    public static void MigrateAfterLoad(InventoryState inventory, SkinsState skins, CartsState carts)
    {
        if (inventory.HasLoadedItems)
            return;

        foreach (var id in skins.OwnedSkins.Concat(carts.OwnedCarts).Where(id => !inventory.IsOwned(id)))
            inventory.Grant(id);
    }
}
