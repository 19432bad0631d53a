namespace Trundle.Playtest;

using Features._TheGame.Obstacles;
using Features._TheGame.Rails;
using Features._TheGame.RailsUi.SwitchSelector;
using Features.Framework.Core;
using Trundle.Content.Tracks;
using Trundle.Engine.Physics;
using Trundle.Engine.Splines;
using Trundle.Engine.Ui;

public enum Branch
{
    Left,
    Right,
}

/// <summary>
/// A careful driver. It reads the track ahead, brakes for bends, crests, ends, obstacles and carts ahead, waits for
/// timed ones, takes jumps flat out and sets forks, with the two driving keys and clicks alone.
/// </summary>
public sealed class Autopilot(GameDriver game)
{
    private const float SpeedMargin = 0.93f;
    private const float BrakeMargin = 0.75f;
    private const float ReactionSeconds = 0.1f;

    // Metres a second.
    private const float BufferSpeed = 3;
    private const float CoastingBand = 0.5f;
    private const float CreepingSpeed = 0.4f;

    // Metres.
    private const float ObstacleGap = 4;
    private const float BufferGap = 3;
    private const float ForkGap = 10;
    private const float OnTheTrack = 1.5f;
    private const float LongestJump = 60;

    private const float LongestFlightSeconds = 3;

    private readonly RailsConfig _config = game.Resolve<RailsConfig>();
    private readonly TrackAhead _ahead = new(game.Resolve<RailsConfig>());
    private readonly Query _obstacles = game.World.Query().With<SceneObjectComp>().With<Obstacle>().Build();
    private readonly Query _carts = game.World.Query().With<AttachedToRails>().Build();
    private readonly Query _selectors = game.World.Query().With<SwitchSelector>().With<SwitchSelectorReady>().Build();
    private TimedObstacle[] _timedObstacles = [];
    private Vector3? _haltAt;

    /// <summary>Where the latest drive last had rails under it.</summary>
    public Vector3 LastOnRails { get; private set; }

    /// <summary>The way to take at each fork, by the fork's name. Other forks are left as they are.</summary>
    public Dictionary<string, Branch> Branches { get; } = [];

    /// <summary>Drives until the cart passes an object, such as a mark of the track, and rolls on.</summary>
    public void DriveTo(string objectName, float timeoutSeconds = 120)
    {
        var place = game.PlaceOf(objectName);
        DriveUntil(() => IsNear(place, OnTheTrack), $"the cart reaches '{objectName}'", timeoutSeconds);
    }

    /// <summary>Comes to a halt a few metres short of an object on the track.</summary>
    public void HaltBefore(string objectName, float timeoutSeconds = 120)
    {
        var place = game.PlaceOf(objectName);
        _haltAt = place;
        DriveUntil(
            () => IsNear(place, ObstacleGap + 2) && MathF.Abs(game.CartSpeed) <= CreepingSpeed,
            $"the cart halts before '{objectName}'",
            timeoutSeconds);
        _haltAt = null;
    }

    /// <summary>Fails when the cart leaves the rails for longer than a jump takes.</summary>
    public void DriveUntil(Func<bool> until, string expectation, float timeoutSeconds = 120) => Expect.That(
        TryDriveUntil(until, timeoutSeconds),
        $"{expectation}, but the cart derailed at {LastOnRails:0.#}");

    /// <summary>False when the cart leaves the rails for longer than a jump takes; fails when time runs out.</summary>
    public bool TryDriveUntil(Func<bool> until, float timeoutSeconds)
    {
        _timedObstacles =
            [.. game.Runtime.Scenes.Active.Roots.SelectMany(root => root.AllInChildren<TimedObstacle>())];
        LastOnRails = game.PlayerPosition;
        var flightSeconds = 0f;
        var isOver = game.TryWaitUntil(() => until() || !SteerOn(), timeoutSeconds);
        game.Throttle(0);
        Expect.That(isOver, $"the drive is over within {timeoutSeconds} s; the cart is at {LastOnRails:0.#}");
        return flightSeconds <= LongestFlightSeconds;

        bool SteerOn()
        {
            (LastOnRails, flightSeconds) =
                game.IsOnRails ? (game.Ride.position, 0) : (LastOnRails, flightSeconds + game.FrameSeconds);
            Steer();
            return flightSeconds <= LongestFlightSeconds;
        }
    }

    /// <summary>Sets the keys for one frame.</summary>
    private void Steer()
    {
        if (!game.IsOnRails)
            return;

        _ahead.Read(game.Ride);
        var (speed, allowed) = (game.CartSpeed, AllowedSpeed());
        game.Throttle(speed > MathF.Max(allowed, CreepingSpeed) ? -1 : speed < allowed - CoastingBand ? 1 : 0);
        if (WrongSelector() is { } button && game.CanReach(button))
            game.ClickAt(button.ScreenArea.Centre);
    }

