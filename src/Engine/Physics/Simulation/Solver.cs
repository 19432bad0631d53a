namespace Trundle.Engine.Physics.Simulation;

using Trundle.Engine.Physics.Geometry;
using SimulatedWorld = Jitter2.World;

/// <summary>
/// Lets Jitter2 resolve contacts and joints and move the dynamic bodies. It is told the contacts and never sees a
/// shape, so scenery costs it nothing; and it is not even created until a body is dynamic.
/// </summary>
internal sealed class Solver : IDisposable
{
    private const int Substeps = 4;
    private const int Iterations = 4;
    private const int Relaxations = 2;

    private readonly List<SolverBody> _kinematicsInUse = [];
    private SimulatedWorld? _world;
    private int _step;
    private int _revision;
    private bool _hasWork;

    private SimulatedWorld World => _world ??= CreateWorld();

    /// <summary>Brings the solver up to date with the dynamic bodies and their joints.</summary>
    public void BeginStep(List<RigidBody> bodies, float seconds)
    {
        _step++;
        _hasWork = false;
        foreach (var body in bodies)
        {
            foreach (var joint in body.Joints)
            {
                if (joint.Body == body && joint.IsLive)
                    PrepareJoint(joint, seconds);
            }
        }
        foreach (var body in bodies)
        {
            if (!body.IsAwakeDynamic)
                continue;
            _hasWork = true;
            body.Accelerate(seconds);
            Enlist(body).SetVelocity(body.Velocity, body.AngularVelocity);
        }
    }

    /// <summary>Gives a body's twin, in the pose that the body has in this step.</summary>
    public SolverBody Enlist(RigidBody body)
    {
        var twin = body.Solver ??= new SolverBody(body, World.CreateRigidBody());
        if (twin.SyncedStep == _step)
            return twin;

        twin.SyncedStep = _step;
        if (body.IsRetuned)
            twin.Retune(++_revision);
        if (body.IsKinematic)
            PlaceKinematic(body, twin);
        else if (body.IsRetuned || body.WasTeleported)
            twin.Place(body.Pose);
        body.IsRetuned = body.WasTeleported = false;
        return twin;
    }

    /// <summary>The key names the pair from step to step, so that the solver can start from its last answer.</summary>
    public void AddContacts(RigidBody body, RigidBody? other, (ulong Own, ulong Other) key, Span<Contact> contacts)
    {
        var second = other is null ? World.NullBody : Enlist(other).Simulated;
        World.GetOrCreateArbiter(key.Own, key.Other, Enlist(body).Simulated, second, out var arbiter);
        foreach (var (point, normal, gap) in contacts)
            World.RegisterContact(arbiter, point, point - normal * gap, -normal);

        // The factor is the share of a gap that may close in a whole step, but it is applied anew in each substep.
        // This lets a gap close within one substep, so that a body hits the ground instead of easing onto it.
        arbiter.Handle.Data.CcdRelaxationFactor = Substeps;
    }

    public void FinishStep(List<RigidBody> bodies, Vector3 gravity, float seconds)
    {
        if (_hasWork)
        {
            World.Gravity = gravity;
            World.Step(seconds, multiThread: false);
        }
        foreach (var body in bodies)
        {
            if (body.IsKinematic || body.Solver is not { } twin)
                continue;
            body.IsDisturbed = false;
            var pose = twin.IsActive ? twin.Pose : body.Pose;
            body.Advance(pose, twin.Simulated.Velocity, twin.Simulated.AngularVelocity);
        }

        // A twin that nothing needs in the next step would coast on, and keep what it once touched awake.
        foreach (var twin in _kinematicsInUse)
            twin.SetVelocity(Vector3.Zero, Vector3.Zero);
        _kinematicsInUse.Clear();
    }

    public void Dispose() => _world?.Dispose();

    private static SimulatedWorld CreateWorld()
    {
        var world = new SimulatedWorld { SubstepCount = Substeps, SolverIterations = (Iterations, Relaxations) };
        world.NullBody.Friction = 0;
        return world;
    }

    private static RigidBody? FindCarrier(RigidBody body)
    {
        for (var holder = body.Object.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.Find<RigidBody>() is { IsKinematic: false, IsRunning: true } carrier)
                return carrier;
        }
        return null;
    }

    private void PrepareJoint(Joint joint, float seconds)
    {
        if (!joint.Body.CanDisturb && !joint.ConnectedBody.CanDisturb)
            return;

        joint.Prepare(this);
        joint.Damp(seconds);
        if (joint.Body.IsKinematic && joint.Body.CanDisturb)
            joint.ConnectedBody.IsDisturbed = true;
        if (joint.ConnectedBody.IsKinematic && joint.ConnectedBody.CanDisturb)
            joint.Body.IsDisturbed = true;
    }

    private void PlaceKinematic(RigidBody body, SolverBody twin)
    {
        var pose = body.Pose;
        var source = body;
        if (FindCarrier(body) is { } carrier)
        {
            // The transform that carries this body along is interpolated, and so lags behind the simulation.
            pose = carrier.Pose.Place(Pose.Of(carrier.Transform).Inverse.Place(pose));
            source = carrier;
        }
        if (body.IsRetuned || Vector3.DistanceSquared(twin.Pose.Position, pose.Position) > 1e-8f
            || twin.Pose.TurnTo(pose).LengthSquared() > 1e-8f)
            twin.Place(pose);
        twin.SetVelocity(source.VelocityAt(pose.Point(body.LocalCentre)), source.AngularVelocity);
        _kinematicsInUse.Add(twin);
    }
}
