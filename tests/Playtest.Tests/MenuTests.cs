/*
 * Opens the menus of a running game and checks what they offer, what they block and how they
 * close. Most tests act as a player would, clicking tiles and reading widgets through the one
 * driver that each test gets and Dispose ends. Two go below the view: one creates the menu
 * interactors through Open and fires their protocols, the other draws lucky spin winners directly.
 * Saves, remote configuration and faults are set before the game starts; lists in the resolved
 * configuration are replaced before the menu that shows them opens.
 */
namespace Trundle.Playtest.Tests;

using Autofac;
using Features._TheGame.Carts;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi.Carts;
using Features._TheGame.RailsUi.LuckySpin;
using Features._TheGame.RailsUi.Maps;
using Features._TheGame.RailsUi.Menus;
using Features._TheGame.RailsUi.Skins;
using Features.Framework.Input;
using Features.Gameplay.Inventory;
using Features.Gameplay.Skins;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Features.Gameplay.Wallet;
using Trundle.Engine.Input;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;
using Trundle.Services;

/// <summary>The shipped menus, in the branches that the scenario's happy player never takes.</summary>
public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// The button that the cart and skin menus share for buying, equipping or going to a map. The
    /// maps menu has GoButton instead.
    /// </summary>
    private const string Action = "SelectButton";

    private readonly GameDriver _game = new(new PlaytestOptions());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// An expected line reads tile=button|description. Nothing between = and | means that the
    /// button is hidden, as for Cart/Steamer and Skin/Knight.
    /// </summary>
    [Theory]
    [InlineData("Carts", "Cart/Duck=0/3|For watching ads", "Cart/Rocket=Buy|$3.99", "Cart/Saucer=Buy|$3.99",
        "Cart/Boat=Go to map|Ride the Coast to its end to win it.", "Cart/Steamer=|Yours after 15 minutes of play.")]
    [InlineData("Skins", "Skin/Miner=150|Coins: 0/150", "Skin/Astronaut=Buy|$1.49", "Skin/Wizard=Buy|$1.49",
        "Skin/Knight=|Beat the time trial in the Valley to win him.", "Skin/Rookie=Equipped|")]
    public void EachItemOffersItsWayAndOneToComeCannotBeSelected(string menu, params string[] expected)
    {
        _game.StartInLobby();
        _game.OpenMenu(menu);

        // The tiles to click are taken from the expected lines themselves. The query is lazy, so
        // each tile is clicked and read before the next one.
        Assert.Equal(expected, expected.Select(line => line.Split('=')[0]).Select(term =>
        {
            _game.ClickTile(term);
            return $"{term}={ShownText(Action)}|{ShownText("Description")}";
        }));
    }

    [Fact]
    public void CartsKeepTheirOrderWithoutTheDisabledOnesAndAreSoldWhileTheStoreIsDown()
    {
        // The expected list below leaves out just the duck and the boat, so a name written after a
        // space is not expected to disable its cart.
        _game.Data.SetRemoteConfig("""{"disabled_carts": "cart_duck,cart_boat, cart_wagon"}""");
        _game.Data.SetState(nameof(WalletState), """{"coins": 100}""");
        // Announced before the start, because the connection fault is already active while the
        // game boots.
        _game.ExpectError("IAP");
        _game.StartInLobby(new Launch { Faults = Fault.InterstitialLoad | Fault.StoreConnection });
        _game.OpenMenu("Carts");

        var listed = _game.Resolve<CartsConfig>().carts.Where(cart => cart.id is not ("cart_duck" or "cart_boat"));
        Assert.Equal(listed.Select(cart => _game.Runtime.Localisation.Find(cart.nameKey)), _game.TileNames);
        _game.ClickTile("Cart/Soapbox");
        _game.Click(Action);
        Assert.True(_game.Owns("cart_soapbox"));
    }

    [Fact]
    public void ARewardCartLeadsToItsMapWhichStopsPromisingItOnceItIsOwned()
    {
        _game.StartInLobby();
        // The two carts are given through different states, the inventory and the carts' own list.
        // Ownership by either route must stop a map from promising its cart.
        _game.Resolve<InventoryState>().Grant("cart_tractor");
        _game.Resolve<CartsState>().OwnedCarts.Add("cart_boat");
        _game.OpenMenu("Maps");
        string[] maps = ["Map/Valley", "Map/Canyon", "Map/Coast"];
        Assert.Equal([false, true, false], maps.Select(map =>
        {
            _game.ClickTile(map);
            return _game.IsShown("Maps/Reward");
        }));
        _game.CloseMenu();

        _game.OpenMenu("Carts");
        _game.ClickTile("Cart/Wagon");
        _game.Click(Action);
        _game.WaitUntil(_game.Any<MapLoadedEvent>, "a map loads");
        // Canyon is the one map above that still shows a reward, and the wagon's button leads
        // there.
        Assert.Equal("canyon", _game.All<MapLoadedEvent>()[0].Get<MapLoadedEvent>().MapId);
        Assert.False(_game.IsMenuOpen);
    }

    [Fact]
    public void AMenuWithAnEmptyListSelectsNothingAndCloses()
    {
        _game.StartInLobby();
        // Emptied after the lobby has started with the full lists and before any of these menus
        // opens.
        _game.Resolve<CartsConfig>().carts = [];
        _game.Resolve<SkinsConfig>().skins = [];
        _game.Resolve<MapsConfig>().maps = [];

        foreach (var menu in new[] { "Carts", "Skins", "Maps" })
        {
            _game.OpenMenu(menu);
            Assert.Empty(_game.TileNames);
            Assert.False(_game.IsShown(Action) || _game.IsShown("GoButton"));
            _game.CloseMenu();
            // A BlockInput left behind would keep the player from moving after the menu has
            // closed.
            Assert.False(_game.Any<BlockInput>());
        }
    }

    [Fact]
    public void ThePictureOfASelectionThatHasEndedIsDropped()
    {
        _game.StartInLobby();
        var (carts, skins, maps) =
            (Open<CartsScreenInteractor>(), Open<SkinsScreenInteractor>(), Open<MapsScreenInteractor>());
        // Collects each picture that the three menus publish. A late picture of a first entry
        // would make the list longer than the three expected, or change its order.
        List<Texture?> shown = [];
        carts.Protocol.SelectedCartSprite.Advise(_game.Runtime.Lifetime, shown.Add);
        skins.Protocol.SelectedSkinSprite.Advise(_game.Runtime.Lifetime, shown.Add);
        maps.Protocol.SelectedMapSprite.Advise(_game.Runtime.Lifetime, shown.Add);

        // Each menu has selected its first entry, whose picture is still loading.
        carts.Protocol.CartClicked.Fire(carts.Protocol.CartItems[1]);
        skins.Protocol.SkinClicked.Fire(skins.Protocol.SkinItems[1]);
        // Maps are chosen by index, carts and skins by their item.
        maps.Protocol.MapClicked.Fire(1);
        _game.Step(3);

        ListItemProtocol[] selected =
            [carts.Protocol.CartItems[1], skins.Protocol.SkinItems[1], maps.Protocol.MapItems[1]];
        Assert.Equal(selected.Select(item => item.Image.Value), shown);
    }

    [Theory]
    [InlineData("Carts")]
    [InlineData("Skins")]
    [InlineData("Maps")]
    [InlineData("Settings")]
    public void AnOpenMenuStaysInsideAWindowThatIsResized(string menu)
    {
        _game.StartInLobby();
        _game.OpenMenu(menu);
        // Gathered once, before the first resize, so the same buttons are checked at each size.
        // Buttons inside list entries are left out.
        var buttons = _game.Widget(menu + "/CloseButton").Object.FindInParents<MenuView>()!.Object
            .AllInChildren<Button>()
            .Where(button => button.IsRunning && button.Object.FindInParents<ListItemView>() is null)
            .ToList();

        foreach (var size in new Vector2[] { new(800, 600), new(1920, 1080), new(1280, 720) })
        {
            _game.Runtime.Platform.ScreenSize = size;
            // The new size reaches the layout with the next frame, so the areas are read after a
            // step.
            _game.Step();
            var window = new Rect(Vector2.Zero, size);
            Assert.All(buttons.Select(button => button.Widget), button => Assert.True(
                window.Contains(button.ScreenArea.Min) && window.Contains(button.ScreenArea.Max),
                $"{button.Object} leaves a window of {size}"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheFrontWindowHearsAcceptAndBack(bool isGamepad)
    {
        // Boots by hand instead of calling StartInLobby, because this test must answer the consent
        // window itself.
        _game.Data.PrepareLobbySave();
        _game.Boot();
        _game.WaitUntil(() => _game.Any<MapLoadedEvent>(), "the map loads");
        _game.Wait(0.5f);
        // Back must not dismiss the consent window; Accept is what lets the player appear.
        Back();
        Assert.True(_game.IsShown("Consent"));
        Accept();
        _game.WaitForPlayer();

        _game.OpenMenu("Carts");
        _game.ClickTile("Cart/Rocket");
        AskToBuy();
        // Cancelling a purchase logs an error, which has to be expected before Back causes it.
        _game.ExpectError("reason=Cancelled");
        Back();
        // One Back closes the purchase sheet and leaves the menu behind it open. After the
        // purchase below, the next Back reaches the menu.
        Assert.Equal((false, true), (_game.IsShown("PurchaseSheet"), _game.IsMenuOpen));

        AskToBuy();
        Accept();
        _game.WaitUntil(() => _game.TextOf(Action) == "Equip", "the cart is bought");
        Back();
        Assert.False(_game.IsMenuOpen);

        void Accept() => Press(Key.Enter, GamepadButton.South);
        void Back() => Press(Key.Escape, GamepadButton.East);

        void AskToBuy()
        {
            _game.Click(Action);
            _game.Widget("PurchaseSheet");
        }

        void Press(Key key, GamepadButton button)
        {
            if (isGamepad)
                _game.Press(button);
            else
                _game.Press(key);
        }
    }

    /// <summary>
    /// A chance is the weight over the sum: 1, 0, 1, 2 add up to 4 and give 25, 0, 25 and 50
    /// percent. All zeros show 0 without dividing by zero. In the last case nine weights add up to
    /// 10 but eight chances are shown, so the ninth slot counts in the sum without a label.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 1, 2 }, "25.0% 0.0% 25.0% 50.0%")]
    [InlineData(new[] { 0, 0 }, "0.0% 0.0%")]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 2 }, "10.0% 10.0% 10.0% 10.0% 10.0% 10.0% 10.0% 10.0%")]
    public void SlotsWinAsOftenAsTheySay(int[] weights, string chances)
    {
        const int Draws = 4000;
        _game.Start(new Launch { Scene = "widgets" });
        var config = _game.Resolve<LuckySpinConfig>();
        // Replaced before the screen opens and before the interactor below is made, so that both
        // see these weights.
        config.Slots = [.. weights.Select(weight => new LuckySlotConfig { ChanceWeight = weight })];
        var screens = _game.Resolve<UiService>();
        screens.Open<LuckySpinScreen>();
        _game.Widget("SpinButton");
        var shown = _game.Widgets("Chance").Cast<Label>().Select(label => label.Text);
        // Trim drops the spaces that labels with empty text leave at the end.
        Assert.Equal(chances, string.Join(' ', shown).Trim());

        var spin = new LuckySpinScreenInteractor(_game.Runtime.Lifetime, _game.World, screens, config, new());
        spin.Init2();
        var wins = new int[weights.Length];
        for (var draw = 0; draw < Draws; draw++)
        {
            spin.SelectWinner();
            // When no slot can win, WinSlot means nothing, so the draw is not counted.
            if (spin.Protocol.WinSlotSelected.Value)
                wins[spin.Protocol.WinSlot.Value]++;
        }

        // With 4000 draws the share of a 50 percent slot has a standard deviation of about 0.008,
        // so 0.03 leaves room for chance. A slot of zero weight gets no tolerance: one win fails.
        // Math.Max keeps the all-zero case from dividing by zero.
        Assert.All(weights.Zip(wins), slot => Assert.Equal(
            (double)slot.First / Math.Max(1, weights.Sum()), (double)slot.Second / Draws, slot.First == 0 ? 0 : 0.03));
    }

    /// <summary>A menu's logic alone, without its view.</summary>
    private T Open<T>() where T : class, IInteractor
    {
        // The child scope adds the game's lifetime and the interactor's type; its other
        // dependencies come from the game's own container.
        var scope = _game.Resolve<ILifetimeScope>().BeginLifetimeScope(builder =>
        {
            builder.RegisterInstance(_game.Runtime.Lifetime);
            builder.RegisterType<T>();
        });
        var interactor = scope.Resolve<T>();
        interactor.Init2();
        return interactor;
    }

    /// <summary>
    /// Gives an empty string for a hidden widget, so that hidden text cannot pass for shown text.
    /// </summary>
    private string ShownText(string widget) => _game.IsShown(widget) ? _game.TextOf(widget) : "";
}
