/*
 * Feeds the HUD by putting components and events into the game world, steps frames, and reads back
 * which widgets are shown, where they are and what they say. Most tests begin with Start, which
 * brings a lobby game to the point where the HUD can be examined. Tests that need remote
 * configuration or a slow boot build their own driver, since those settings must be in place
 * before the game starts.
 */
namespace Trundle.Playtest.Tests;

using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi.Speed;
using Features._TheGame.Specific.CoinGiver;
using Features._TheGame.Specific.Hud;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Ui;

/// <summary>The shipped HUD, told things through the world that a player cannot bring about at will.</summary>
public sealed class HudTests
{
    [Theory]
    [InlineData(false, "MoveTutorPc", "MoveTutor")]
    [InlineData(true, "MoveTutor", "MoveTutorPc")]
    public void TheTutorialHidesButtonsAndShowsTheDevicesHints(bool isTouch, string shown, string hidden)
    {
        using var game = Start(isTouch);
        var control = Assert.Single(game.All<HudControl>());
        string[] names = [shown, hidden, "TutorBack", "MapsButton", "NoAdsButton", "Coins", "LuckySpinButton"];

        control.Get<HudControl>() = new() { HideButtons = true, ShowMoveTutor = true, ShowTutorBack = true };
        game.Step();
        // Where keeps the order of names, so the expected lists must follow that order too. Coins
        // stays in both lists: HideButtons does not cover it.
        Assert.Equal([shown, "TutorBack", "Coins"], names.Where(name => game.IsShown(name)));

        control.Get<HudControl>() = default;
        game.Step();
        Assert.Equal(["MapsButton", "NoAdsButton", "Coins"], names.Where(name => game.IsShown(name)));
    }

    [Fact]
    public void EqualAwardsOfOneFrameEachFlyToTheWalletWithoutGameTimeAndWithoutTheHud()
    {
        using var game = Start();
        // With game time stopped, the coins can arrive only if their flight runs on unscaled time.
        game.Runtime.Clock.TimeScale = 0;
        var wallet = game.Widget("Coins").ScreenArea;
        // The two equal awards must not merge and the zero must add nothing: 3 + 3 + 0 gives the 6
        // coins counted below.
        foreach (var count in new[] { 3, 3, 0 })
            game.World.CreateEntity(new CoinCollectedEvent { CoinCount = count });

        game.Step();
        Assert.Equal(6, game.Widgets("FlyingCoin").Count());

        // As while a respawn leaves no character.
        game.Widget("Coins").Object.FindInParents<HudView>()!.Object.SetActive(false);
        game.Wait(0.25f);
        Assert.Equal(150, game.Widgets("FlyingCoin").First().CanvasPosition.Y, 0.1f);
        // The waits add up: at 0.75 seconds all six coins are over the wallet, and by 0.95 they
        // are gone.
        game.Wait(0.5f);
        Assert.Equal(6, game.Widgets("FlyingCoin").Count(coin => wallet.Contains(coin.ScreenArea.Centre)));
        game.Wait(0.2f);
        Assert.False(game.IsShown("FlyingCoin"));
    }

    [Fact]
    public void TheGaugesFormatTheirValues()
    {
        using var game = Start();
        game.Runtime.Clock.TimeScale = 0;
        var timer = game.World.CreateEntity(new TimerTriggerTime { Id = "quest" });
        // Minutes are not folded into hours, and hundredths are cut, not rounded: 125.25 is 2 * 60
        // + 5.25, 75.456 shows as 01:15.45, and 3600.5 stays at 60 minutes.
        foreach (var (seconds, text) in new[] { (125.25f, "02:05.25"), (75.456f, "01:15.45"), (3600.5f, "60:00.50") })
        {
            timer.Get<TimerTriggerTime>().Time = seconds;
            game.Step();
            Assert.Equal(text, game.TextOf("QuestTime"));
        }

        game.World.RemoveEntity(timer);
        game.Step();
        Assert.False(game.IsShown("QuestTime"));

        // The presenter is bound to a bare view here, so a changed value must reach the label at
        // once, without a frame being stepped.
        var (view, speed) = (new SpeedView { label = new Label() }, new SpeedProtocol());
        new SpeedPresenter(Lifetime.Eternal).Bind(view, speed);
        // Speeds are shown as whole km/h without a sign: 12.5 * 3.6 = 45, 27.8 * 3.6 = 100.08
        // gives 100, and -0.1 gives 0, not -0.
        foreach (var (metresPerSecond, text) in new[] { (-12.5f, "45"), (27.8f, "100"), (-0.1f, "0") })
        {
            speed.Speed.Value = metresPerSecond;
            Assert.Equal(text, view.label.Text);
        }
    }

    [Fact]
    public void TheCoverHidesAMapLoadAndKeepsClicksFromTheButtons()
    {
        using var game = Start();
        var button = game.Widget("MapsButton");
        Assert.False(game.IsShown("Loader"));

        game.World.CreateEntity(new LoadMapRequest { mapConfig = game.Resolve<MapsConfig>().maps[1] });
        game.Step();
        Assert.True(game.Any<SceneLoading>());
        Assert.False(game.CanReach(button));
        // The cover is checked on each frame of the load, so a gap of a single frame fails.
        while (game.Any<SceneLoading>())
        {
            Assert.True(game.IsShown("Loader"));
            game.Step();
        }

        game.WaitForPlayer();
        Assert.False(game.IsShown("Loader"));
        // The button may stay out of reach for a while after the cover has gone, but no longer
        // than HoldBackSeconds.
        Assert.True(game.TryWaitUntil(() => game.CanReach(button), WidgetSystem.HoldBackSeconds));
    }

    [Fact]
    public void RemoteConfigurationCanKeepTheStickInACart()
    {
        using var game = new GameDriver(new PlaytestOptions());
        game.Data.SetRemoteConfig("""{"use_buttons_in_cart": false}""");
        game.StartInLobby(new Launch { Touch = true });
        game.WalkToYard();
        game.TakeCart(PracticeYard.Station);

        string[] controls = ["Speed", "MoveStick", "ThrottleButton"];
        // ThrottleButton is in the list so that its absence is tested: the stick has to replace
        // it, not join it.
        Assert.Equal(["Speed", "MoveStick"], controls.Where(name => game.IsShown(name)));
    }

    [Fact]
    public void TheHudOpensThoughTheFirstFramesAreSlow()
    {
        using var game = new GameDriver(new PlaytestOptions());
        // At 3 frames per second each frame lasts a third of a second, so anything timed during
        // the opening passes in very few frames.
        game.Boot(new Launch { FramesPerSecond = 3 });

        game.WaitUntil(game.Any<HudControl>, "the HUD opens");
    }

    private static GameDriver Start(bool isTouch = false)
    {
        var game = new GameDriver(new PlaytestOptions());
        game.StartInLobby(new Launch { Touch = isTouch });
        game.Widget("Coins");
        game.Step();
        return game;
    }
}
