/*
 * Registers the "Screens/Hud" blueprint and builds the screen from it. Build creates the widgets
 * in drawing order, back to front, and collects the ones that game code has to reach in a single
 * HudView. Parts that run by themselves, such as the key legend, the extras and the cards, are
 * added without being handed to that view. Moving a call therefore changes what covers what.
 */
namespace Trundle.Content.Hud;

using Features._TheGame.RailsUi.QuestTime;
using Features._TheGame.RailsUi.Speed;
using Features._TheGame.Specific.Hud;
using Trundle.Content.Carts;
using Trundle.Content.Quests;
using Trundle.Content.Ui;
using Trundle.Engine.Ui;

/// <summary>The HUD, from the back: touch controls, gauges, buttons, hints, reattach offer, loading cover.</summary>
internal sealed class HudBlueprint : IContentPack
{
    private static readonly Blueprint FlyingCoin =
        new("FlyingCoin", root => root.Add(new Picture { Texture = Icons.Coin }).Sized(58));

    public void Register(AssetStore assets) => assets.AddBlueprint("Screens/Hud", Build);

    private static void Build(SceneObject root)
    {
        var screen = root.AsScreen();
        var touch = TouchControls.Build(screen);
        KeyLegend.Build(screen);
        var speed = Speedometer(screen);
        var questTime = QuestClock(screen);
        var slots = new HudSlots(screen);
        // Counter returns the text, not the pill round it. The pill is the text's parent, and its
        // "Icon" child, looked up below, is where flying coins head; without a child of that name
        // the build would fail.
        var coins = slots.Counters.Counter("Coins", Icons.Coin);
        HudExtras.Build(slots);
        root.Add(new QuestResultCard(screen));
        root.Add(new GetUpHint(screen));
        var hints = TutorialHints.Build(screen);

        // The order of these initialisers is part of the layout, since C# runs them from top to
        // bottom and the calls create widgets as they go. The menu thus lines up carts, skins,
        // maps, respawn, settings, and the loading cover comes last so that it lies over
        // everything else. Sorting the lines would rearrange the screen.
        root.Add(new HudView
        {
            coinsText = coins,
            coinAnimationView = root.Add(new CoinAnimationView
            {
                coinBlueprint = FlyingCoin,
                walletPosition = coins.Parent!.Object.FindChild("Icon")!.Get<Widget>(),
            }),
            speed = speed,
            questTime = questTime,
            cartsButton = slots.Menu.IconButton("CartsButton", Icons.Cart, Theme.Blue, "Hud/Carts"),
            skinsButton = slots.Menu.IconButton("SkinsButton", Icons.Skin, Theme.Purple, "Hud/Skins"),
            mapsButton = slots.Menu.IconButton("MapsButton", Icons.Map, Theme.Green, "Hud/Maps"),
            respawnButton = slots.Menu.IconButton("RespawnButton", Icons.Respawn, Theme.Orange, "Hud/Respawn"),
            settingsButton = slots.Menu.IconButton("SettingsButton", Icons.Settings, Theme.Grey, "Hud/Settings"),
            noAdsButton = slots.Offers.IconButton("NoAdsButton", Icons.NoAds, Theme.Yellow, "Hud/NoAds"),
            freeReattachButton =
                slots.Offers.IconButton("FreeReattachButton", Icons.Reattach, Theme.Yellow, "Hud/FreeReattach"),
            luckySpinButton = slots.Offers.IconButton("LuckySpinButton", Icons.Wheel, Theme.Pink, "Hud/LuckySpin"),
            joystick = touch.Group,
            moveJoystick = touch.Stick,
            carButtons = touch.CartButtons,
            tutorBack = hints.Backdrop,
            moveTutor = hints.Move.Touch,
            lookTutor = hints.Look.Touch,
            jumpTutor = hints.Jump.Touch,
            moveTutorPc = hints.Move.Desktop,
            lookTutorPc = hints.Look.Desktop,
            jumpTutorPc = hints.Jump.Desktop,
            reattachView = screen.ReattachOffer(),
            loader = screen.LoadingCover("Loader").Object,
        });
    }

    private static SpeedView Speedometer(Widget screen)
    {
        // This is the same spot, just above the banner's strip, that GetUpHint uses for its card.
        var gauge = screen.Plate("Speed", Theme.Shade, 26).At(Anchor.Bottom, 0, HudSlots.BannerHeight).Sized(200, 64)
            .With(new PopIn());
        (gauge.BorderWidth, gauge.BorderColor) = (3, Color.White.WithAlpha(0.85f));
        // The figure is aligned right and the unit left, so they meet at a fixed place: digits
        // grow to the left and the unit does not move.
        var figure = gauge.Text("SpeedValue", "0", 52).At(Anchor.Left, 12, 1).Sized(108, 0).Aligned(Anchor.Right);
        gauge.Text("Unit", "Hud/SpeedUnit", 22).At(Anchor.Right, -12, -9).Sized(60, 0).Aligned(Anchor.Left)
            .Colored(Theme.Yellow);
        return gauge.Object.Add(new SpeedView { label = figure });
    }

    private static QuestTimeView QuestClock(Widget screen)
    {
        var time = screen.Counter("QuestTime", Icons.Clock, 230, 52).Aligned(Anchor.Left);
        // The clock starts hidden. Its view sits on the pill, so text and icon belong to one
        // object that can be shown as a whole.
        var pill = time.Parent!.At(Anchor.Top, 0, -Theme.Margin - 6).With(new PopIn()).Hidden();
        return pill.Object.Add(new QuestTimeView { label = time });
    }
}
