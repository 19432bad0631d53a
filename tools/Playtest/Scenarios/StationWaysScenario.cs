namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Gameplay.CheckPoint;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Engine.Characters;
using Trundle.Engine.Input;

/// <summary>
/// A player who has read the last sign to a station, or who has just arrived beside one, walks straight at the pad
/// under its gantry and is offered its cart without a jump: at every station on every map, from each way in.
/// </summary>
public sealed class StationWaysScenario : Scenario
{
    /// <summary>An arrival farther from a station than this is on the way to some other one.</summary>
    private const float ArrivalMetres = 30;

    /// <summary>Where a station without an arrival of its own comes into view on the way there.</summary>
    private const float InViewMetres = 12;

    /// <summary>A station farther from the map's arrival is reached by a checkpoint.</summary>
    private const float WalkingMetres = 150;

    /// <summary>The middle of the gantry, ahead of the spawn point, as the station kit builds it.</summary>
    private const float GantryAhead = 4.2f;

    private const float PlatformMiddle = 3;
    private const float StepBackMetres = 2.5f;
    private const float SideStepSeconds = 0.4f;
    private const float SettleSeconds = 0.5f;

    /// <summary>Less than a post once took while the player stepped sideways on a platform.</summary>
    private const float MostOfTheWidth = 1 / 3f;

    /// <summary>In metres: more than this in one frame at 60 frames a second is seen as a jump of the view.</summary>
    private const float LargestFrameJump = 1;

    /// <summary>Beside the last sign, where a reader may stand.</summary>
    private const float BesideTheSign = 1.5f;

    private const float SignReach = 1.2f;

    /// <summary>Far enough past a sign to have left its buffer behind.</summary>
    private const float AlongTheArrow = 10;

    /// <summary>To the right of a sign, in metres, where its readers stand.</summary>
    private static readonly float[] Readers = [0, -BesideTheSign, BesideTheSign];
    private const float SlackSeconds = 4;

    /// <summary>A walker at less than this share of full speed, after setting off, is held up by something.</summary>
    private const float HeldUpShare = 0.5f;

    private const float SettingOffSeconds = 0.5f;
    private const float HeldUpSeconds = 0.3f;

    /// <summary>A walker rises this fast, in metres a second, only by jumping.</summary>
    private const float JumpingSpeed = 1.5f;

    public override string Name => "station-ways";

    protected override void Play(GameDriver game)
    {
        game.Start();
        var newcomer = new Newcomer(game);
        newcomer.LookAround();
        newcomer.StartWalking();
        WalkOntoThePad(game, game.Find(Orchard.Station), $"{Orchard.Station}, from the start");
        newcomer.FollowTheArrow();
        newcomer.TakeTheCart();
        newcomer.RideToTheLobby();
        newcomer.JumpOut();
        var walked = new HashSet<string> { Orchard.Station };
        FollowTheSignsToTown(game, walked);

        var maps = game.Resolve<MapsConfig>().maps.Where(map => !map.comingSoon).ToArray();
        foreach (var map in maps)
        {
            if (game.Runtime.Scenes.Active.Name != map.sceneName)
                GoTo(game, map);
            game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
            FromTheMapsWay(game, walked);
            FromEachCheckpoint(game, walked);
            var missed = Stations(game).Where(each => !walked.Contains(each.Name)).Select(each => each.Name);
            Expect.Equal("", string.Join(", ", missed), $"the stations on {map.id} that no way was tried to");
        }
    }

    /// <summary>
    /// From where the tutorial's ride ends, the way that the first sign points; from beside each sign on along its
    /// arrow, past the buffer there, to the next; and from beside the last one straight at the station.
    /// </summary>
    private static void FollowTheSignsToTown(GameDriver game, HashSet<string> walked)
    {
        var signs = game.Runtime.Scenes.AllObjects.Where(each => each.Name == WayToTown.Sign)
            .OrderBy(sign => game.DistanceTo(sign.Transform.Position)).Select(sign => sign.Transform).ToList();
        var (landing, first) = (game.PlayerPosition, signs[0]);
        game.LookToward(landing + first.Forward * AlongTheArrow);
        game.Screenshot("sign-1-from-the-ride");
        var ahead = landing + first.Forward * AlongTheArrow;
        var past = $"{AlongTheArrow} m the way that the first sign points, from the ride's end at {landing}";
        WalkStraight(game, ahead, () => game.DistanceTo(ahead) <= SignReach, past);
        ReachOnFoot(game, first.Position - first.Forward * BesideTheSign);
        game.Screenshot("sign-1");
        foreach (var (sign, next) in signs.Zip(signs.Skip(1)))
        {
            foreach (var aside in Readers)
            {
                var reader = ReaderOf(sign, aside);
                ReachOnFoot(game, reader);
                var onward = reader + sign.Forward * AlongTheArrow;
                var expectation = $"{AlongTheArrow} m along the sign at {sign.Position}, {aside:+0.#;-0.#;0} m aside";
                WalkStraight(game, onward, () => game.DistanceTo(onward) <= SignReach, expectation);
            }

            ReachOnFoot(game, next.Position - next.Forward * BesideTheSign);
            game.Screenshot($"sign-{signs.IndexOf(next) + 1}");
        }

        var town = game.Find(CastleLine.Station);
        foreach (var aside in Readers.Append(-2 * BesideTheSign).Append(-3 * BesideTheSign))
        {
            ReachOnFoot(game, ReaderOf(signs[^1], aside));
            WalkOntoThePad(game, town, $"{town.Name}, from the last sign ({aside:+0.#;-0.#;0} m aside)");
        }

        walked.Add(town.Name);
        StepAboutThePlatforms(game, town);
    }

