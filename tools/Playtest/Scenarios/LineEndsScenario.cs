namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Trundle.Content.Maps.Coast;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Content.Tracks;
using Trundle.Engine.Characters;
using Trundle.Engine.Input;

/// <summary>
/// At the end of every line that ends in a buffer, on every map, a rider whose cart has come to rest is told that the
/// ride is over by a sign in view, and once out of the cart walks on past the buffer, beside it, with nothing to hold
/// them up: first just holding the forward key from where they landed, then to that sign, then on the way the line
/// was going.
/// </summary>
public sealed class LineEndsScenario : Scenario
{
    /// <summary>A halted rider reads the end of the line's sign from no farther.</summary>
    private const float SignWithinMetres = 15;

    /// <summary>From the camera, which looks on past the rider from behind.</summary>
    private const float ReadingMetres = 24;

    private const float RideSeconds = 240;

    /// <summary>A cart at rest this near a line's end has come to it.</summary>
    private const float AtTheEndMetres = 3;

    /// <summary>On past the sign, in the way the line was going: well past the buffer.</summary>
    private const float OnPastTheSign = 5;

    private const float SignReach = 1.2f;

    /// <summary>One who holds the forward key from where they landed goes this far, well past the buffer.</summary>
    private const float HoldingOnMetres = 6;

    /// <summary>A walker at less than this share of full speed, after setting off, is held up by something.</summary>
    private const float HeldUpShare = 0.5f;

    private const float SettingOffSeconds = 0.5f;
    private const float LongestHeldUpSeconds = 0.5f;

    /// <summary>A walker rises this fast, in metres a second, only by jumping.</summary>
    private const float JumpingSpeed = 1.5f;

    private const float SlackSeconds = 4;

    /// <summary>An empty cart is taken away some seconds after its rider has left it.</summary>
    private const float CartGoneSeconds = 15;
    private const float LookSeconds = 1;

    /// <summary>Beside a station's pad, off its track, where a player stands to take its cart.</summary>
    private static readonly Vector3 BesideThePad = new(2.4f, 1, 0);

    /// <summary>Each line's end, after the tutorial's, with the station from which a ride reaches it.</summary>
    private static readonly LineEnd[] Ends =
    [
        new("valley", "Yard terminus", PracticeYard.Station, [("Yard fork", Branch.Left)]),
        new("valley", "Yard depot", PracticeYard.Station, [("Yard fork", Branch.Right), ("Depot fork", Branch.Left)])
        {
            HaltBefore = "Yard crates",
        },
        new("valley", "Castle buffer", $"{ValleyWaypoints.Downs} station", []),
        new("canyon", "Town", "Narrows station", []),
        new("canyon", "Terminus", "Springs station", []),
        new("coast", ShoreLine.End, CoastWaypoints.StationAt(CoastWaypoints.Stack), []),
        new("coast", SkyLine.End, CoastWaypoints.StationAt(CoastWaypoints.Summit), []),
    ];

    private readonly List<Vector3> _visited = [];

    public override string Name => "line-ends";

    protected override void Play(GameDriver game)
    {
        game.Start();
        var newcomer = new Newcomer(game);
        newcomer.LookAround();
        newcomer.StartWalking();
        newcomer.FollowTheArrow();
        newcomer.TakeTheCart();
        newcomer.RideToTheLobby();
        AtTheEnd(game, "Orchard buffer", () => newcomer.JumpOut());

        foreach (var map in game.Resolve<MapsConfig>().maps.Where(map => !map.comingSoon))
        {
            if (game.Runtime.Scenes.Active.Name != map.sceneName)
                GoTo(game, map);
            game.WaitUntil(() => game.AreRailsBuilt, "the rails are built", timeoutSeconds: 30);
            _visited.Clear();
            if (map.id == "valley")
                _visited.Add(game.PlaceOf("Orchard buffer"));
            foreach (var end in Ends.Where(end => end.Map == map.id))
                RideTo(game, end);

            var missed = StopEnds(game).Where(end => !_visited.Exists(seen => Vector3.Distance(seen, end) < 5));
            Expect.Equal("", string.Join(", ", missed), $"the ends of lines on {map.id} that no ride came to");
        }
    }

