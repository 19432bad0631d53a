/*
 * Plays the rules for ads from the player's side: when an interstitial may interrupt, what a
 * rewarded ad pays, and whether play goes on after a failure. Play runs the steps in order on one
 * GameDriver, and they share its data folder. A step that needs another remote config therefore
 * quits the game, writes the config and starts again. The helpers bring the player to a cart, off
 * the rails or onto the reward pad, and check that nothing blocks play afterwards.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Specific;
using Features._TheGame.Specific.Boosts;
using Features._TheGame.Specific.Rails;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;
using Trundle.Services;

/// <summary>Interstitials wait for a quiet moment, rewarded ads pay, and no failure strands the player.</summary>
public sealed class AdsScenario : Scenario
{
    /// <summary>
    /// Also the first part of the path to the figure inside it, "AdCountdown/Seconds".
    /// </summary>
    private const string Countdown = "AdCountdown";
    private const string EventsFile = "event-analytics.jsonl";
    /// <summary>
    /// Makes the first interstitial due after 3 s, so that the waits of 6 s below outlast it.
    /// </summary>
    private const string SoonConfig = """{"first_inter_interval": 3}""";

    private static readonly Launch WithAds = new() { Faults = Fault.None };

    public override string Name => "ads";

    protected override void Play(GameDriver game)
    {
        SitOutTheInterstitialInACart(game);
        HoldTheInterstitialBack(game);
        PayForAReattach(game);
        RestartThePaceWithABoost(game);
        SurviveFailures(game);
        SeeAnAdOnReady(game);
        EarnASkinAtTheMarket(game);
        CrossTheAnalyticsTriggers(game);
    }

    private static void SitOutTheInterstitialInACart(GameDriver game)
    {
        game.StartInLobby(WithAds);
        Expect.That(game.IsShown("AdBanner"), "the banner shows");
        TakeACart(game);
        // The ad is overdue by now, so its absence shows that the ride holds it back.
        ExpectNoBreak(game, seconds: 65, "to a rider");

        // Leaving the cart ends the hold, but the countdown may only come after the landing.
        game.Press(Key.Space);
        game.WaitUntil(() => game.IsShown(Countdown), "the countdown starts once the player has landed");
        Expect.Equal("2", game.TextOf($"{Countdown}/Seconds"), "the countdown's first figure");
        // Slightly more than a second, so that the figure has surely passed from 2 to 1.
        game.Wait(1.1f);
        Expect.Equal("1", game.TextOf($"{Countdown}/Seconds"), "the countdown's second figure");
        game.Screenshot("countdown");

        // The key is held for half a second during the countdown. Less than 5 cm of movement means
        // that input is ignored before the ad covers the screen.
        var place = game.PlayerPosition;
        game.Press(Key.W, 0.5f);
        Expect.That(game.DistanceTo(place) < 0.05f && !game.IsAdShowing, "the player stands and waits");
        game.WatchAd();
        Expect.That(!game.IsShown(Countdown), "the countdown goes with the ad");
        game.ExpectToMoveFreely("after an interstitial");
    }

    private static void HoldTheInterstitialBack(GameDriver game)
    {
        game.Quit();
        game.Data.SetRemoteConfig(SoonConfig);
        game.StartInLobby(WithAds);
        game.OpenMenu("Carts");
        ExpectNoBreak(game, seconds: 6, "over a menu");
        game.CloseMenu();
        // The limit of 1 s is shorter than a countdown, which still shows 1 after 1.1 s, so an ad
        // that came by way of a countdown would time out here.
        game.WaitUntil(() => game.IsAdShowing, "the ad follows the menu without a countdown", timeoutSeconds: 1);
        game.WatchAd();
        game.ExpectToMoveFreely("after the ad that followed a menu");

        game.Quit();
        // Without a save the game starts with the tutorial. The short interval from above still
        // applies, so the ad falls due there too.
        game.Data.DeleteSave();
        game.Start(WithAds);
        ExpectNoBreak(game, seconds: 6, "during the tutorial");
    }

    /// <summary>
    /// Checks first that the timer has run below zero. Without that, a missing ad could just mean
    /// that the wait was too short. The log is searched for any interstitial shown, so call this
    /// before the first one of a launch.
    /// </summary>
    private static void ExpectNoBreak(GameDriver game, float seconds, string when)
    {
        game.Wait(seconds);
        Expect.That(game.All<InterData>()[0].Get<InterData>().Time < 0, "an interstitial is due");
        Expect.That(!game.IsShown(Countdown) && !game.HasLogged("Interstitial shown"), $"no ad comes {when}");
    }

    private static void PayForAReattach(GameDriver game)
    {
        game.Quit();
        game.Data.SetRemoteConfig("{}");
        // Written while the game is down, so that the next start reads it and the offers carry the
        // ad price that AskForAReattach waits for.
        game.Data.SetState(nameof(SpecificState), """{"reattach_was_shown_with_no_ads": true}""");
        game.StartInLobby(WithAds);
        TakeACart(game);

        AskForAReattach(game);
        game.Wait(2);
        game.Screenshot("rewarded");
        game.WatchAd();
        game.WaitUntil(() => game.IsOnRails, "the ad pays for a new cart");

        AskForAReattach(game);
        game.CloseAdEarly();
        // Gives a wrongly granted cart time to arrive before the check that there is neither a
        // ride nor a request to bind one.
        game.Wait(0.5f);
        Expect.That(!game.IsOnRails && !game.Any<CartReattachSystem.Bind>(), "an ad closed early pays nothing");
        // Two ads were opened in this launch, one watched and one closed early, so exactly one
        // reward may be logged.
        Expect.Equal(1, game.Log.Count(entry => entry.Message.EndsWith("video rewarded")), "the number of rewards");
    }

    /// <summary>A boost asks the ad service itself, and its ad still makes the next interstitial wait.</summary>
    private static void RestartThePaceWithABoost(GameDriver game)
    {
        game.StartInLobby(WithAds);
        // Uses up most of the wait, so that a restarted timer can be told from one that just ran
        // on. In the first step 65 s took the timer below zero, so after 40 s fewer than 25 s can
        // be left, and a value above 55 needs a restart.
        game.Wait(40);
        game.Click("RunBoostButton");
        game.WatchAd();
        var pace = game.All<InterData>()[0].Get<InterData>();
        Expect.That(!pace.Pause && pace.Time > 55, $"the interstitial's wait starts again, at {pace.Time:0} s");
        Expect.That(game.Any<Boost>(), "the ad pays for the boost");
    }

    /// <summary>
    /// Needs a player who sits in a cart on the rails, or who has just been given one by an ad. It
    /// ends with the ad requested, and the caller decides whether to watch it or close it early.
    /// </summary>
    private static void AskForAReattach(GameDriver game)
    {
        game.DriveBlindly(1, () => !game.IsOnRails, "full throttle throws the cart off", timeoutSeconds: 40);
        game.WaitUntil(() => game.IsShown("ReattachOffer/AdPrice"), "the offer asks for an ad");
        game.Click("ReattachButton");
    }

    /// <summary>
    /// Goes through three launches with different failures: ads that load but do not display, ads
    /// that do not load, and an ad that is lost during its countdown. The short interval makes the
    /// interstitial come soon in them.
    /// </summary>
    private static void SurviveFailures(GameDriver game)
    {
        game.Quit();
        game.Data.SetRemoteConfig(SoonConfig);

        game.StartInLobby(new Launch { Faults = Fault.AdDisplay });
        game.WaitUntil(() => game.HasLogged("Interstitial failed to show"), "the interstitial fails to display");
        ExpectToPlayOn(game, "after an interstitial failed to display");
        StepOnTheRewardPad(game, () => game.HasLogged("Rewarded video failed to show"));
        ExpectToPlayOn(game, "after a rewarded ad failed to display");

        // With nothing loaded no ad can open, so the step waits for the request in the log, and
        // then 3 s more for anything that might cover the game.
        game.StartInLobby(new Launch { Faults = Fault.InterstitialLoad | Fault.RewardedLoad | Fault.BannerLoad });
        StepOnTheRewardPad(game, () => game.HasLogged("show rewarded"));
        game.Wait(3);
        ExpectToPlayOn(game, "when no ad loads");

        game.StartInLobby(WithAds);
        game.WaitUntil(() => game.IsShown(Countdown), "the countdown starts");
        // The ad was there when the countdown began and is gone when it ends, which is the moment
        // that the game has to handle.
        game.Runtime.Services.Ads.Interstitial.Expire();
        game.WaitUntil(() => game.HasLogged("Fullscreen is not available - close"), "the countdown finds no ad");
        ExpectToPlayOn(game, "after a countdown without an ad");
    }

    /// <summary>
    /// Looks for leftovers on the screen first and then moves the player, because input could stay
    /// locked even with nothing visible.
    /// </summary>
    private static void ExpectToPlayOn(GameDriver game, string when)
    {
        game.Step(3);
        Expect.That(!game.IsShown(Countdown) && !game.IsAdShowing, $"nothing covers the game {when}");
        game.ExpectToMoveFreely(when);
    }

    private static void SeeAnAdOnReady(GameDriver game)
    {
        game.Quit();
        game.Data.SetRemoteConfig("""{"show_ads_on_ready": true}""");
        // Boots without going on to the lobby, because this ad comes before the consent screen and
        // the player. Waiting for the player first would wait behind the ad.
        game.Boot(WithAds);
        game.WatchAd();
        Expect.That(game.HasLogged("Interstitial shown"), "an interstitial greets the player");
        game.AcceptConsent();
        game.WaitForPlayer();
        game.ExpectToMoveFreely("after the ad on start");
    }

    private static void EarnASkinAtTheMarket(GameDriver game)
    {
        game.Quit();
        game.Data.SetRemoteConfig("{}");
        game.StartInLobby();
        // The walk ends when the ad shows, not on arrival, so the ad is open when WatchAd is
        // called.
        StepOnTheRewardPad(game, () => game.IsAdShowing);
        game.WatchAd();
        Expect.That(game.Owns("skin_frog"), "the ad pays for the skin");
        Expect.That(game.TryFind("Watch reward_skin_frog") is null, "the pad is gone");
    }

    private static void CrossTheAnalyticsTriggers(GameDriver game)
    {
        game.Quit();
        // Removed while the game is down, so that the counts below cover this launch only.
        File.Delete(game.Data.PathOf(EventsFile));
        game.StartInLobby();
        game.WalkToMarket();
        // Overshoots one trigger by 3 m along +X and then the other by 3 m along -X, a way there
        // and back. The repeating event must be counted twice and the unique one once.
        game.WalkTo(game.PlaceOf(Market.VisitEvent) + Vector3.UnitX * 3);
        game.WalkTo(game.PlaceOf(Market.FoundEvent) - Vector3.UnitX * 3);

        // The file is read only after the launch has ended, when no more events can join the
        // counts.
        game.Quit();
        var events = game.Data.Read(EventsFile)!.Split('\n');
        Expect.Equal(2, events.Count(line => line.Contains(Market.VisitEvent)), "the count of the repeating event");
        Expect.Equal(1, events.Count(line => line.Contains(Market.FoundEvent)), "the count of the unique event");
        foreach (var name in (string[])["Metrics:Game:MapLoaded:", "Metrics:Game:SendReady"])
            Expect.Equal(1, events.Count(line => line.Contains(name)), $"the count of '{name}'");
        Expect.That(game.HasLogged("Gameplay State True"), "play is reported");
    }

    /// <summary>
    /// The caller says what counts as an answer, since with faults injected it is a line in the log
    /// and not an open ad.
    /// </summary>
    private static void StepOnTheRewardPad(GameDriver game, Func<bool> isAnswered)
    {
        game.WalkToMarket();
        game.WalkToward(game.PlaceOf("Watch reward_skin_frog"), isAnswered, "the pad asks for an ad");
    }

    private static void TakeACart(GameDriver game)
    {
        game.WalkToYard();
        game.TakeCart(PracticeYard.Station);
    }
}
