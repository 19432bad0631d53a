namespace Trundle.Playtest.Scenarios;

using System.Text.RegularExpressions;
using Features._TheGame.Bots;
using Features._TheGame.Tutorial;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Engine.Characters;
using Trundle.Engine.Rendering;
using Trundle.Services;

/// <summary>
/// A newcomer is led undisturbed to the lobby, and finds the way on to the main line, on a desktop and on a phone; and
/// only once.
/// </summary>
public sealed class TutorialScenario : Scenario
{
    private const string EventsFile = "event-analytics.jsonl";
    private const string EagerAds = """{"first_inter_interval": 3}""";

    /// <summary>Metres from a station's middle: just out of its reach, where its pad and the arrow meet.</summary>
    private const float JustOutOfReach = 2.5f;

    /// <summary>How near the pad's edge, in metres, the arrow is to end.</summary>
    private const float EdgeMetres = 0.05f;

    /// <summary>Long enough for a bot or an interstitial to have come, if nothing held them back.</summary>
    private const float DawdleSeconds = 20;

    private static readonly string[] Steps =
    [
        "started", "player_spawned", "camera_turned", "player_moved", "spawner_reached", "cart_spawned",
        "lobby_finished",
    ];

    public override string Name => "tutorial";

    protected override void Play(GameDriver game)
    {
        PlayThrough(game, new Launch { WithBots = true, Faults = Fault.None });
        NeverAgain(game);

        game.Data.DeleteSave();
        PlayThrough(game, new Launch { WithBots = true, Faults = Fault.None, Touch = true });

        game.Data.DeleteSave();
        ResumeHalfWay(game);
    }

    private static void PlayThrough(GameDriver game, Launch launch)
    {
        game.Data.SetRemoteConfig(EagerAds);
        game.Start(launch);
        var newcomer = new Newcomer(game);
        game.Widget("TutorBack");
        game.Stepped += ExpectPeace;
        newcomer.LookAround();
        newcomer.StartWalking();
        if (!launch.Touch)
            StandJustOutOfReach(game);
        newcomer.FollowTheArrow();
        game.Wait(DawdleSeconds);
        game.Stepped -= ExpectPeace;

        newcomer.TakeTheCart();
        game.Widget("MapsButton");
        newcomer.RideToTheLobby();
        game.WaitUntil(game.Any<Bot>, "bots come once the player is seated", DawdleSeconds);
        newcomer.JumpOut();
        game.WaitUntil(() => game.IsShown("AdCountdown"), "the interstitial that was held back comes");
        game.WatchAd();
        WalkToTheMainLine(game, newcomer);
        ExpectSteps(game, Steps);

        void ExpectPeace() => Expect.That(
            !game.Any<Bot>() && !game.IsShown("AdCountdown") && !game.IsShown("MapsButton"),
            "bots, interstitials and menu buttons stay away until the player is seated");
    }

    /// <summary>
    /// Behind the pad on the line, a step short of it: the arrow runs from the player's feet to the pad's edge, and no
    /// farther, so that player, arrow and pad read as three things.
    /// </summary>
    private static void StandJustOutOfReach(GameDriver game)
    {
        var approach = new StationApproach(game, Orchard.Station);
        var spot = approach.Centre - approach.Way(right: 0, forward: 1) * JustOutOfReach;
        var way = game.PlanWalk(spot) ?? throw new ScenarioFailure($"Expected: a way on foot to {spot}");
        game.TryWalkAlong(way, () => game.DistanceTo(spot) <= 1);
        approach.StepTo(spot);
        game.LookToward(approach.Centre);
        game.Wait(0.5f);
        game.Screenshot("arrow-2.5m");

        var arrow = game.Find("ArrowLine").Get<WorldLine>();
        var end = (arrow.To - approach.Centre).Horizontal();
        var toEdge = end.Length() - approach.PadRadius;
        Expect.That(
            arrow.Enabled && game.DistanceTo(arrow.From) < 0.01f && MathF.Abs(toEdge) < EdgeMetres
                && Vector3.Dot(end, spot - approach.Centre) > 0,
            $"the arrow runs from the player to the pad's near edge, {approach.PadRadius:0.00} m from its middle, "
            + $"but it ends {end.Length():0.00} m from it");
    }

    /// <summary>
    /// From where the tutorial ends, on past the buffer with the forward key alone, as a new player goes, and then the
    /// way the signs point, to the main line's first cart.
    /// </summary>
    private static void WalkToTheMainLine(GameDriver game, Newcomer newcomer)
    {
        var jumps = 0;
        game.Stepped += CountJumps;
        game.WalkOnPastTheBuffer();
        newcomer.FollowTheSigns(WayToTown.Sign, CastleLine.Station);
        game.Stepped -= CountJumps;
        Expect.Equal(0, jumps, "the jumps on the way");
        var station = game.PlaceOf(CastleLine.Station);
        Expect.That(Vector3.Distance(game.Ride.position, station) < 1, "the cart stands at the main line's station");

        void CountJumps() => jumps += game.Player.IsAlive && game.PlayerMotor.MovementMode == MovementMode.Falling
            && game.PlayerMotor.Velocity.Y > 0 ? 1 : 0;
    }

    private static void NeverAgain(GameDriver game)
    {
        game.Start(new Launch());
        game.Widget("MapsButton");
        Expect.That(!game.Any<Tutorial>(), "a finished tutorial does not come back");
        ExpectSteps(game, []);
    }

    private static void ResumeHalfWay(GameDriver game)
    {
        game.Start(new Launch());
        var newcomer = new Newcomer(game);
        newcomer.LookAround();
        newcomer.StartWalking();
        newcomer.FollowTheArrow();
        newcomer.TakeTheCart();
        game.Wait(0.2f);
        ExpectSteps(game, Steps[..^1]);

        game.Start();
        game.Wait(1);
        Expect.That(game.IsShown("MapsButton") && !game.IsShown("TutorBack"), "the opening steps are not repeated");
        game.TakeCart(Orchard.Station);
        newcomer.RideToTheLobby();
        newcomer.JumpOut();
        ExpectSteps(game, Steps[^1..]);
    }

    /// <summary>Quits, and takes the steps that were reported since the last time.</summary>
    private static void ExpectSteps(GameDriver game, string[] steps)
    {
        game.Quit();
        var reported = Regex.Matches(game.Data.Read(EventsFile)!, "tutorial_step_([a-z_]+)");
        Expect.Equal(string.Join(' ', steps), string.Join(' ', reported.Select(step => step.Groups[1])), "the steps");
        File.Delete(game.Data.PathOf(EventsFile));
    }
}
