/*
 * Fills the carts screen and answers its button. Open lists the configured carts, subscribes to
 * clicks, selection, presses and inventory additions, selects the first cart, and starts two
 * tasks: one finds the offers, the other removes carts disabled by remote config. A press equips
 * an owned cart, otherwise takes its offer, otherwise looks for the map that leads to it. _configs
 * ties each list item to its config throughout.
 */
namespace Features._TheGame.RailsUi.Carts;

using Features._TheGame.Carts;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi.Menus;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;
using Features.Gameplay.Ui;

/// <summary>Lists the carts, and equips the selected one, obtains it, or leads to the map where it is won.</summary>
public sealed class CartsScreenInteractor(
    Lifetime lifetime,
    UiService ui,
    World world,
    CartsConfig carts,
    MapsConfig maps,
    CartsState state,
    ISdk sdk,
    InventoryState inventory,
    IAPManager store,
    RewardsManager rewards,
    InventoryCatalog catalog) : MenuInteractor<CartsScreenProtocol>(lifetime, ui, world)
{
    private const string DisabledCartsKey = "disabled_carts";

    /// <summary>
    /// Keeps the carts removed from the list as well, since a selected one is still looked up here.
    /// </summary>
    private readonly Dictionary<CartItemProtocol, CartConfig> _configs = [];
    private readonly ItemOffers _offers = new(lifetime, store, rewards, catalog);

    public Task ProcessIaps() => _offers.Offer(Protocol.CartItems);

    protected override void Open()
    {
        foreach (var cart in carts.carts)
            List(cart);

        Protocol.CartClicked.Advise(Lifetime, Select);
        Protocol.SelectedCart.AdviseEach(Lifetime, ShowSelection);
        Protocol.SelectPressed.Advise(Lifetime, _ => ActOnSelection());
        inventory.OwnedItems.Added.Advise(Lifetime, _ => SyncItemStates());
        // Comes after the subscriptions; with no carts, nothing is selected and a press does
        // nothing.
        if (Protocol.CartItems is [var first, ..])
            Protocol.SelectedCart.Value = first;

        ProcessIaps().Forget();
        RemoveDisabledCarts().Forget();
    }

    protected override void OnClosePressed()
    {
        Log.Info("Close CartsScreen");
        Close();
    }

    private void List(CartConfig cart)
    {
        var item = new CartItemProtocol { Id = cart.id, SourceType = cart.sourceType };
        item.Describe(cart.nameKey, cart.imageRef, cart.comingSoon);
        _configs.Add(item, cart);
        Protocol.CartItems.Add(item);
    }

    private async Task RemoveDisabledCarts()
    {
        if (await sdk.GetRemoteConfigAsync() is not { } remote)
            return;

        // The ids are split at commas and not trimmed: "a,b" removes a and b, but "a, b" does not
        // match b.
        var disabled = remote.GetString(DisabledCartsKey, "").Split(',');
        // Loops over _configs, so that the list being changed is not the one being enumerated.
        foreach (var item in _configs.Keys.Where(item => disabled.Contains(item.Id)))
            Protocol.CartItems.Remove(item);
    }

    private void Select(CartItemProtocol item)
    {
        if (_configs.TryGetValue(item, out var cart) && !cart.comingSoon)
            Protocol.SelectedCart.Value = item;
    }

    private void ShowSelection(Lifetime selected, CartItemProtocol item)
    {
        var cart = _configs[item];
        Protocol.SelectedCartName.Value = cart.nameKey;
        UiUtils.LoadImageAsync(Protocol.SelectedCartSprite, cart.imageRef, selected);
        // ItemOffers may fill the custom description later, for example with a price; until then
        // the configured text shows.
        item.CustomDescriptionKey.Advise(selected, custom =>
            Protocol.SelectedCartDescription.Value = custom.Length > 0 ? custom : cart.description);
        SyncItemStates();
        Log.Info($"[CartsScreen] SelectedCart: {item.Id}, owned: {item.Owned.Value}");
    }

    /// <summary>
    /// Recomputes the flags of each item from their sources, so it can be called after a change of
    /// ownership, equipment or selection.
    /// </summary>
    private void SyncItemStates()
    {
        foreach (var item in _configs.Keys)
        {
            item.Owned.Value = inventory.IsOwned(item.Id);
            item.Equipped.Value = state.IsCurrent(item.Id);
            item.Focused.Value = item == Protocol.SelectedCart.Value;
        }
    }

    private void ActOnSelection()
    {
        if (Protocol.SelectedCart is not { HasValue: true, Value: var item })
            return;

        // A cart whose offer has not been found yet also goes on to the map search.
        if (item.Owned.Value)
            Equip(item.Id);
        else if (!_offers.TryGet(item))
            GoToMapOf(_configs[item]);
    }

    private void Equip(string cartId)
    {
        if (state.IsCurrent(cartId))
            return;

        state.CurrentCart = cartId;
        state.MarkDirty();
        SyncItemStates();
    }

    private void GoToMapOf(CartConfig cart)
    {
        // A map that rewards the cart is preferred to the one named by mapName; without such a map
        // and with an empty mapName, the screen stays open.
        var map = Array.Find(maps.maps, map => map.rewardCartName == cart.nameKey);
        if (map is null && cart.mapName.Length == 0)
            return;

        map ??= Array.Find(maps.maps, map => map.mapName == cart.mapName);
        if (map is not null)
            World.CreateEntity(new LoadMapRequest { mapConfig = map });
        Close();
    }
}