    /// <summary>
    /// On each platform, before the gantry and past it, the player steps sideways to and fro with the camera behind
    /// them on each side: the posts and lamps are never to fill much of the screen, as a tree's trunk does not.
    /// </summary>
    private static void StepAboutThePlatforms(GameDriver game, SceneObject station)
    {
        var transform = station.Transform;
        using var view = new GantryInView(game, transform);
        var frames = 0;
        foreach (var (side, ahead, bearing) in
            from side in (float[])[-1, 1]
            from ahead in (float[])[GantryAhead - StepBackMetres, GantryAhead + StepBackMetres]
            from bearing in (float[])[0, 90, 180, -90]
            select (side, ahead, bearing))
        {
            ReachOnFoot(game, transform.TransformPoint(new Vector3(side * PlatformMiddle, 0, ahead)));
            var heading = transform.Rotation.ToEuler().Y + bearing;
            game.Orbit(Scalar.DeltaAngle(game.Camera.Orbit.Horizontal.Value, heading));
            game.Wait(SettleSeconds);
            foreach (var key in (Key[])[Key.A, Key.D, Key.D, Key.A])
            {
                game.Press(key, SideStepSeconds);
                game.Screenshot($"gantry-{side:+0;-0}-{ahead:0.0}-{bearing:0}-{key}-{++frames}");
            }
        }

        Console.WriteLine($"  {station.Name}: the gantry fills at most {view.WorstShare:P0} of the screen's width, "
            + $"and the camera jumps at most {view.WorstJump:0.00} m in a frame");
        Expect.That(view.WorstJump <= LargestFrameJump, $"the camera comes in past the gantry of '{station.Name}' "
            + $"smoothly, but it jumps {view.WorstJump:0.00} m in one frame with the player at {view.WorstJumpAt}");
        Expect.That(view.WorstShare < MostOfTheWidth, $"the gantry of '{station.Name}' stays out of the way of the "
            + $"camera, but fills {view.WorstShare:P0} of the screen's width with the player at {view.WorstAt}");
    }

    /// <summary>Behind a sign, where one who reads it stands, and some metres to its right.</summary>
    private static Vector3 ReaderOf(Transform sign, float aside) =>
        sign.Position - sign.Forward * BesideTheSign + sign.Right * aside;

    private static void FromEachCheckpoint(GameDriver game, HashSet<string> walked)
    {
        var checkpoints = game.All<CheckPoint>().OrderBy(each => each.Get<CheckPoint>().order).ToArray();
        foreach (var checkpoint in checkpoints.Where(each => !each.Has<CheckPointPassed>()))
        {
            SkipTo(game, checkpoint);
            var arrival = game.PlayerPosition;
            if (NearestStation(game, arrival) is not { } station
                || (station.Transform.Position - arrival).Horizontal().Length() > ArrivalMetres)
                continue;

            WalkOntoThePad(game, station, $"{station.Name}, from {checkpoint.Get<CheckPoint>().id}'s respawn");
            walked.Add(station.Name);
        }
    }

    /// <summary>A station near the map's arrival is walked to by the map's way until it is in view.</summary>
    private static void FromTheMapsWay(GameDriver game, HashSet<string> walked)
    {
        var arrival = game.PlayerPosition;
        var near = Stations(game).Where(each => !walked.Contains(each.Name)
            && (each.Transform.Position - arrival).Horizontal().Length() < WalkingMetres);
        foreach (var station in near)
        {
            var place = station.Transform.Position;
            if ((place - arrival).Horizontal().Length() < 2 * ArrivalMetres && game.DistanceTo(arrival) < 1)
            {
                WalkOntoThePad(game, station, $"{station.Name}, from the map's arrival");
                walked.Add(station.Name);
                continue;
            }

            var way = game.PlanWalk(place, within: InViewMetres / 2)
                ?? throw new ScenarioFailure($"Expected: a way on foot to '{station.Name}'");
            Expect.That(
                game.TryWalkAlong(way, () => game.DistanceTo(place) <= InViewMetres) || game.DistanceTo(place) < 5,
                $"the map's way leads near '{station.Name}'; the player is at {game.PlayerPosition}");
            WalkOntoThePad(game, station, $"{station.Name}, from the way there");
            walked.Add(station.Name);
        }
    }

