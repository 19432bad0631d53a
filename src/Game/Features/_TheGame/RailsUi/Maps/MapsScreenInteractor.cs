/*
 * Fills the maps screen and sends the player to a map. Open lists the maps, subscribes to clicks,
 * selection and the button, and selects the first map. A selection refreshes the shown properties
 * and the focus; the button creates a load request for RailsMapSystem and closes the screen
 * without waiting for the load.
 */
namespace Features._TheGame.RailsUi.Maps;

using Features._TheGame.Carts;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Inventory;
using Features.Gameplay.Ui;

/// <summary>Lists the maps with the cart that each one rewards, and travels to the selected one.</summary>
public sealed class MapsScreenInteractor(
    Lifetime lifetime,
    UiService ui,
    World world,
    MapsConfig config,
    CartsConfig carts,
    CartsState cartsState,
    InventoryState inventory) : MenuInteractor<MapsScreenProtocol>(lifetime, ui, world)
{
    protected override void Open()
    {
        foreach (var (index, map) in config.maps.Index())
        {
            // Select and ShowSelection use this index on config.maps again, so it must be the
            // position in that array.
            var item = new MapItemProtocol(index);
            item.Describe(map.mapName, map.mapImageRef, map.comingSoon);
            Protocol.MapItems.Add(item);
        }

        Protocol.MapClicked.Advise(Lifetime, Select);
        Protocol.SelectedMap.AdviseEach(Lifetime, ShowSelection);
        Protocol.GoToMapPressed.Advise(Lifetime, _ => GoToSelection());
        // Without maps SelectedMap stays without a value, and GoToSelection does nothing.
        if (config.maps.Length > 0)
            Protocol.SelectedMap.Value = 0;
    }

    protected override void OnClosePressed()
    {
        Log.Info("Close MapsScreen");
        Close();
    }

    private void Select(int index)
    {
        // A click on a map that is coming soon leaves the selection as it is.
        if (!config.maps[index].comingSoon)
            Protocol.SelectedMap.Value = index;
    }

    private void ShowSelection(Lifetime selected, int index)
    {
        var map = config.maps[index];
        Protocol.SelectedMapName.Value = map.mapName;
        UiUtils.LoadImageAsync(Protocol.SelectedMapSprite, map.mapImageRef, selected);
        Protocol.SelectedMapRewardCartName.Value = map.rewardCartName;
        Protocol.SelectedMapRewardOwned.Value = OwnsCart(map.rewardCartName);
        foreach (var item in Protocol.MapItems)
            item.Focused.Value = item.Index == index;
    }

    /// <summary>
    /// A cart counts as owned if either the inventory or the carts' state holds it; a name that
    /// matches no cart counts as not owned.
    /// </summary>
    private bool OwnsCart(string nameKey) => Array.Find(carts.carts, cart => cart.nameKey == nameKey) is { } found
        && (inventory.IsOwned(found.id) || cartsState.OwnedCarts.Contains(found.id));

    private void GoToSelection()
    {
        if (!Protocol.SelectedMap.HasValue)
            return;

        Log.Info("Go to map");
        World.CreateEntity(new LoadMapRequest { mapConfig = config.maps[Protocol.SelectedMap.Value] });
        Close();
    }
}
