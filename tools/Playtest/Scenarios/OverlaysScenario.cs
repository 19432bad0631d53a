namespace Trundle.Playtest.Scenarios;

using Trundle.Engine.Ui;
using Trundle.Services;

/// <summary>Clicks aimed at an overlay as it goes away reach nothing that lay beneath it.</summary>
public sealed class OverlaysScenario : Scenario
{
    private const string Countdown = "AdCountdown";
    private const string SoonConfig = """{"first_inter_interval": 3}""";

    /// <summary>How long after an overlay has gone the player clicks as fast as can be: a reaction time.</summary>
    private const float ClickingOnSeconds = 0.25f;

    /// <summary>After that, an impatient player goes on clicking where it was for a while, each 0.2 s.</summary>
    private const float ImpatientSeconds = 1;

    private const float ImpatientGapSeconds = 0.2f;

    /// <summary>Long enough after an overlay has gone for a click to be meant for what it uncovered.</summary>
    private const float LaterSeconds = 0.6f;

    /// <summary>How many frames before its end the clicking starts.</summary>
    private const int LastFrames = 3;

    private static readonly Launch WithAds = new() { Faults = Fault.None };

    public override string Name => "overlays";

    protected override void Play(GameDriver game)
    {
        game.Data.SetRemoteConfig(SoonConfig);
        ClickAsTheAdEnds(game, closesItEarly: true);
        ClickAsTheAdEnds(game, closesItEarly: false);
        ClickAsTheCountdownFindsNoAd(game);
        ClickTwiceOnAMenusCloseButton(game);
    }

    /// <summary>
    /// The ad's close button lies over the HUD's settings button. Either the first click closes the ad in its last
    /// frames, or the ad ends by itself in the frame in which the button goes down; then the clicks go on.
    /// </summary>
    private static void ClickAsTheAdEnds(GameDriver game, bool closesItEarly)
    {
        game.StartInLobby(WithAds);
        game.WaitUntil(() => game.IsAdShowing, "the interstitial shows", timeoutSeconds: 10);
        var close = game.Widget("AdCloseButton").ScreenArea.Centre;
        var lastFrames = closesItEarly ? LastFrames : 1;
        var ads = game.Runtime.Services.Ads;
        game.WaitUntil(
            () => ads.Card.Value is not { } ad || ad.SecondsLeft <= lastFrames * game.FrameSeconds,
            "the ad comes to its last frames");
        ClickOnAsItGoes(game, close, () => game.IsAdShowing || game.IsShown(Countdown), "the ad");
        ExpectAClickLaterToReachTheHud(game, close);
    }

    private static void ClickAsTheCountdownFindsNoAd(GameDriver game)
    {
        game.StartInLobby(WithAds);
        game.WaitUntil(() => game.IsShown(Countdown), "the countdown starts");
        game.Runtime.Services.Ads.Interstitial.Expire();
        var settings = game.Widget("SettingsButton").ScreenArea.Centre;
        game.WaitUntil(() => game.TextOf($"{Countdown}/Seconds") == "1", "the countdown's last second");
        game.Wait(1 - LastFrames * game.FrameSeconds);
        ClickOnAsItGoes(game, settings, () => game.IsShown(Countdown), "the countdown");
        ExpectAClickLaterToReachTheHud(game, settings);
    }

    /// <summary>Double clicks on the close buttons of the menus that lie over the HUD's settings button.</summary>
    private static void ClickTwiceOnAMenusCloseButton(GameDriver game)
    {
        game.Quit();
        game.Data.SetRemoteConfig("{}");
        game.StartInLobby();
        foreach (var menu in (string[])["Carts", "Skins", "Maps"])
        {
            game.OpenMenu(menu);
            var close = game.Widget($"{menu}/CloseButton").ScreenArea.Centre;
            var beneath = new List<Widget>();
            game.Runtime.Widgets.HitTest(close, beneath);
            var isOverSettings = beneath.Exists(hit => hit.Object.Name == "SettingsButton");
            Expect.That(isOverSettings, $"the close button of {menu} lies over the HUD's settings button");
            game.ClickAt(close);
            ClickOnAsItGoes(game, close, () => game.IsMenuOpen, $"the {menu} menu");
        }
    }

    /// <summary>
    /// Clicks, a frame down and a frame up, until a while after the overlay has gone, and then more slowly for a
    /// while longer.
    /// </summary>
    private static void ClickOnAsItGoes(GameDriver game, Vector2 pixel, Func<bool> isShown, string overlay)
    {
        var clicks = 0;
        for (var since = 0f; since < ClickingOnSeconds && clicks < 100; clicks++)
        {
            game.ClickAt(pixel);
            since = isShown() ? 0 : since + 2 * game.FrameSeconds;
        }

        for (var since = 0f; since < ImpatientSeconds; since += ImpatientGapSeconds, clicks++)
        {
            game.Wait(ImpatientGapSeconds - (2 * game.FrameSeconds));
            game.ClickAt(pixel);
        }

        game.Wait(LaterSeconds);
        Expect.That(!game.IsMenuOpen && !isShown(), $"{clicks} clicks as {overlay} went opened nothing beneath it");
    }

    private static void ExpectAClickLaterToReachTheHud(GameDriver game, Vector2 pixel)
    {
        var target = game.Runtime.Widgets.TopmostAt(pixel).ReceiverOf<IClickReceiver>() as Button;
        Expect.Equal("SettingsButton", target?.Object.Name, "what lies beneath");
        game.ClickAt(pixel);
        game.WaitUntil(() => game.IsMenuOpen, "a click later reaches the HUD", timeoutSeconds: 1);
        game.CloseMenu();
    }
}