    private static void WalkOntoThePad(GameDriver game, SceneObject station, string approach)
    {
        var point = station.Get<CartSpawnTriggerProvider>().Entity;
        var gantry = station.Transform.TransformPoint(new Vector3(0, 0, GantryAhead));
        var pad = station.Transform.Position;
        game.LookToward(gantry);
        var shot = $"{game.Runtime.Scenes.Active.Name}-{approach}".ToLowerInvariant();
        shot = new string([.. shot.Where(c => char.IsLetterOrDigit(c) || c is ' ' or '-')]).Replace(' ', '-');
        game.Screenshot(shot + "-from");
        WalkStraight(game, pad, IsOffered, approach);
        game.Screenshot(shot + "-in");
        Console.WriteLine($"  {approach}: offered at {game.DistanceTo(station.Transform.Position):0.0} m");

        bool IsOffered() =>
            game.Player.Has<HasTriggerToActivate>() && game.Player.Get<HasTriggerToActivate>().Trigger == point;
    }

    /// <summary>
    /// With the keys alone, never the jump, and fails unless it gets there on the ground without being held up: a
    /// walker who slides along a buffer or a step until it ends has been in the way of it.
    /// </summary>
    private static void WalkStraight(GameDriver game, Vector3 toward, Func<bool> isThere, string expectation)
    {
        var walker = game.Player;
        var seconds = SlackSeconds + 1.5f * game.DistanceTo(toward) / game.PlayerMotor.MaxWalkSpeed;
        var (rises, walked, heldUp) = (0, 0f, 0f);
        var heldUpAt = default(Vector3?);
        game.WalkToward(
            toward,
            () =>
            {
                var motor = game.PlayerMotor;
                rises += motor.MovementMode == MovementMode.Falling && motor.Velocity.Y > JumpingSpeed ? 1 : 0;
                walked += game.FrameSeconds;
                var isSlow = motor.Velocity.Horizontal().Length() < motor.MaxWalkSpeed * HeldUpShare;
                heldUp = walked > SettingOffSeconds && isSlow ? heldUp + game.FrameSeconds : 0;
                heldUpAt ??= heldUp > HeldUpSeconds ? game.PlayerPosition : null;
                return isThere() || game.Player != walker;
            },
            $"a walk straight on reaches {expectation}",
            seconds);
        Expect.That(game.Player == walker, $"the player walks on to {expectation} without falling off the map");
        Expect.Equal(0, rises, $"the frames in which the player rises on the way to {expectation}");
        Expect.That(heldUpAt is null, $"nothing holds the player up on the way to {expectation}, as at {heldUpAt}");
    }

    /// <summary>Walks by the map's way, to set off from somewhere in particular.</summary>
    private static void ReachOnFoot(GameDriver game, Vector3 place)
    {
        var way = game.PlanWalk(place) ?? throw new ScenarioFailure($"Expected: a way on foot to {place}");
        game.TryWalkAlong(way, () => game.DistanceTo(place) <= 0.5f);
        game.WalkTo(place);
    }

    private static void SkipTo(GameDriver game, Entity checkpoint)
    {
        var former = game.Player;
        game.Press(Key.F1);
        game.Click("Console/NextCheckPoint");
        game.Press(Key.F1);
        game.WaitUntil(
            () => checkpoint.Has<CheckPointPassed>() && game.Player != former, "the console moves the player on");
        game.WaitForPlayer();
        game.Wait(0.5f);
    }

    private static void GoTo(GameDriver game, MapConfig map)
    {
        game.OpenMenu("Maps");
        game.ClickTile(map.mapName);
        game.Click("GoButton");
        game.WaitUntil(() => game.Runtime.Scenes.Active.Name == map.sceneName, $"the maps menu leads to {map.id}");
        game.WaitForPlayer();
    }

    private static SceneObject[] Stations(GameDriver game) =>
        [.. game.All<CartSpawnTrigger>().Select(point => point.Get<SceneObjectComp>().SceneObject)];

    private static SceneObject? NearestStation(GameDriver game, Vector3 place) =>
        Stations(game).MinBy(station => (station.Transform.Position - place).Horizontal().Length());
}