    private void RideTo(GameDriver game, LineEnd end)
    {
        var station = game.Find(end.Station).Transform;
        if (game.IsTumbling)
            game.GetUp();
        game.PlayerMotor.Teleport(station.TransformPoint(BesideThePad));
        game.Wait(LookSeconds);
        game.TakeCart(end.Station);
        var pilot = new Autopilot(game);
        foreach (var (fork, branch) in end.Branches)
            pilot.Branches[fork] = branch;
        var mark = game.PlaceOf(end.Mark);
        var buffer = StopEnds(game).MinBy(each => Vector3.Distance(each, mark));
        if (end.HaltBefore is { } obstacle)
            pilot.HaltBefore(obstacle, timeoutSeconds: RideSeconds);
        else
            pilot.DriveUntil(
                () => game.IsOnRails && game.CartSpeed == 0 && game.DistanceTo(buffer) < AtTheEndMetres,
                $"a ride from '{end.Station}' comes to rest at '{end.Mark}'", RideSeconds);
        AtTheEnd(game, end.Mark, () => game.LeaveCart(), end.HaltBefore is not null);
    }

    /// <summary>
    /// At rest at a line's end the sign is read, and the rider gets out and waits until the cart is taken away, as
    /// one who looks about does; from where that leaves them, they hold the forward key, then walk to the sign and on
    /// past the buffer.
    /// </summary>
    /// <remarks>
    /// Before a line's end that an obstacle guards, as a siding's crates, a ride comes to rest at the obstacle, and
    /// the sign need only be near enough to read from there.
    /// </remarks>
    private void AtTheEnd(GameDriver game, string mark, Action getOut, bool isBehindAnObstacle = false)
    {
        game.Throttle(0);
        game.Wait(LookSeconds);
        var cart = game.Cart;
        _visited.Add(StopEnds(game).MinBy(game.DistanceTo));
        var shot = $"{game.Runtime.Scenes.Active.Name}-{mark}".ToLowerInvariant().Replace(' ', '-');
        game.Screenshot($"{shot}-at-rest");
        var within = isBehindAnObstacle ? ReadingMetres : SignWithinMetres;
        var seen = game.ReadableSigns(LineEndSign.Name, ReadingMetres)
            .Where(sign => game.DistanceTo(sign.Sign.Position) <= within).ToArray();
        Console.WriteLine($"  {mark}: {(seen.Length == 0 ? "no sign" : string.Join("; ", seen))}");
        Expect.That(seen.Length > 0, $"an end of the line's sign faces the rider at rest at '{mark}', within "
            + $"{within} m");

        getOut();
        game.Screenshot($"{shot}-got-out");
        game.WaitUntil(() => !cart.IsAlive, "the empty cart is taken away", CartGoneSeconds);
        game.Wait(LookSeconds);
        game.WaitUntil(() => game.PlayerMotor.IsGrounded, "the player stands where they got out");
        var landing = game.PlayerPosition;
        game.Screenshot($"{shot}-cart-gone");
        HoldOn(game, $"{HoldingOnMetres} m on from where the rider landed at '{mark}', at {landing}");
        game.Screenshot($"{shot}-held-on");
        var sign = seen.MinBy(each => each.Distance).Sign;
        var foot = sign.Position;
        WalkOn(game, foot, $"the end of the line's sign at '{mark}', from where the rider landed at {landing}");
        var onward = foot + sign.Forward.Horizontal().Normalized() * OnPastTheSign;
        WalkOn(game, onward, $"{OnPastTheSign} m on past the sign at '{mark}'");
        game.Screenshot($"{shot}-on-past");
    }

