/*
 * Drives the menus by clicks in one long session and checks the effect in the game itself: coins,
 * the worn skin, the ridden cart, the loaded map. The steps share one saved state and must keep
 * their order: the cart bought first is the one ridden later, and the restart looks for the cart,
 * skin and settings left by the steps before it. The last two steps go back to the lobby, first
 * for the stand that opens the maps menu, then for an interstitial that falls due while a menu is
 * open.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Carts;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features._TheGame.Specific;
using Features.Framework.Input;
using Features.Gameplay.Wallet;
using Features.Sfx;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;
using Trundle.Services;

/// <summary>Buying, equipping, travelling and setting by clicks, and what is left of it after a restart.</summary>
public sealed class MenusScenario : Scenario
{
    /// <summary>
    /// The carts and skins menus both use this button, and its caption tells the state of the
    /// selected tile: "Equip", "Equipped" or "Watch". The tests read the caption before or after a
    /// click to see what that click did.
    /// </summary>
    private const string Action = "SelectButton";

    public override string Name => "menus";

    protected override void Play(GameDriver game)
    {
        // The sum is chosen to fall between two prices: 130 is short of the Bathtub's 300, yet
        // buys the Soapbox and leaves 30.
        game.Data.SetState(nameof(WalletState), """{"coins": 130}""");
        game.StartInLobby();
        BuyACart(game);
        EarnASkin(game);
        ChangeTheSettings(game);
        RideTheNewCart(game);
        Travel(game);
        FindEverythingAfterARestart(game);
        UseTheMapsStand(game);
        HoldBackAnInterstitial(game);
    }

    private static void BuyACart(GameDriver game)
    {
        game.OpenMenu("Carts");
        Expect.Equal("Equipped", game.TextOf(Action), "the first cart's button");
        var place = game.PlayerPosition;
        game.Press(Key.W, 0.3f);
        Expect.That(game.DistanceTo(place) < 0.001f, "the player stands still under a menu");
        Expect.That(!game.Any<ActiveGameplay>(), "time in a menu does not count as play");
        Expect.That(!game.CanReach(game.Widget("SettingsButton")), "the backdrop keeps clicks from the HUD");

        game.ClickTile("Cart/Bathtub");
        game.Click(Action);
        Expect.That(!game.Owns("cart_bathtub"), "a cart is refused to a player who is short of coins");
        Expect.Equal("Coins: 130/300", game.TextOf("Description"), "the reason");
        game.Screenshot("carts");

        game.ClickTile("Cart/Soapbox");
        // Buying does not equip. The first click spends 100 coins and turns the caption to
        // "Equip"; only the second click makes it "Equipped".
        game.Click(Action);
        Expect.Equal(30, game.Resolve<WalletState>().Coins.Value, "the change");
        Expect.Equal("Equip", game.TextOf(Action), "a bought cart's button");
        game.Click(Action);
        Expect.Equal("Equipped", game.TextOf(Action), "an equipped cart's button");
        game.CloseMenu();
    }

    private static void EarnASkin(GameDriver game)
    {
        game.OpenMenu("Skins");
        game.ClickTile("Skin/Ninja");
        game.Screenshot("skins");
        Expect.Equal("Watch", game.TextOf(Action), "the button of a skin for an ad");
        game.Click(Action);

        var place = game.PlayerPosition;
        // The key goes down before the ad and is pressed again after it, so movement let through
        // during the ad or on the return to the menu shows up as distance from the place noted
        // above.
        game.Hold(Key.W);
        game.WatchAd();
        game.Press(Key.W, 0.3f);
        Expect.That(game.DistanceTo(place) < 0.001f, "the menu still holds the player after its ad");

        // The ad only obtains the skin; this further click puts it on. The character may change
        // some frames later, hence the wait.
        game.Click(Action);
        game.WaitUntil(() => game.PlayerSkin == "skin_ninja", "the player wears the skin");
        game.CloseMenu();
        game.ExpectToMoveFreely("after the menus");
    }

    private static void ChangeTheSettings(GameDriver game)
    {
        game.OpenMenu("Settings");
        game.Slide("VolumeSlider", 0.25f);
        game.Slide("SensitivitySlider", 0.6f);
        game.Screenshot("settings");
        game.CloseMenu();
        ExpectTheSettings(game);
    }

    /// <summary>
    /// Runs right after the sliders are moved and again after the restart, so the same numbers
    /// prove both that the settings apply and that they are saved. The look multiplier is on
    /// another scale than its slider: 0.6 on the slider gives 1.4.
    /// </summary>
    private static void ExpectTheSettings(GameDriver game)
    {
        Expect.Near(0.25f, game.Resolve<SfxState>().Volume, 0.01f, "the volume");
        var input = game.All<GlobalInputValues>()[0].Get<GlobalInputValues>();
        Expect.Near(1.4f, input.LookMultiplier, 0.01f, "the look multiplier");
    }

    private static void RideTheNewCart(GameDriver game)
    {
        game.WalkToYard();
        game.TakeCart(PracticeYard.Station);
        game.DriveBlindly(1, () => game.CartSpeed > 5, "the cart rolls");
        // The name of the ridden body's object tells which model was built, so this checks the
        // cart on the rails rather than the equipped id in the saved state.
        var model = game.Cart.Get<Cart>().rigidbody;
        Expect.Equal("Soapbox", model.Object.Name, "the cart that is ridden");
    }

    private static void Travel(GameDriver game)
    {
        game.OpenMenu("Maps");
        game.ClickTile("Map/Canyon");
        // A map to come cannot be selected, so the click on Glacier must leave Canyon's name and
        // reward on show, and the button below then travels to Canyon.
        game.ClickTile("Map/Glacier");
        Expect.Equal("Red Canyon", game.TextOf("SelectedName"), "the selection after a click on a map to come");
        Expect.Equal("Prairie Wagon", game.TextOf("RewardName"), "the map's reward");
        game.Screenshot("maps");

        game.Click("GoButton");
        game.WaitUntil(() => game.Any<MapLoadedEvent>(), "the map loads");
        Expect.Equal("canyon", game.All<MapLoadedEvent>()[0].Get<MapLoadedEvent>().MapId, "the map");
        game.WaitForPlayer();
        game.ExpectToMoveFreely("on the new map");
    }

    private static void FindEverythingAfterARestart(GameDriver game)
    {
        // Starts again on the data saved so far, with Canyon as the last map visited, so landing
        // in the valley shows that the last map is not resumed.
        game.Start();
        Expect.That(game.HasLogged("map loaded valley"), "the game starts on the first map whatever the last one was");
        game.WaitUntil(() => game.PlayerSkin == "skin_ninja", "the skin is still worn");
        Expect.That(game.Owns("cart_soapbox") && game.Owns("skin_ninja"), "what was obtained is still owned");
        Expect.Equal("cart_soapbox", game.Resolve<CartsState>().CurrentCart, "the equipped cart");
        ExpectTheSettings(game);

        game.OpenMenu("Settings");
        Expect.Near(0.25f, game.Widget("VolumeSlider").Object.Get<Slider>().Value, 0.01f, "the volume slider");
        game.CloseMenu();
    }

    private static void UseTheMapsStand(GameDriver game)
    {
        game.StartInLobby();
        var stand = game.Find("MapsStand").Transform;
        // Three metres from the stand, on the side its forward direction points away from. Walking
        // back here between visits takes the player off the stand, so that the second approach
        // counts as a new visit.
        var approach = stand.Position - stand.Forward * 3;
        for (var visit = 0; visit < 2; visit++)
        {
            game.WalkTo(approach);
            game.LookToward(stand.Position);
            game.Screenshot("stand");
            game.WalkToward(stand.Position, () => game.IsMenuOpen, "the stand opens the maps");
            // The first visit may still be loading its pictures, so only the second is checked. It
            // must come before the wait below, which would let later frames fill in what the first
            // one lacked.
            if (visit > 0)
                ExpectThePicturesAtOnce(game);
            game.Wait(0.5f);
            game.CloseMenu();
            // The player still stands where the menu opened; a stand that reacted to presence
            // rather than arrival would open it again within this half second.
            game.Wait(0.5f);
            Expect.That(!game.IsMenuOpen, "the stand opens the maps once for each visit");
        }
    }

    /// <summary>A menu seen before comes with its tiles and pictures in its first frame, not placeholders.</summary>
    private static void ExpectThePicturesAtOnce(GameDriver game)
    {
        var pictures = game.Widgets("List/Picture").Concat(game.Widgets("SelectedPicture")).Cast<Picture>().ToArray();
        Expect.Equal(4, game.TileNames.Length, "the tiles in the first frame of a later visit");
        // Four tiles with a picture each, and the large picture of the selected map: 4 + 1 = 5.
        Expect.Equal(5, pictures.Count(picture => picture.Texture is not null), "the pictures in that frame");
    }

    private static void HoldBackAnInterstitial(GameDriver game)
    {
        // The game is shut down before the remote config changes, so the next start runs with the
        // interval of 6 seconds. Waiting 9 seconds in a menu then outlasts it, and the time left
        // drops below zero with no ad shown.
        game.Quit();
        game.Data.SetRemoteConfig("""{"first_inter_interval": 6}""");
        game.StartInLobby(new Launch { Faults = Fault.None });
        game.OpenMenu("Settings");
        game.Wait(9);
        Expect.That(game.All<InterData>()[0].Get<InterData>().Time < 0, "an interstitial is due");
        Expect.That(!game.IsShown("AdCountdown") && !game.HasLogged("Interstitial shown"), "it waits for the menu");

        game.CloseMenu();
        // The short timeout is the check itself: a countdown before the ad would take longer than
        // 0.3 seconds and fail the wait.
        game.WaitUntil(() => game.IsAdShowing, "it comes without a countdown", timeoutSeconds: 0.3f);
        game.WatchAd();
        game.ExpectToMoveFreely("after the interstitial");
    }
}
