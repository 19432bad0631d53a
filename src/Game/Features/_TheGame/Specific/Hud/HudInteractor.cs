/*
 * Copies game state into HudProtocol on every update and turns its button signals into screens,
 * purchases and respawn requests. The constructor creates three child interactors, for speed,
 * reattaching and quest time, and publishes their protocols. Init2 then gives them the world,
 * builds the queries and subscribes to the signals; Update reads those queries, so it can only run
 * after Init2. Remote configuration, store ownership and the device type reach the protocol by
 * callbacks of their own, outside Update. Subscriptions and the HudControl entity are tied to
 * Lifetime and go when it ends.
 */
namespace Features._TheGame.Specific.Hud;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi.Carts;
using Features._TheGame.RailsUi.LuckySpin;
using Features._TheGame.RailsUi.Maps;
using Features._TheGame.RailsUi.QuestTime;
using Features._TheGame.RailsUi.Settings;
using Features._TheGame.RailsUi.Skins;
using Features._TheGame.RailsUi.Speed;
using Features._TheGame.Specific.CoinGiver;
using Features._TheGame.Specific.Rails;
using Features.Framework.Core.Sdk;
using Features.Framework.Network.Clients;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.Seat;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Features.Gameplay.Wallet;
using Trundle.Engine.Networking;

/// <summary>Mirrors the world, the wallet and the store into the HUD's protocol, and acts on its buttons.</summary>
public sealed class HudInteractor : Interactor<HudProtocol>, IUpdatable
{
    private const string NoAdsProduct = "no_ads";
    private const string FreeReattachProduct = "free_reattach";
    private const string UseButtonsInCartKey = "use_buttons_in_cart";

    private readonly WalletState _wallet;
    private readonly ISdk _sdk;
    private readonly UiService _ui;
    private readonly World _world;
    private readonly IAPManager _store;
    private readonly SpeedInteractor _speed;
    private readonly ReattachInteractor _reattach;
    private readonly QuestTimeInteractor _questTime;
    private readonly NetworkManager _network;
    private Query _takenCarts = null!;
    private Query _characters = null!;
    private Query _ownClient = null!;
    private Query _ownCharacters = null!;
    private Query _loadingMaps = null!;
    private Query _controls = null!;
    private Query _coinAwards = null!;

    public HudInteractor(
        Lifetime lifetime,
        SpecificState state,
        WalletState wallet,
        ISdk sdk,
        UiService ui,
        World world,
        IAPManager store,
        InventoryState inventory,
        NetworkManager network)
        : base(lifetime)
    {
        (_wallet, _sdk, _ui, _world, _store, _network) = (wallet, sdk, ui, world, store, network);
        _speed = new SpeedInteractor(lifetime);
        _reattach = new ReattachInteractor(lifetime, state, wallet, inventory);
        _questTime = new QuestTimeInteractor(lifetime);
        Protocol.Speed.Value = _speed.Protocol;
        Protocol.Reattach.Value = _reattach.Protocol;
        Protocol.QuestTime.Value = _questTime.Protocol;
        // The callback writes only to Protocol and uses none of the queries, so it may run before
        // Init2.
        sdk.GetRemoteConfig(OnRemoteConfig);
    }

    public override void Init2()
    {
        _speed.Init(_world);
        _questTime.Init(_world);
        BuildQueries();

        // The entity starts with every flag false: buttons shown, no hints. It is removed with the
        // HUD, because a leftover one would also be obeyed in Update, and the last one visited
        // would win.
        var control = _world.CreateEntity<HudControl>();
        Lifetime.OnEnd(() => _world.RemoveEntity(control));

        OfferMenus();
        OfferPurchases();
        Protocol.RespawnPressed.Advise(Lifetime, _ => _world.CreateEntity<C_PlayerRespawnRequest>());
        _reattach.Init(_world);
        AdaptToDevice().Forget();
    }

    public void Update()
    {
        // The children are not updated by anything else here, so leaving one out would freeze its
        // widget.
        _speed.Update();
        _reattach.Update();
        _questTime.Update();

        Protocol.ShowLoader.Value = !_loadingMaps.IsEmpty;
        var isGuest = HasJoinedAsGuest();
        // Any player's character counts here, not just this peer's own. For a guest that has just
        // joined, HasCharacter and AwaitsCharacter are both true; once its own character spawns,
        // only HasCharacter stays true.
        Protocol.HasCharacter.Value = !_characters.IsEmpty || isGuest;
        Protocol.AwaitsCharacter.Value = isGuest && _ownCharacters.IsEmpty;
        Protocol.Coins.Value = _wallet.Coins.Value;
        TakeCoinAwards();
        Protocol.InCart.Value = IsPlayerInCart();
        foreach (var entity in _controls)
            Obey(entity.Get<HudControl>());
    }

