namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.RailsMaps;
using Features.Framework.Physics;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Engine.Input;
using Trundle.Engine.Physics;

/// <summary>
/// Where a newcomer stands in the lobby with no idea of the way on (at the end of the tutorial's ride, and back at
/// each lobby respawn point), they look round: a Station sign faces them in one of the views, near enough to read,
/// and the signs from there lead on foot to the main line's station. Up the avenue, from anywhere across it, from the
/// gate or the last sign, keeping straight on reaches the station's pad with no jump and nothing in the way.
/// </summary>
public sealed class LookRoundScenario : Scenario
{
    /// <summary>The camera turns right by this much between two views, a full turn in all.</summary>
    private const float TurnDegrees = 45;

    private const float SettleSeconds = 0.6f;

    /// <summary>Farther off than this a board's word is too small to read.</summary>
    private const float ReadingMetres = 24;

    /// <summary>
    /// Half a board's width, and room for the camera behind a walker: one who walks on along a sign's arrow, past
    /// the next sign, passes its post by at least this many metres.
    /// </summary>
    private const float PastABoardMetres = 2.3f;

    /// <summary>Across the lobby's avenue, in metres from its middle, where a walker sets off from the gate.</summary>
    private static readonly float[] AcrossTheAvenue = [-5, -2.5f, 0, 2.5f, 5];

    /// <summary>Where one who reads the last sign stands, behind it.</summary>
    private const float BesideTheSign = 1.5f;

    /// <summary>A walker at less than this share of full speed, after setting off, is held up by something.</summary>
    private const float HeldUpShare = 0.5f;

    private const float SettingOffSeconds = 0.5f;
    private const float HeldUpSeconds = 0.3f;

    /// <summary>More than a platform's step: a walker who goes up this far has climbed onto something.</summary>
    private const float MostRiseMetres = 0.3f;

    private const float SlackSeconds = 4;

    /// <summary>From the pad's middle, where the line's buffer once held up those who walked up the avenue.</summary>
    private const float HeldShortOfThePadMetres = 9;

    /// <summary>The middle of the gantry, ahead of the spawn point, as the station kit builds it.</summary>
    private const float GantryAhead = 4.2f;

    public override string Name => "look-round";

    protected override void Play(GameDriver game)
    {
        game.Start();
        ExpectWaysClearOfTheBoards(game);
        var newcomer = new Newcomer(game);
        newcomer.FinishTheTutorial();
        game.Wait(1);
        LookRoundAndGo(game, newcomer, "ride-end", isAtALineEnd: true);

        game.Respawn();
        WalkUpTheAvenue(game);
        game.Respawn();
        LookRoundAndGo(game, newcomer, "lobby-respawn");

        game.Respawn();
        GoToThisMap(game);
        LookRoundAndGo(game, newcomer, "go-to-map");

        game.Respawn();
        var former = game.Player;
        game.Press(Key.F1);
        game.Click("Console/NextCheckPoint");
        game.Press(Key.F1);
        game.WaitUntil(() => game.Player != former, "the console moves the player on to the lookout");
        game.WaitForPlayer();
        game.EnterPortal("LobbyPortal");
        Expect.That(game.DistanceTo(game.PlaceOf("LobbyArrival")) < 1, "the lookout's portal leads to the lobby");
        LookRoundAndGo(game, newcomer, "lobby-arrival");
    }

    /// <summary>
    /// As a newcomer does who sees the station at the avenue's end: from the gate's respawn point and from spots
    /// across the avenue beside it, with the camera behind, straight at the pad; and from the last sign along its
    /// arrow.
    /// </summary>
    private static void WalkUpTheAvenue(GameDriver game)
    {
        var gate = game.PlayerPosition;
        var station = game.Find(CastleLine.Station).Transform;
        var pad = station.Position;
        var gantry = station.TransformPoint(new Vector3(0, 0, GantryAhead));
        WalkStraightOn(game, pad, gantry, "the gate's respawn point");
        foreach (var across in AcrossTheAvenue)
        {
            GoTo(game, new Vector3(across, 0, gate.Z));
            WalkStraightOn(game, pad, gantry, $"{across:+0.#;-0.#;0} m across the avenue at the gate");
        }

        var last = game.Runtime.Scenes.AllObjects.Where(each => each.Name == WayToTown.Sign)
            .MaxBy(sign => sign.Transform.Position.Z)!.Transform;
        var reader = last.Position - last.Forward * BesideTheSign;
        GoTo(game, reader);
        var onward = reader + last.Forward.Horizontal().Normalized() * 2 * ReadingMetres;
        WalkStraightOn(game, onward, onward, $"the last sign at {last.Position:0.#}, along its arrow");
    }

    private static void GoTo(GameDriver game, Vector3 place)
    {
        var way = game.PlanWalk(place) ?? throw new ScenarioFailure($"Expected: a way on foot to {place}");
        game.TryWalkAlong(way, () => game.DistanceTo(place) <= 0.5f);
        game.WalkTo(place);
    }

