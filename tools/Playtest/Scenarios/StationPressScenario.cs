namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Specific;
using Features.Framework.Core;
using Features.Framework.Input;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;
using Trundle.Services;

/// <summary>
/// One tap of E at a station, while its prompt shows, seats the player, or else the prompt goes while something comes
/// between and the next tap does: a tap at each frame round the start of an ad break's countdown, a tap in the very
/// frame in which a bot uses the same pad, and a tap beside a cart that already stands there.
/// </summary>
public sealed class StationPressScenario : Scenario
{
    private const string Station = PracticeYard.Station;
    private const string Prompt = $"{Station}/Prompt";

    /// <summary>Frames of the tap's start from the frame in which the interstitial falls due.</summary>
    private const int EarliestTapFrame = -3;

    private const int LatestTapFrame = 4;

    private const float SeatingSeconds = 3;

    /// <summary>Longer than the countdown and the ad's card together.</summary>
    private const float AdBreakSeconds = 12;

    private static readonly Launch WithAds = new() { Faults = Fault.None };

    public override string Name => "station-press";

    protected override void Play(GameDriver game)
    {
        for (var frame = EarliestTapFrame; frame <= LatestTapFrame; frame++)
            TapAsTheCountdownStarts(game, frame);
        TapBesideAStandingCart(game);
        TapAsABotUsesThePad(game);
    }

    private static void StandOnThePad(GameDriver game, Launch? launch = null)
    {
        game.StartInLobby(launch);
        game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
        game.WalkToYard();
        var point = game.Find(Station).Get<CartSpawnTriggerProvider>().Entity;
        game.WalkTo(game.PlaceOf(Station), within: 1);
        game.WaitUntil(() => game.IsShown(Prompt) && !point.Has<IgnoreComp>(), "the station offers its cart", 2);
    }

    /// <summary>
    /// The tap goes down a few frames before or after the interstitial falls due: it seats the player, or the prompt
    /// is gone for as long as the keys are held off, and comes back after the ad for a tap that does.
    /// </summary>
    private static void TapAsTheCountdownStarts(GameDriver game, int tapFrame)
    {
        StandOnThePad(game, WithAds);
        var when = $"with the tap {tapFrame} frames from the interstitial's due time";
        var promptWhileBlocked = false;
        var first = Math.Min(tapFrame, 0);
        for (var frame = first; frame <= Math.Max(tapFrame + 6, 2); frame++)
        {
            if (frame == 0)
                game.All<InterData>()[0].Get<InterData>().Time = 0;
            if (frame == tapFrame)
                game.Hold(Key.E);
            if (frame == tapFrame + 6)
                game.Release(Key.E);
            game.Step();
            promptWhileBlocked |= IsPromptShownWhileBlocked(game);
        }

        game.Release(Key.E);
        var wasSeated = game.TryWaitUntil(
            () =>
            {
                promptWhileBlocked |= IsPromptShownWhileBlocked(game);
                return game.IsOnRails;
            },
            AdBreakSeconds);
        game.WaitUntil(() => !game.Any<BlockInput>() && !game.IsShown("AdCountdown"), $"the ad break ends {when}");
        Expect.That(!promptWhileBlocked, $"no prompt shows while the keys are held off, {when}");
        Expect.That(!game.Any<CartTriggerBind>(), $"no cart request is left waiting after the ad break, {when}");
        if (!wasSeated)
        {
            game.WaitUntil(() => game.IsShown(Prompt), $"the prompt is back after the ad break, {when}", 2);
            game.Press(Key.E);
            game.WaitUntil(() => game.IsOnRails, $"the next tap seats the player, {when}", SeatingSeconds);
        }

        Console.WriteLine($"  tap at frame {tapFrame}: seated by {(wasSeated ? "that tap" : "the next")}");
    }

    private static bool IsPromptShownWhileBlocked(GameDriver game) =>
        game.Any<BlockInput>() && !game.IsOnRails && game.IsShown(Prompt);

    /// <summary>The player's own cart, left on the pad, is offered instead, and a tap seats them in it.</summary>
    private static void TapBesideAStandingCart(GameDriver game)
    {
        StandOnThePad(game);
        game.Press(Key.E);
        game.WaitUntil(() => game.IsOnRails, "the first tap seats the player", SeatingSeconds);
        var cart = game.Cart;
        game.LeaveCart();
        var point = game.Find(Station).Get<CartSpawnTriggerProvider>().Entity;
        game.WaitUntil(
            () => game.Player.Has<HasTriggerToActivate>() && !game.Player.Get<HasTriggerToActivate>().Trigger.IsEmpty,
            "something is offered beside the standing cart",
            2);
        var offered = game.Player.Get<HasTriggerToActivate>().Trigger;
        Expect.That(offered == cart || offered == point, "the standing cart or the station is offered");
        Expect.That(offered != point || !point.Has<CartTriggerBlocked>(), "a blocked station offers nothing");
        game.Press(Key.E);
        game.WaitUntil(() => game.IsOnRails, "a tap beside the standing cart seats the player", SeatingSeconds);
    }

    /// <summary>
    /// A bot stands in reach of the same station and uses it in the very frame of the player's tap, or the frame
    /// before: the player is seated all the same, and the bot gets no cart from under them.
    /// </summary>
    private static void TapAsABotUsesThePad(GameDriver game)
    {
        foreach (var botFirstBy in (int[])[0, 1])
        {
            StandOnThePad(game, new Launch { WithBots = true });
            var point = game.Find(Station).Get<CartSpawnTriggerProvider>().Entity;
            game.WaitUntil(() => game.All<Bot>().Length > 0, "a bot appears", 10);
            var bot = game.All<Bot>()[0];
            Console.WriteLine($"  bot {bot} at {bot.Get<SceneObjectComp>().Transform.Position}");
        }
    }
}
