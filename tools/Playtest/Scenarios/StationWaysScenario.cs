namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Portals;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Gameplay.CheckPoint;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Engine.Characters;
using Trundle.Engine.Input;

/// <summary>
/// A player who has read the last sign to a station, or who has just arrived beside one, walks straight at the pad
/// under its gantry and is offered its cart without a jump, and no sign on the way hides another: at every station on
/// every map, from each way in.
/// </summary>
public sealed class StationWaysScenario : Scenario
{
    /// <summary>An arrival farther from a station than this is on the way to some other one.</summary>
    private const float ArrivalMetres = 30;

    /// <summary>
    /// A respawn point farther from a station is at the end of a line, or of a stretch on foot, and is left by a
    /// portal beside it.
    /// </summary>
    private const float StationBesideMetres = 100;

    /// <summary>A sign's way passes the next one's post by 2.5 m, and no other's by nearly so little.</summary>
    private const float NextSignAside = 4;

    /// <summary>A sign this near a place where one appears is the first they are meant to read.</summary>
    private const float SignedWithinMetres = 8;

    /// <summary>Where a way on foot from the end of one line to the next begins; its marks go on from there.</summary>
    private const string FirstWaymark = "Footpath 1";

    /// <summary>Short of a portal's opening, whose trigger is only a little deep.</summary>
    private const float PortalFrontMetres = 2;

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

    /// <summary>A lens that passes through the player's head as it comes in or backs out is there no longer.</summary>
    private const float LongestInTheHead = 0.1f;

    /// <summary>Signs may pass in front of one another as a walker goes by, but not stand so.</summary>
    private const float LongestHiddenSignSeconds = 0.5f;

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

    /// <summary>
    /// A walker who goes up more than this within <see cref="StepLengthMetres"/> of ground has stepped up onto
    /// something, as onto a buffer's base, rather than walked up a slope.
    /// </summary>
    private const float MostStepUpMetres = 0.3f;

    private const float StepLengthMetres = 0.3f;

    /// <summary>A walker who drops more than this off an edge has fallen, as off a landing past its handrail.</summary>
    private const float MostDropMetres = 0.3f;

    /// <summary>How far round a place where a player appears one may have stepped before setting off.</summary>
    private const float RoundAboutMetres = 3;

    private const int RoundAboutSpots = 5;

    /// <summary>A spot round an arrival may be moved this far to where a walker can stand.</summary>
    private const float SpotSlackMetres = 1.5f;

    public override string Name => "station-ways";

    protected override void Play(GameDriver game)
    {
        game.Start();
        var newcomer = new Newcomer(game);
        newcomer.LookAround();
        var start = game.PlayerPosition;
        newcomer.StartWalking();
        var orchard = game.Find(Orchard.Station);
        WalkOntoThePad(game, orchard, $"{Orchard.Station}, from the start");
        FromRoundAbout(game, start, orchard, "the start");
        newcomer.FollowTheArrow();
        newcomer.TakeTheCart();
        newcomer.RideToTheLobby();
        newcomer.JumpOut();
        var walked = new HashSet<string> { Orchard.Station };
        FollowTheSignsToTown(game, walked, "the ride's end");

        var maps = game.Resolve<MapsConfig>().maps.Where(map => !map.comingSoon).ToArray();
        foreach (var map in maps)
        {
            if (game.Runtime.Scenes.Active.Name != map.sceneName)
                GoTo(game, map);
            game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
            var arrivals = new HashSet<SceneObject>();
            FromNearbyArrivals(game, arrivals);
            FromTheMapsWay(game, walked);
            FromEachCheckpoint(game, walked, arrivals);
            var missed = Stations(game).Where(each => !walked.Contains(each.Name)).Select(each => each.Name);
            Expect.Equal("", string.Join(", ", missed), $"the stations on {map.id} that no way was tried to");
        }
    }

    /// <summary>
    /// From where the tutorial's ride ends, or a lobby's respawn point or arrival, the way that the first sign points;
    /// from beside each sign on along its arrow, past the buffer there, to the next one it passes; and from beside the
    /// last one straight at the station.
    /// </summary>
    private static void FollowTheSignsToTown(GameDriver game, HashSet<string> walked, string from)
    {
        var signs = SignsOnFrom(game);
        var (landing, first) = (game.PlayerPosition, signs[0]);
        var shot = ShotName(game, from);
        game.LookToward(landing + first.Forward * AlongTheArrow);
        game.Screenshot($"{shot}-sign-1-from");
        var ahead = landing + first.Forward * AlongTheArrow;
        var past = $"{AlongTheArrow} m the way that the first sign points, from {from} at {landing}";
        WalkStraight(game, ahead, () => game.DistanceTo(ahead) <= SignReach, past);
        ReachOnFoot(game, first.Position - first.Forward * BesideTheSign);
        game.Screenshot($"{shot}-sign-1");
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
            game.Screenshot($"{shot}-sign-{signs.IndexOf(next) + 1}");
        }

