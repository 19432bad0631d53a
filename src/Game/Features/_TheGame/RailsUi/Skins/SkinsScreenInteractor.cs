/*
 * Runs the skins menu. Open lists the configured skins, subscribes to the presses and selects the
 * first skin. A click on a tile changes SelectedSkin, which refreshes the details and the marks on
 * the tiles. The select button then equips an owned skin, by storing it and putting a load request
 * on the local players, or hands the item to the offers.
 */
namespace Features._TheGame.RailsUi.Skins;

using Features._TheGame.Player;
using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Character;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;
using Features.Gameplay.Skins;
using Features.Gameplay.Ui;

/// <summary>Lists the skins, and puts the selected one on the player or obtains it.</summary>
public sealed class SkinsScreenInteractor(
    Lifetime lifetime,
    UiService ui,
    World world,
    SkinsConfig config,
    SkinsState state,
    InventoryState inventory,
    IAPManager store,
    RewardsManager rewards,
    InventoryCatalog catalog) : MenuInteractor<SkinsScreenProtocol>(lifetime, ui, world)
{
    /// <summary>
    /// Leads from a tile back to its config entry. List adds to it together with SkinItems, and
    /// ShowSelection counts on finding the selected item here.
    /// </summary>
    private readonly Dictionary<SkinItemProtocol, SkinData> _skins = [];
    private readonly ItemOffers _offers = new(lifetime, store, rewards, catalog);
    private readonly Query _players = world.LocalPlayers().With<Character>().Build();

    /// <summary>
    /// With nothing stored the default skin counts as current, so its tile is marked as equipped.
    /// </summary>
    public string GetCurrentSkinId() =>
        string.IsNullOrEmpty(state.CurrentSkin) ? config.DefaultSkin : state.CurrentSkin;

    public void EquipSkin(string skinId)
    {
        if (skinId.Length == 0)
            return;

        state.CurrentSkin = skinId;
        state.MarkDirty();
        // Must follow the change of CurrentSkin, from which the Equipped marks are worked out.
        SyncItemStates(Protocol.SelectedSkin.Value);
        var requests = World.Store<LoadSkinSelfRequest>();
        foreach (var player in _players)
        {
            requests.TryGet(player, out var pending);
            // Just these two fields are replaced, so the rest of a request that is already pending
            // survives.
            requests.Set(player, pending with { SkinName = skinId, SaveSkin = true });
        }
    }

    public void SyncItemStates(SkinItemProtocol? selected)
    {
        foreach (var item in Protocol.SkinItems)
        {
            item.Owned.Value = inventory.IsOwned(item.Id);
            item.Equipped.Value = item.Id == GetCurrentSkinId();
            item.Focused.Value = item == selected;
        }
    }

    public Task ProcessGetWays() => _offers.Offer(Protocol.SkinItems);

    protected override void Open()
    {
        foreach (var skin in config.skins.Where(skin => skin.name.Length > 0))
            List(skin);

        Protocol.SkinClicked.Advise(Lifetime, Select);
        Protocol.SelectedSkin.AdviseEach(Lifetime, ShowSelection);
        Protocol.SelectPressed.Advise(Lifetime, _ => ActOnSelection());
        // Comes after the list and the subscriptions, so that ShowSelection finds the skin and
        // fills the details. With an empty list nothing is selected.
        if (Protocol.SkinItems is [var first, ..])
            Protocol.SelectedSkin.Value = first;

        ProcessGetWays().Forget();
    }

    private void List(SkinData skin)
    {
        var item = new SkinItemProtocol { Id = skin.name };
        item.Describe(skin.nameKey.Length > 0 ? skin.nameKey : skin.name, skin.imageRef, skin.comingSoon);
        _skins.Add(item, skin);
        Protocol.SkinItems.Add(item);
    }

    private void Select(SkinItemProtocol item)
    {
        if (_skins.TryGetValue(item, out var skin) && !skin.comingSoon)
            Protocol.SelectedSkin.Value = item;
    }

    private void ShowSelection(Lifetime selected, SkinItemProtocol item)
    {
        var skin = _skins[item];
        Protocol.SelectedSkinName.Value = item.Name.Value;
        // The load is tied to this selection, so a slow picture cannot replace that of a skin
        // chosen after it.
        UiUtils.LoadImageAsync(Protocol.SelectedSkinSprite, skin.imageRef, selected);
        // Subscribed rather than read once, so that a custom text set while the skin is selected
        // replaces the one from the config.
        item.CustomDescriptionKey.Advise(selected, custom =>
            Protocol.SelectedSkinDescription.Value = custom.Length > 0 ? custom : skin.description);
        SyncItemStates(item);
        // An item gained while the menu is open updates the tiles at once, and with them what the
        // select button does.
        inventory.OwnedItems.Added.Advise(selected, _ => SyncItemStates(item));
    }

    private void ActOnSelection()
    {
        if (Protocol.SelectedSkin is not { HasValue: true, Value: var item })
            return;

        if (item.Owned.Value)
            EquipSkin(item.Id);
        else
            _offers.TryGet(item);
    }
}
