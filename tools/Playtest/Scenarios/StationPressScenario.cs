namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Rails;
using Features._TheGame.Specific;
using Features.Framework.Core;
using Features.Framework.Input;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Characters;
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

    /// <summary>How long a quick tap holds the key down: a tenth of a second at 60 frames a second.</summary>
    private const int TapFrames = 6;

    /// <summary>The most frames by which a bot's press comes before the player's.</summary>
    private const int BotLeadFrames = 4;

    /// <summary>Where the bot stands: from the spawn point towards the right-hand platform, in metres.</summary>
    private const float BotBesideMetres = 1.2f;

    /// <summary>Where the player stands aside: towards the left-hand platform, clear of the cart, metres.</summary>
    private const float PlatformMetres = 1.3f;

    private static readonly Launch WithAds = new() { Faults = Fault.None };

    public override string Name => "station-press";

    protected override void Play(GameDriver game)
    {
        TapAsABotUsesThePad(game);
        for (var frame = EarliestTapFrame; frame <= LatestTapFrame; frame++)
            TapAsTheCountdownStarts(game, frame);
        TapBesideAStandingCart(game);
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
        if (game.IsShown("AdCountdown") && !game.IsOnRails)
            game.Screenshot($"countdown-on-the-pad-{tapFrame}");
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
    /// A bot stands in reach of the same station and uses it in the frame in which the player's tap arrives, or a few
    /// frames before or after, with the player on the rails where the cart appears or beside them on the platform:
    /// the player is seated all the same, in the one cart that the station puts out, and no bot shares it.
    /// </summary>
    private static void TapAsABotUsesThePad(GameDriver game)
    {
        foreach (var playerAside in (float[])[0, PlatformMetres])
        {
            for (var botLead = -1; botLead <= BotLeadFrames; botLead++)
                TapAsABotUsesThePad(game, playerAside, botLead);
        }
    }

    private static void TapAsABotUsesThePad(GameDriver game, float playerAside, int botLead)
    {
        StandOnThePad(game, new Launch { WithBots = true });
        var approach = new StationApproach(game, Station);
        var point = approach.Trigger;
        approach.StepTo(approach.Centre - approach.Way(1, 0) * playerAside);
        game.WaitUntil(() => game.All<Bot>().Length > 0, "a bot appears", 10);
        var bot = game.All<Bot>()[0];
        var beside = approach.Centre + approach.Way(1, 0) * BotBesideMetres;
        var botMotor = bot.Get<SceneObjectComp>().SceneObject.Get<CharacterMotor>();
        botMotor.Teleport(beside with { Y = game.PlayerPosition.Y });
        game.WaitUntil(() => IsOffered(bot, point) && IsOffered(game.Player, point), "both are offered the cart", 1);

        var when = $"with the player {playerAside} m aside and the bot's press {botLead} frames ahead of the tap's";
        for (var frame = -Math.Max(botLead, 1); frame <= TapFrames; frame++)
        {
            if (frame == -botLead)
                bot.Get<CharacterInput>().InteractPressed.Value = true;
            if (frame == -1)
                game.Hold(Key.E);
            if (frame == TapFrames - 1)
                game.Release(Key.E);
            game.Step();
        }

        game.WaitUntil(() => game.IsOnRails, $"the tap seats the player, {when}", SeatingSeconds);
        var cart = game.Cart;
        game.Screenshot($"bot-beside-{playerAside}m-{botLead}");
        Expect.That(!game.All<Bot>().Any(each => IsSeatedIn(each, cart)), $"no bot shares the cart, {when}");
        var carts = game.All<Cart>()
            .Count(each => Vector3.Distance(each.Get<Cart>().rigidbody.Position, approach.Centre) < approach.Reach);
        Expect.Equal(1, carts, $"the carts at the station, {when}");
        Console.WriteLine($"  player {playerAside} m aside, bot {botLead} frames ahead: the player is seated");
    }

    private static bool IsOffered(Entity character, Entity trigger) =>
        character.Has<HasTriggerToActivate>() && character.Get<HasTriggerToActivate>().Trigger == trigger;

    private static bool IsSeatedIn(Entity character, Entity cart) =>
        character.Has<SittingInPlace>() && character.Get<SittingInPlace>().SeatPlace.Value.Entity == cart;
}