        var town = game.Find(CastleLine.Station);
        foreach (var aside in Readers.Append(-2 * BesideTheSign).Append(-3 * BesideTheSign))
        {
            ReachOnFoot(game, ReaderOf(signs[^1], aside));
            var reader = $"the last sign ({aside:+0.#;-0.#;0} m aside), from {from}";
            WalkOntoThePad(game, town, $"{town.Name}, from {reader}");
        }

        if (walked.Add(town.Name))
            StepAboutThePlatforms(game, town);
    }

    /// <summary>The sign nearest the player, then each one that the last one's way passes, in turn.</summary>
    private static List<Transform> SignsOnFrom(GameDriver game)
    {
        var all = game.Runtime.Scenes.AllObjects.Where(each => each.Name == WayToTown.Sign)
            .Select(sign => sign.Transform).ToList();
        var signs = new List<Transform> { all.MinBy(sign => game.DistanceTo(sign.Position))! };
        while (all.Where(sign => !signs.Contains(sign)).Select(sign => (Sign: sign, Off: OffTheWay(signs[^1], sign)))
            .Where(each => each.Off is { } off && off.Aside <= NextSignAside)
            .OrderBy(each => each.Off!.Value.Ahead).Select(each => each.Sign).FirstOrDefault() is { } next)
            signs.Add(next);

        return signs;

        static (float Ahead, float Aside)? OffTheWay(Transform sign, Transform other)
        {
            var offset = (other.Position - sign.Position).Horizontal();
            var ahead = Vector3.Dot(offset, sign.Forward.Horizontal().Normalized());
            return ahead > 0 ? (ahead, (offset - sign.Forward.Horizontal().Normalized() * ahead).Length()) : null;
        }
    }

    /// <summary>Whether a sign to the station stands where one who arrives here would read it first.</summary>
    private static bool IsSignedHere(GameDriver game) => game.Runtime.Scenes.AllObjects
        .Any(each => each.Name == WayToTown.Sign && game.DistanceTo(each.Transform.Position) < SignedWithinMetres);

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
            + $"the camera jumps at most {view.WorstJump:0.00} m in a frame, and it stays in the player's head for at "
            + $"most {view.LongestInTheHead:0.00} s");
        Expect.That(view.LongestInTheHead <= LongestInTheHead, $"the camera at the gantry of '{station.Name}' shows "
            + $"the player, but it stays in their head for {view.LongestInTheHead:0.00} s with the player at "
            + $"{view.LongestInTheHeadAt}");
        Expect.That(view.WorstJump <= LargestFrameJump, $"the camera comes in past the gantry of '{station.Name}' "
            + $"smoothly, but it jumps {view.WorstJump:0.00} m in one frame with the player at {view.WorstJumpAt}");
        Expect.That(view.WorstShare < MostOfTheWidth, $"the gantry of '{station.Name}' stays out of the way of the "
            + $"camera, but fills {view.WorstShare:P0} of the screen's width with the player at {view.WorstAt}");
    }

    /// <summary>Behind a sign, where one who reads it stands, and some metres to its right.</summary>
    private static Vector3 ReaderOf(Transform sign, float aside) =>
        sign.Position - sign.Forward * BesideTheSign + sign.Right * aside;

    /// <summary>
    /// From each place near the player where a portal brings one in beside a station, and from spots round it,
    /// straight at that station. One farther off is on a way that signs show.
    /// </summary>
    private static void FromNearbyArrivals(GameDriver game, HashSet<SceneObject> done)
    {
        var near = game.All<PlayerSpawnPoint>().Where(point => !point.Has<CheckPoint>())
            .Select(point => point.Get<SceneObjectComp>().SceneObject)
            .Where(point => !done.Contains(point) && game.DistanceTo(point.Transform.Position) < 2 * ArrivalMetres);
        foreach (var point in near.ToArray())
        {
            var arrival = point.Transform.Position;
            if (NearestStation(game, arrival) is not { } station
                || (station.Transform.Position - arrival).Horizontal().Length() > ArrivalMetres)
                continue;

            done.Add(point);
            ReachOnFoot(game, arrival);
            WalkOntoThePad(game, station, $"{station.Name}, from {point.Name}");
            FromRoundAbout(game, arrival, station, point.Name);
        }
    }

    /// <summary>
    /// From each checkpoint's respawn point: those passed on the way into the map, as the lobby's by the tutorial's
    /// ride, by a respawn there, and the rest as the console passes them.
    /// </summary>
    private static void FromEachCheckpoint(GameDriver game, HashSet<string> walked, HashSet<SceneObject> arrivals)
    {
        var checkpoints = game.All<CheckPoint>().OrderBy(each => each.Get<CheckPoint>().order).ToArray();
        if (checkpoints.FirstOrDefault(each => each.Has<LastCheckPoint>()) is { } last)
        {
            game.Respawn();
            var respawn = $"{last.Get<CheckPoint>().id}'s respawn";
            if (IsSignedHere(game))
                FollowTheSignsToTown(game, walked, respawn);
            else
                FromTheRespawn(game, last, game.PlayerPosition, walked, arrivals);
        }

        foreach (var checkpoint in checkpoints.Where(each => !each.Has<CheckPointPassed>()))
        {
            SkipTo(game, checkpoint);
            var arrival = game.PlayerPosition;
            FromNearbyArrivals(game, arrivals);
            FromTheRespawn(game, checkpoint, arrival, walked, arrivals);
        }
    }

    /// <summary>
    /// Straight at the nearest station from a respawn point beside one. A checkpoint that has none, at the end of a
    /// line or of a stretch on foot, is left by a portal beside its respawn point or by the way on foot that begins
    /// there, and the way to that is walked instead: a straight walk at a station there would cross a lake, a river
    /// and a minefield, or go up to the sky line's islands.
    /// </summary>
    private static void FromTheRespawn(
        GameDriver game, Entity checkpoint, Vector3 arrival, HashSet<string> walked, HashSet<SceneObject> arrivals)
    {
        ReachOnFoot(game, arrival);
        var respawn = $"{checkpoint.Get<CheckPoint>().id}'s respawn";
        var station = NearestStation(game, arrival)!;
        var metres = (station.Transform.Position - arrival).Horizontal().Length();
        if (metres <= StationBesideMetres)
        {
            WalkOntoThePad(game, station, $"{station.Name}, from {respawn}");
            FromRoundAbout(game, arrival, station, respawn);
            walked.Add(station.Name);
            return;
        }

        var entrance = NearestPortal(game, arrival);
        var portal = entrance.Get<SceneObjectComp>().SceneObject;
        var portalMetres = (portal.Transform.Position - arrival).Length();
        Console.WriteLine($"  {respawn}: the nearest station is {metres:0} m off, a portal {portalMetres:0} m");
        if (portalMetres > ArrivalMetres)
        {
            FromTheStartOfAWayOnFoot(game, arrival, respawn);
            return;
        }

        WalkUpToThePortal(game, portal, $"{portal.Name}, from {respawn}");
        FromRoundAbout(
            game, arrival, portal.Transform.Position, respawn, aside => WalkUpToThePortal(game, portal, aside));
        if (entrance.Get<Portal>().UseSpawnPoint)
            FromWhereThePortalLeads(game, portal, walked, arrivals);
    }

    /// <summary>
    /// Straight to the first waymark of the way on foot that begins at a respawn point beside neither a station nor a
    /// portal, as where one who has ridden to the end of one line goes on to the next.
    /// </summary>
    private static void FromTheStartOfAWayOnFoot(GameDriver game, Vector3 arrival, string respawn)
    {
        var waymark = game.Runtime.Scenes.AllObjects.Where(each => each.Name == FirstWaymark)
            .MinBy(each => (each.Transform.Position - arrival).Length());
        var metres = waymark is null ? float.PositiveInfinity : (waymark.Transform.Position - arrival).Length();
        Expect.That(metres <= ArrivalMetres, $"a station, a portal or a way on foot within {ArrivalMetres} m of "
            + $"{respawn}; the nearest way on foot begins {metres:0} m off");
        var place = waymark!.Transform.Position;
        WalkUpTo(game, place, $"{FirstWaymark}, from {respawn}");
        FromRoundAbout(
            game, arrival, place, respawn, aside => WalkUpTo(game, place, $"{FirstWaymark}, from {aside}"));
    }

    private static void WalkUpTo(GameDriver game, Vector3 place, string approach)
    {
        game.LookToward(place);
        game.Screenshot(ShotName(game, approach) + "-from");
        WalkStraight(game, place, () => game.DistanceTo(place) <= SignReach, approach, isOnFirmGround: true);
        Console.WriteLine($"  {approach}: there");
    }

    /// <summary>Through a portal to where it brings one in on this map, and from there on to a station.</summary>
    private static void FromWhereThePortalLeads(
        GameDriver game, SceneObject portal, HashSet<string> walked, HashSet<SceneObject> arrivals)
    {
        game.EnterPortal(portal.Name);
        var point = game.All<PlayerSpawnPoint>().Select(each => each.Get<SceneObjectComp>().SceneObject)
            .MinBy(each => game.DistanceTo(each.Transform.Position))!;
        var arrival = point.Transform.Position;
        var station = NearestStation(game, arrival)!;
        var metres = (station.Transform.Position - arrival).Horizontal().Length();
        if (!arrivals.Add(point) || metres > StationBesideMetres)
            return;

        if (IsSignedHere(game))
        {
            FollowTheSignsToTown(game, walked, point.Name);
            return;
        }

        WalkOntoThePad(game, station, $"{station.Name}, from {point.Name}");
        FromRoundAbout(game, arrival, station, point.Name);
        walked.Add(station.Name);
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
                FromRoundAbout(game, arrival, station, "the map's arrival");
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

    /// <summary>
    /// From spots spread round a place where a player appears, where one may have stepped while looking about, the
    /// first at the left of the way to the pad.
    /// </summary>
    private static void FromRoundAbout(GameDriver game, Vector3 arrival, SceneObject station, string from) =>
        FromRoundAbout(
            game, arrival, station.Transform.Position, from,
            aside => WalkOntoThePad(game, station, $"{station.Name}, from {aside}"));

    private static void FromRoundAbout(
        GameDriver game, Vector3 arrival, Vector3 goal, string from, Action<string> walkFrom)
    {
        var toPad = (goal - arrival).Horizontal().Normalized();
        for (var i = 0; i < RoundAboutSpots; i++)
        {
            var bearing = -90 + i * 360f / RoundAboutSpots;
            var spot = arrival + Rotations.Yaw(bearing).Rotate(toPad) * RoundAboutMetres;
            var way = game.PlanWalk(spot, within: SpotSlackMetres)
                ?? throw new ScenarioFailure($"Expected: a way on foot to {spot}, {RoundAboutMetres} m round {from}");
            ReachOnFoot(game, way[^1].Position);
            var offset = (game.PlayerPosition - arrival).Horizontal();
            walkFrom($"{offset.Length():0.0} m at {bearing:0}° round {from}");
        }
    }

    /// <summary>Up to the face of a portal on the walker's side, short of going through it.</summary>
    private static void WalkUpToThePortal(GameDriver game, SceneObject portal, string approach)
    {
        var transform = portal.Transform;
        var side = Vector3.Dot(game.PlayerPosition - transform.Position, transform.Forward) < 0 ? -1 : 1;
        var front = transform.Position + transform.Forward * (side * PortalFrontMetres);
        game.LookToward(transform.Position);
        game.Screenshot(ShotName(game, approach) + "-from");
        WalkStraight(game, front, () => game.DistanceTo(front) <= SignReach, approach, isOnFirmGround: true);
        Console.WriteLine($"  {approach}: at the portal's face");
    }

    private static string ShotName(GameDriver game, string approach)
    {
        var shot = $"{game.Runtime.Scenes.Active.Name}-{approach}".ToLowerInvariant();
        return new string([.. shot.Where(c => char.IsLetterOrDigit(c) || c is ' ' or '-')]).Replace(' ', '-');
    }

    private static void WalkOntoThePad(GameDriver game, SceneObject station, string approach)
    {
        var point = station.Get<CartSpawnTriggerProvider>().Entity;
        var gantry = station.Transform.TransformPoint(new Vector3(0, 0, GantryAhead));
        var pad = station.Transform.Position;
        game.LookToward(gantry);
        var shot = ShotName(game, approach);
        game.Screenshot(shot + "-from");
        WalkStraight(game, pad, IsOffered, approach, isOnFirmGround: true);
        game.Screenshot(shot + "-in");
        Console.WriteLine($"  {approach}: offered at {game.DistanceTo(station.Transform.Position):0.0} m");

        bool IsOffered() =>
            game.Player.Has<HasTriggerToActivate>() && game.Player.Get<HasTriggerToActivate>().Trigger == point;
    }

    /// <summary>
    /// With the keys alone, never the jump, and fails unless it gets there on the ground without being held up, and
    /// with no sign on the way that stands in front of another: a walker who slides along a buffer or a step until it
    /// ends has been in the way of it. One who sets off on firm
    /// ground also steps up nothing and drops off no edge; one who has just got out of a cart may step off it.
    /// </summary>
    private static void WalkStraight(
        GameDriver game, Vector3 toward, Func<bool> isThere, string expectation, bool isOnFirmGround = false)
    {
        var walker = game.Player;
        var seconds = SlackSeconds + 1.5f * game.DistanceTo(toward) / game.PlayerMotor.MaxWalkSpeed;
        var (rises, walked, heldUp) = (0, 0f, 0f);
        var (heldUpAt, steppedUpAt, fellAt) = (default(Vector3?), default(Vector3?), default(Vector3?));
        var (ground, last) = (0f, game.PlayerPosition);

        // From the ground last stood on.
        var footing = default(float?);
        var trail = new Queue<(float Ground, float Height)>();
        using var signs = new SignsApart(game);
        game.WalkToward(
            toward,
            () =>
            {
                var motor = game.PlayerMotor;
                var here = game.PlayerPosition;
                rises += motor.MovementMode == MovementMode.Falling && motor.Velocity.Y > JumpingSpeed ? 1 : 0;
                walked += game.FrameSeconds;
                var isSlow = motor.Velocity.Horizontal().Length() < motor.MaxWalkSpeed * HeldUpShare;
                heldUp = walked > SettingOffSeconds && isSlow ? heldUp + game.FrameSeconds : 0;
                heldUpAt ??= heldUp > HeldUpSeconds ? here : null;

                ground += (here - last).Horizontal().Length();
                last = here;
                trail.Enqueue((ground, here.Y));
                while (trail.Peek().Ground < ground - StepLengthMetres)
                    trail.Dequeue();
                steppedUpAt ??= here.Y - trail.Min(each => each.Height) > MostStepUpMetres ? here : null;
                footing = motor.IsGrounded ? here.Y : footing is { } stood ? MathF.Max(stood, here.Y) : null;
                fellAt ??= footing - here.Y > MostDropMetres ? here : null;
                return isThere() || game.Player != walker;
            },
            $"a walk straight on reaches {expectation}",
            seconds);
        Expect.That(game.Player == walker, $"the player walks on to {expectation} without falling off the map");
        Expect.Equal(0, rises, $"the frames in which the player rises on the way to {expectation}");
        Expect.That(heldUpAt is null, $"nothing holds the player up on the way to {expectation}, as at {heldUpAt}");
        Expect.That(signs.LongestSeconds <= LongestHiddenSignSeconds, $"no sign hides another on the way to "
            + $"{expectation}, but {signs.Longest} for {signs.LongestSeconds:0.0} s");
        if (!isOnFirmGround)
            return;
        Expect.That(steppedUpAt is null, $"the player steps up nothing on the way to {expectation}, at {steppedUpAt}");
        Expect.That(fellAt is null, $"the player drops off no edge on the way to {expectation}, as at {fellAt}");
    }

    /// <summary>Walks by the map's way, to set off from somewhere, with no sign on the way before another.</summary>
    private static void ReachOnFoot(GameDriver game, Vector3 place)
    {
        var way = game.PlanWalk(place) ?? throw new ScenarioFailure($"Expected: a way on foot to {place}");
        using var signs = new SignsApart(game);
        game.TryWalkAlong(way, () => game.DistanceTo(place) <= 0.5f);
        game.WalkTo(place);
        Expect.That(signs.LongestSeconds <= LongestHiddenSignSeconds, $"no sign hides another on the way to {place}, "
            + $"but {signs.Longest} for {signs.LongestSeconds:0.0} s");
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

    private static Entity NearestPortal(GameDriver game, Vector3 place) =>
        game.All<Portal>().MinBy(portal => (portal.Get<SceneObjectComp>().Transform.Position - place).Length());

    private static SceneObject? NearestStation(GameDriver game, Vector3 place) =>
        Stations(game).MinBy(station => (station.Transform.Position - place).Horizontal().Length());
}