    /// <summary>
    /// Holds the forward key alone, as a new player does, wherever the camera looks: the way on from where a rider
    /// lands must lead past the buffer, not into it.
    /// </summary>
    private static void HoldOn(GameDriver game, string expectation)
    {
        var from = game.PlayerPosition;
        var seconds = SlackSeconds + 1.5f * HoldingOnMetres / game.PlayerMotor.MaxWalkSpeed;
        game.Hold(Key.W);
        Walk(game, () => game.DistanceTo(from) >= HoldingOnMetres, () => { }, expectation, seconds);
    }

    /// <summary>Straight on towards a place, steered with the keys alone.</summary>
    private static void WalkOn(GameDriver game, Vector3 toward, string expectation)
    {
        var seconds = SlackSeconds + 1.5f * game.DistanceTo(toward) / game.PlayerMotor.MaxWalkSpeed;
        game.LookToward(toward);
        Walk(game, () => game.DistanceTo(toward) <= SignReach, () => game.SteerToward(toward), expectation, seconds);
    }

    /// <summary>
    /// Never with the jump, and fails unless the walker gets there without being held up for more than a moment: one
    /// who slides along a buffer until it ends has been in its way.
    /// </summary>
    private static void Walk(GameDriver game, Func<bool> isThere, Action steer, string expectation, float seconds)
    {
        var walker = game.Player;
        var (rises, walked, heldUp, longest) = (0, 0f, 0f, 0f);
        var heldUpAt = default(Vector3?);
        var hasArrived = game.TryWaitUntil(
            () =>
            {
                if (game.Player != walker)
                    return true;
                var motor = game.PlayerMotor;
                rises += motor.MovementMode == MovementMode.Falling && motor.Velocity.Y > JumpingSpeed ? 1 : 0;
                walked += game.FrameSeconds;
                var isSlow = motor.Velocity.Horizontal().Length() < motor.MaxWalkSpeed * HeldUpShare;
                heldUp = walked > SettingOffSeconds && isSlow ? heldUp + game.FrameSeconds : 0;
                if (heldUp > longest)
                    (longest, heldUpAt) = (heldUp, game.PlayerPosition);
                if (isThere())
                    return true;
                steer();
                return false;
            },
            seconds);
        game.StopWalking();
        Expect.That(game.Player == walker, $"the player walks on to {expectation} without falling off the map");
        Expect.Equal(0, rises, $"the frames in which the player rises on the way to {expectation}");
        Expect.That(longest <= LongestHeldUpSeconds, $"nothing holds the player up on the way to {expectation}, but "
            + $"they were held for {longest:0.00} s at {heldUpAt}");
        Expect.That(hasArrived, $"a walk straight on reaches {expectation}, within {seconds:0} s; the player is at "
            + $"{game.PlayerPosition}");
    }

    /// <summary>Where each line that stops comes to its end, as the rails know it.</summary>
    private static IEnumerable<Vector3> StopEnds(GameDriver game) =>
        from track in game.All<Rails>()
        let rails = track.Get<Rails>()
        from spline in Enumerable.Range(0, rails.SplineDatas.Length)
        where rails.SplineDatas[spline].End.StopEnd
        select rails.splineContainer.WorldPoint(spline, 1).Position;

    private static void GoTo(GameDriver game, MapConfig map)
    {
        game.OpenMenu("Maps");
        game.ClickTile(map.mapName);
        game.Click("GoButton");
        game.WaitUntil(() => game.Runtime.Scenes.Active.Name == map.sceneName, $"the maps menu leads to {map.id}");
        game.WaitForPlayer();
    }

    /// <summary>A line's end and the way a ride reaches it; one that ends behind an obstacle halts before it.</summary>
    private readonly record struct LineEnd(
        string Map, string Mark, string Station, (string Fork, Branch Branch)[] Branches)
    {
        public string? HaltBefore { get; init; }
    }
}