    /// <summary>
    /// Turns the camera at a place and walks at another, with the keys alone, until the Town station offers its cart:
    /// fails if anything holds the walker up or lifts them on the way.
    /// </summary>
    private static void WalkStraightOn(GameDriver game, Vector3 toward, Vector3 lookAt, string from)
    {
        var point = game.Find(CastleLine.Station).Get<CartSpawnTriggerProvider>().Entity;
        var shot = "avenue-" + new string([.. from.Where(c => char.IsLetterOrDigit(c) || c is '+' or '-')])
            .ToLowerInvariant();
        game.LookToward(lookAt);
        game.Screenshot(shot + "-from");
        var start = game.PlayerPosition;
        var seconds = SlackSeconds + 1.5f * game.DistanceTo(toward) / game.PlayerMotor.MaxWalkSpeed;
        var (walked, heldUp, lowest) = (0f, 0f, start.Y);
        var (heldUpAt, liftedAt) = (default(Vector3?), default(Vector3?));
        game.WalkToward(
            toward,
            () =>
            {
                var (motor, here) = (game.PlayerMotor, game.PlayerPosition);
                walked += game.FrameSeconds;
                var isSlow = motor.Velocity.Horizontal().Length() < motor.MaxWalkSpeed * HeldUpShare;
                heldUp = walked > SettingOffSeconds && isSlow ? heldUp + game.FrameSeconds : 0;
                if (heldUpAt is null && heldUp > HeldUpSeconds)
                {
                    heldUpAt = here;
                    game.Screenshot(shot + "-held");
                }

                if (game.DistanceTo(toward) is > HeldShortOfThePadMetres - 0.1f and < HeldShortOfThePadMetres)
                    game.Screenshot(shot + "-where-the-buffer-stood");

                lowest = MathF.Min(lowest, here.Y);
                liftedAt ??= here.Y - lowest > MostRiseMetres ? here : null;
                return heldUpAt is not null
                    || (game.Player.Has<HasTriggerToActivate>()
                        && game.Player.Get<HasTriggerToActivate>().Trigger == point);
            },
            $"a walk straight on from {from} at {start:0.#} reaches '{CastleLine.Station}'",
            seconds);
        game.Screenshot(shot + "-in");
        Console.WriteLine($"  from {from}: offered at {game.DistanceTo(game.PlaceOf(CastleLine.Station)):0.0} m");
        Expect.That(heldUpAt is null, $"nothing holds up a walk from {from} at {start:0.#}, as at {heldUpAt:0.##}");
        Expect.That(liftedAt is null, $"a walk from {from} at {start:0.#} climbs onto nothing, as at {liftedAt:0.##}");
    }

    private static void ExpectWaysClearOfTheBoards(GameDriver game)
    {
        var signs = game.Runtime.Scenes.AllObjects.Where(each => each.Name == WayToTown.Sign)
            .Select(sign => sign.Transform).ToArray();
        foreach (var (sign, other) in signs.SelectMany(sign => signs.Where(other => other != sign), (a, b) => (a, b)))
        {
            var way = sign.Forward.Horizontal().Normalized();
            var offset = (other.Position - sign.Position).Horizontal();
            var aside = MathF.Abs(offset.X * way.Z - offset.Z * way.X);
            Expect.That(
                Vector3.Dot(offset, way) <= 0 || aside >= PastABoardMetres,
                $"the way from the sign at {sign.Position} passes the post at {other.Position} {aside:0.0} m off, "
                + $"not {PastABoardMetres} m");
        }
    }

    private static void GoToThisMap(GameDriver game)
    {
        var map = game.Resolve<MapsConfig>().maps.Single(each => each.sceneName == game.Runtime.Scenes.Active.Name);
        var former = game.Player;
        game.OpenMenu("Maps");
        game.ClickTile(map.mapName);
        game.Click("GoButton");
        game.WaitUntil(() => !former.IsAlive, $"the maps menu takes the player back into {map.id}");
        game.WaitForPlayer();
    }

    /// <summary>Looks round from where the player stands, then follows the signs to the main line's cart.</summary>
    private static void LookRoundAndGo(GameDriver game, Newcomer newcomer, string spot, bool isAtALineEnd = false)
    {
        var from = game.PlayerPosition;
        var seen = new List<string>();
        for (var turn = 0; turn * TurnDegrees < 360; turn++)
        {
            if (turn > 0)
                game.Orbit(TurnDegrees);
            game.Wait(SettleSeconds);
            var bearing = turn * TurnDegrees;
            game.Screenshot($"{spot}-{bearing:000}");
            var readable = game.ReadableSigns(WayToTown.Sign, ReadingMetres);
            seen.AddRange(readable.Select(sign => $"{bearing:0} degrees: {sign}"));
        }

        Console.WriteLine($"  {spot} at {from:0.#}: {(seen.Count == 0 ? "no sign" : string.Join("; ", seen))}");
        Expect.That(seen.Count > 0, $"a Station sign faces the camera as the player looks round at the {spot}");

        if (isAtALineEnd)
            game.WalkOnPastTheBuffer();
        newcomer.FollowTheSigns(WayToTown.Sign, CastleLine.Station);
        game.Screenshot($"{spot}-station");
    }
}
