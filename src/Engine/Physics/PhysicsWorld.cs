namespace Trundle.Engine.Physics;

using System.Diagnostics;
using Trundle.Engine.Physics.Simulation;

public static class PhysicsAccess
{
    extension(Runtime runtime)
    {
        public PhysicsWorld Physics => runtime.Module<PhysicsWorld>();
    }
}

/// <summary>All bodies and colliders of a runtime: steps them, reports what touches, and answers queries.</summary>
public sealed partial class PhysicsWorld : RuntimeModule
{
    /// <summary>Bodies this near to a collider that goes away may have been resting on it, in metres.</summary>
    private const float RestingReach = 0.1f;

    private readonly List<RigidBody> _bodies = [];
    private readonly List<(int Depth, RigidBody Body)> _shownBodies = [];
    private readonly TriggerTracker _triggers;
    private readonly CollisionTracker _collisions = new();
    private readonly ContactStage _contacts;
    private readonly Solver _solver = new();
    private int _lastId;
    private float _lastFrameSeconds;
    private long _frameStartedAt;

    public PhysicsWorld()
    {
        Scenery = new Scenery(DisturbBodiesIn);
        _triggers = new TriggerTracker(this);
        _contacts = new ContactStage(this, _solver, _collisions);
    }

    public CollisionLayers Layers { get; } = new();

    /// <summary>Of dynamic bodies, in metres per second squared. Characters have their own.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The real time that physics, characters included, has taken since the start.</summary>
    public TimeSpan TimeSpent { get; private set; }

    internal Scenery Scenery { get; }

    /// <summary>The bodies that took part in the last step or will in the next.</summary>
    internal List<RigidBody> BusyBodies { get; } = [];

    internal int NextId() => ++_lastId;

    internal void Add(RigidBody body) => _bodies.Add(body);

    internal void Remove(RigidBody body)
    {
        _bodies.Remove(body);
        BusyBodies.Remove(body);
    }

    internal void DisturbBodiesIn(Bounds region)
    {
        region = region.Grown(RestingReach);
        foreach (var body in BusyBodies)
        {
            if (!body.IsKinematic && body.Bounds.Overlaps(region))
                body.WasTeleported = body.IsDisturbed = true;
        }
    }

    protected override void OnAttached()
    {
        Runtime.Loop.On(FramePhase.BeforePhysics, BeginFrame);
        Runtime.Loop.On(FramePhase.Simulation, Step);
        Runtime.Loop.On(FramePhase.AfterPhysics, ShowBodies);
        Runtime.Lifetime.OnEnd(_solver.Dispose);
    }

    private void BeginFrame()
    {
        _frameStartedAt = Stopwatch.GetTimestamp();
        Scenery.NoticeSomeMoves();
        ListBusyBodies();
        foreach (var body in BusyBodies)
            body.BeginFrame(_lastFrameSeconds);
        _lastFrameSeconds = Runtime.Clock.DeltaTime;
    }

    private void ListBusyBodies()
    {
        BusyBodies.Clear();
        foreach (var body in _bodies)
        {
            if (!body.IsIdle)
                BusyBodies.Add(body);
        }
    }

    private void Step()
    {
        var seconds = Runtime.Clock.FixedStep;
        ListBusyBodies();
        foreach (var body in BusyBodies)
            body.FollowTransform();

        _contacts.WakeBodiesInTheWay(seconds);
        _solver.BeginStep(BusyBodies, seconds);
        _contacts.FindContacts(seconds);
        _solver.FinishStep(BusyBodies, Gravity, seconds);
        _contacts.Bounce();
        _triggers.FindOverlaps();
        foreach (var body in BusyBodies)
            body.SweepStart = body.Pose.Position;

        _triggers.Report();
        _collisions.Report();
    }

    /// <summary>Parents go first, because moving a transform takes the bodies nested in it along.</summary>
    private void ShowBodies()
    {
        _shownBodies.Clear();
        foreach (var body in BusyBodies)
        {
            if (!body.IsSimulated)
                continue;
            body.FollowTransform();
            _shownBodies.Add((DepthOf(body.Transform), body));
        }
        _shownBodies.Sort(static (a, b) => a.Depth - b.Depth);
        foreach (var (_, body) in _shownBodies)
            body.WriteTransform(Runtime.Clock.StepFraction);
        if (_frameStartedAt != 0)
            TimeSpent += Stopwatch.GetElapsedTime(_frameStartedAt);
    }

    private static int DepthOf(Transform transform) => transform.Parent is null ? 0 : 1 + DepthOf(transform.Parent);
}