    /// <summary>
    /// The speed that lets the cart stop at the barrier ahead, and keep its distance from each cart ahead on the same
    /// rails, which it may close on no faster than that cart goes.
    /// </summary>
    private float AllowedSpeed()
    {
        var (lastStep, speed) = Barrier();
        var allowed = AllowedFrom(lastStep, speed);
        foreach (var other in _carts)
        {
            if (other == game.Cart)
                continue;

            var ride = other.Get<AttachedToRails>();
            var step = StepBefore(ride.position);
            if (step < _ahead.Places.Count)
                allowed = MathF.Min(allowed, AllowedFrom(step, MathF.Max(0, SpeedAlongOurWay(ride))));
        }

        return allowed;
    }

    private float SpeedAlongOurWay(in AttachedToRails other)
    {
        var ours = game.Ride.tangent * game.Ride.direction;
        return Vector3.Dot(other.tangent * other.direction, ours) * other.currentSpeed;
    }

    /// <summary>Works back from a place, by what the brakes can shed on the way to each before it.</summary>
    private float AllowedFrom(int lastStep, float speed)
    {
        var places = _ahead.Places;
        var reactionSteps = (int)(MathF.Abs(game.CartSpeed) * ReactionSeconds / TrackAhead.StepMetres);
        for (var step = Math.Min(lastStep, places.Count - 1); step >= 0; step--)
        {
            var (point, limit) = places[step];
            var braking = _config.brakeMultiplier * (_config.cartAcceleration - _config.gravity * point.Tangent.Y);
            if (step > reactionSteps)
                speed = MathF.Sqrt(speed * speed + 2 * BrakeMargin * braking * TrackAhead.StepMetres);
            speed = MathF.Min(speed, limit * SpeedMargin);
        }

        return speed;
    }

    /// <summary>The nearest step that must not be passed, and the speed at which it may be reached.</summary>
    private (int Step, float Speed) Barrier()
    {
        var step = StepBefore(_haltAt);
        foreach (var obstacle in _obstacles)
        {
            var body = obstacle.Get<SceneObjectComp>().SceneObject;
            if (body.Find<TimedObstacle>() is null)
                step = Math.Min(step, StepBefore(body.Transform.Position));
        }

        foreach (var obstacle in _timedObstacles)
        {
            if (MustWaitFor(obstacle))
                step = Math.Min(step, StepBefore(obstacle.Transform.Position));
        }

        if (WrongSelector() is not null)
            step = Math.Min(step, _ahead.Fork!.Value.Step - (int)ForkGap);
        if (_ahead.End is { StopEnd: false } && !HasLanding(_ahead.Places[^1].Point))
            step = Math.Min(step, _ahead.Places.Count - (int)ObstacleGap);

        var lastStep = _ahead.Places.Count - (int)BufferGap;
        return step < _ahead.Places.Count
            ? (step, 0)
            : (lastStep, _ahead.End is { StopEnd: true } ? BufferSpeed : float.PositiveInfinity);
    }

    private int StepBefore(Vector3? place)
    {
        for (var step = 0; place is not null && step < _ahead.Places.Count; step++)
        {
            if (Vector3.Distance(_ahead.Places[step].Point.Position, place.Value) < OnTheTrack)
                return step + 1 - (int)ObstacleGap;
        }

        return int.MaxValue;
    }

    private bool MustWaitFor(TimedObstacle obstacle)
    {
        const float SlowestPassing = 4;
        var distance = Vector3.Distance(obstacle.Transform.Position, game.Ride.position);
        var secondsAway = distance / MathF.Max(game.CartSpeed, SlowestPassing);
        return obstacle.SecondsUntilItStrikes < secondsAway + 0.5f && !IsSheltered(obstacle.Transform.Position);
    }

    private bool IsSheltered(Vector3 place) => game.All<SafeZoneTrigger>().Any(zone =>
        zone.Get<SceneObjectComp>().SceneObject.Get<Collider>().Bounds.Contains(place));

    private bool HasLanding(SplinePoint lip) =>
        game.Ride.railsContainer.Get<Rails>().splineContainer.Splines.Any(spline =>
        {
            var gap = (spline.Position(0) - lip.Position).Horizontal();
            return gap.Length() is > 2 and < LongestJump && Vectors.Angle(gap, lip.Tangent.Horizontal()) < 1;
        });

    /// <summary>The button of the fork ahead, while that fork is set against the chosen branch.</summary>
    private Widget? WrongSelector()
    {
        if (_ahead.Fork is not var (end, _))
            return null;

        foreach (var entity in _selectors)
        {
            var selector = entity.Get<SwitchSelector>();
            var name = entity.Get<SceneObjectComp>().SceneObject.Name;
            if (selector.RailsEntity.Get<Rails>().SplineDatas[selector.SplineIndex].End == end &&
                Branches.Any(choice => name == $"{choice.Key} selector" && (int)choice.Value != end.EnabledSwitch))
                return selector.View.button.Widget;
        }

        return null;
    }

    private bool IsNear(Vector3 place, float metres) =>
        game.IsOnRails && Vector3.Distance(game.Ride.position, place) < metres;
}
