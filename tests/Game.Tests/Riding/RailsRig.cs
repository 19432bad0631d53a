/*
 * Builds a small world in which ride tests can run real systems on tracks and carts of exact size.
 * A test makes splines with Line or Circle, turns them into a track with AddTrack, adds a cart
 * with AddCart or Ride, and then calls Tick. The systems first see a track on the next tick, so
 * stops, stickies and links are to be set between AddTrack and Tick. Log entries are collected on
 * the side, so that a test can check that no errors were written.
 */
namespace Trundle.Game.Tests.Riding;

using Features._TheGame.Obstacles;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.Network.Owners;
using Features.Gameplay.Timers;
using Trundle.Engine.Physics;
using Trundle.Engine.Splines;

/// <summary>The ride's systems in a world of their own, with tracks and carts made to measure.</summary>
internal sealed class RailsRig : IDisposable
{
    public const float Step = 0.02f;

    private readonly List<LogEntry> _log = [];

    public RailsRig(RailsConfig? config = null)
    {
        // The initialisers of _log and Sdk run before this body, so both exist when the runtime
        // and the systems take them.
        Runtime = new Runtime(new RuntimeOptions { LogListener = _log.Add });
        Config = config ?? new RailsConfig();
        World.AddFeature(0, new SystemGroup(
            new TimerSystem(),
            new PrepareRailsSystem(),
            new AttachCartSystem(),
            new CartSystem(Config, Sdk.Object),
            new CartDetachSystem(Config),
            new StickyCartTimerSystem(),
            new SafeZoneTriggerSystem(),
            new ObstacleCollisionSystem(),
            new ObstacleTriggerSystem()).WithEvent<TimerEndSelfEvent>());
    }

    public Runtime Runtime { get; }
    public World World => Runtime.DefaultWorld;
    public RailsConfig Config { get; }
    public SdkSpy Sdk { get; } = new();

    public IEnumerable<LogEntry> Errors => _log.Where(entry => entry.Level == LogLevel.Error);

    public static Spline Line(Vector3 from, Vector3 to)
    {
        // With handles a third of the length, a cubic curve between two knots is straight and
        // evenly paced: t = 0.25 lies at a quarter of the distance.
        var (rotation, handle) = (Rotations.LookRotation(to - from), Vector3.Distance(from, to) / 3);
        return new Spline([Knot.Smooth(from, rotation, handle, handle), Knot.Smooth(to, rotation, handle, handle)]);
    }

    public static Spline Line(float fromZ, float toZ) => Line(Vector3.UnitZ * fromZ, Vector3.UnitZ * toZ);

    /// <summary>A circle that leaves the origin along +z and turns towards its centre.</summary>
    public static Spline Circle(Vector3 centre)
    {
        const int Knots = 36;
        // The centre must be neither zero nor on the z axis, or this cross product is zero and
        // there is no axis to turn about.
        var axis = Vector3.Cross(Vector3.UnitZ, centre);
        // The usual handle length for an arc drawn as a cubic curve, 4/3 * r * tan(angle / 4).
        // Here each arc is 10°, so a radius of 16 gives about 0.93.
        var handle = centre.Length() * 4 / 3 * MathF.Tan(MathF.Tau / Knots / 4);
        var turns = Enumerable.Range(0, Knots).Select(i => Rotations.AngleAxis(360f * i / Knots, axis));
        return new Spline(turns.Select(turn => Knot.Smooth(centre - turn.Rotate(centre), turn, handle, handle)), true);
    }

    /// <summary>
    /// Knot 1 is the end only on a spline of two knots, such as one from Line. For the other
    /// spline, 0 joins its start and 1 its end.
    /// </summary>
    public static void JoinEnd(SceneObject track, int spline, int other, int knot) =>
        track.Get<SplineContainer>().Link(new KnotIndex(spline, 1), new KnotIndex(other, knot));

    public SceneObject AddTrack(params Spline[] splines)
    {
        var track = new SceneObject("Track");
        var (container, data) = (track.Add<SplineContainer>(), track.Add<RailsSplineData>());
        foreach (var spline in splines)
        {
            container.Add(spline);
            // Both lists run parallel to the container: entry i belongs to spline i. A test that
            // replaces a list has to keep that order.
            data.stops.Add(new FloatTrack());
            data.stickies.Add(new FloatTrack());
        }

        track.Add(new RailsProvider { Value = new Rails { splineContainer = container, splineData = data } });
        return track;
    }

    public Entity AddCart(Vector3 position, float yaw = 0, Vector3 velocity = default)
    {
        var cart = new SceneObject("Cart");
        cart.Transform.SetPose(position, Rotations.Yaw(yaw));
        var entity = cart.Add<SceneObjectLink>().Entity;
        entity.Add<NetOwner>();
        entity.Add(new Cart
        {
            rigidbody = cart.Add(new RigidBody { Mass = 10, UseGravity = false, Velocity = velocity }),
            attachedCollider = cart.Add(new BoxCollider { Enabled = false }),
            detachedCollider = cart.Add(new BoxCollider()),
        });
        return entity;
    }

    /// <summary>A cart that is already riding the track's first spline, and is no longer sticky.</summary>
    public Entity Ride(SceneObject track, float t, float speed, float input = 0, int direction = 1)
    {
        // Puts the cart straight into the riding state, without a tick of AttachCartSystem. The
        // kinematic body, KinematicCart and AttachedToRails belong together, and a detach ends all
        // three. The colliders stay as AddCart set them.
        var cart = AddCart(track.Get<SplineContainer>().WorldPoint(0, t).Position);
        cart.Get<Cart>().input = input;
        cart.Get<Cart>().rigidbody.IsKinematic = true;
        cart.Add<KinematicCart>();
        cart.Add(new AttachedToRails
        {
            railsContainer = track.Get<RailsProvider>().Entity,
            splinePosition = t,
            currentSpeed = speed,
            direction = direction,
        });
        return cart;
    }

    public void Tick(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Runtime.Tick(Step);
    }

    /// <summary>
    /// Fails unless exactly one entity has the component, so for an event it also proves that it
    /// was raised once.
    /// </summary>
    public T Single<T>() where T : struct => Assert.Single(World.Query().With<T>().Build().ToArray()).Get<T>();

    public void Dispose() => Runtime.Dispose();
}