    /// <summary>
    /// A missing key counts as true, but the property itself starts false, so the cart buttons stay
    /// off until the configuration arrives.
    /// </summary>
    public void OnRemoteConfig(IRemoteConfig config) =>
        Protocol.UseButtonsInCart.Value = config.GetBool(UseButtonsInCartKey, true);

    // A guest gets no character on joining and asks for one with the HUD's respawn button, so it needs the HUD
    // also where no other character is there to be seen.
    private bool HasJoinedAsGuest() => _network.IsClientOnly && !_ownClient.IsEmpty;

    private void BuildQueries()
    {
        _takenCarts = _world.Query().With<Cart>().With<SeatBusy>().Build();
        _characters = _world.Query().With<PlayerCharacter>().Build();
        _ownClient = _world.Query().With<NetClient>().With<LocalClient>().Build();
        _ownCharacters = _world.LocalPlayers().Build();
        _loadingMaps = _world.Query().With<SceneLoading>().Build();
        _controls = _world.Query().With<HudControl>().Build();
        _coinAwards = _world.Query().With<CoinCollectedEvent>().Build();
    }

    private void OfferMenus()
    {
        Protocol.MapsPressed.Advise(Lifetime, _ => _ui.Open<MapsScreen>());
        Protocol.CartsPressed.Advise(Lifetime, _ => _ui.Open<CartsScreen>());
        Protocol.SkinsPressed.Advise(Lifetime, _ => _ui.Open<SkinsScreen>());
        Protocol.SettingsPressed.Advise(Lifetime, _ => _ui.Open<SettingsScreen>());
        Protocol.LuckySpinPressed.Advise(Lifetime, _ => _ui.Open<LuckySpinScreen>());
    }

    private void OfferPurchases()
    {
        // The purchase is not awaited. A change of ownership comes back through
        // OnProductOwnershipChanged, which is what hides the button.
        Protocol.NoAdsPressed.Advise(Lifetime, _ => _store.PurchaseAsync(NoAdsProduct).Forget());
        Protocol.FreeReattachPressed.Advise(Lifetime, _ => _store.PurchaseAsync(FreeReattachProduct).Forget());
        _store.OnProductOwnershipChanged += OnOwnershipChanged;
        // The store's event would otherwise keep this interactor referenced and go on calling it
        // after the HUD has closed.
        Lifetime.OnEnd(() => _store.OnProductOwnershipChanged -= OnOwnershipChanged);
        // The event reports only changes, so what is already owned has to be read once here.
        ShowOwnership();
    }

    private void OnOwnershipChanged(string productId, bool isOwned) => ShowOwnership();

    /// <summary>
    /// Reads both products again whichever one changed, which is why the event's arguments are
    /// ignored. Ad removal is asked through HasDisableAds rather than as ownership of the product
    /// that the button buys.
    /// </summary>
    private void ShowOwnership()
    {
        Protocol.HasNoAds.Value = _store.HasDisableAds();
        Protocol.HasFreeReattach.Value = _store.IsProductOwned(FreeReattachProduct);
    }

    /// <summary>
    /// Asks for the device type only once the SDK is ready. Until then both flags keep their
    /// initial false, so the HUD shows no touch controls and any hint appears in its desktop form.
    /// </summary>
    private async Task AdaptToDevice()
    {
        await _sdk.Ready;
        Protocol.JoystickEnabled.Value = _sdk.IsMobile();
        Protocol.MobileTutor.Value = _sdk.IsMobile();
        Protocol.LuckySpinEnabled.Value = false;
    }

    /// <summary>
    /// Passes each award on once: removing the component takes the entity out of the query, so the
    /// next update does not animate it again. The entity itself is left alive.
    /// </summary>
    private void TakeCoinAwards()
    {
        foreach (var award in _coinAwards)
        {
            Protocol.CoinsCollected.Value = award.Get<CoinCollectedEvent>().CoinCount;
            award.Remove<CoinCollectedEvent>();
        }
    }

    /// <summary>
    /// Looks only at carts with a busy seat and stops at the first that carries the player; with no
    /// such cart the answer is false.
    /// </summary>
    private bool IsPlayerInCart()
    {
        foreach (var cart in _takenCarts)
        {
            if (cart.CarriesPlayer())
                return true;
        }

        return false;
    }

    /// <summary>
    /// Runs on every update, so whoever writes to the HudControl entity need not notify the HUD.
    /// </summary>
    private void Obey(HudControl control)
    {
        Protocol.ShowMoveTutor.Value = control.ShowMoveTutor;
        Protocol.ShowLookTutor.Value = control.ShowLookTutor;
        Protocol.ShowTutorBack.Value = control.ShowTutorBack;
        Protocol.ShowJumpTutor.Value = control.ShowJumpTutor;
        Protocol.HideButtons.Value = control.HideButtons;
    }
}
