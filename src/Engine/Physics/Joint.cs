namespace Trundle.Engine.Physics;

using Jitter2.Dynamics.Constraints;
using Trundle.Engine.Physics.Geometry;
using Trundle.Engine.Physics.Simulation;

/// <summary>
/// Ties the body of its object to another one, which it then no longer collides with. Limits count from the pose
/// that the two had when the joint woke, whatever pose they are in when they become dynamic.
/// </summary>
public abstract class Joint : SceneBehaviour
{
    private readonly List<Constraint> _constraints = [];
    private Quaternion _restRotation;
    private Vector3 _connectedAnchor;
    private (int Own, int Connected) _builtFor;

    public required RigidBody ConnectedBody { get; init; }

    /// <summary>The pivot, in the object's own space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>The rate at which the two bodies stop turning against each other, per second.</summary>
    public float Damping { get; init; } = 4;

    internal RigidBody Body { get; private set; } = null!;

    internal bool IsLive =>
        Body.IsRunning && ConnectedBody.IsRunning && !(Body.IsKinematic && ConnectedBody.IsKinematic);

    /// <summary>Makes sure that the solver holds this joint, built for the bodies' present centres of mass.</summary>
    internal void Prepare(Solver solver)
    {
        var own = solver.Enlist(Body);
        var connected = solver.Enlist(ConnectedBody);
        if (_builtFor == (own.Revision, connected.Revision))
            return;

        Release();
        _builtFor = (own.Revision, connected.Revision);

        // The solver measures its limits from the present pose, so the body is lent to the rest pose for a moment.
        var pivot = connected.Pose.Point(_connectedAnchor * ConnectedBody.Transform.WorldScale);
        var rotation = connected.Pose.Rotation * _restRotation;
        var actual = own.Pose;
        own.Place(new Pose(pivot - rotation.Rotate(Anchor * Transform.WorldScale), rotation));
        var builder = new JointBuilder(connected.Simulated, own.Simulated, _constraints);
        builder.Add<BallSocket>().Initialize(pivot);
        Limit(builder, rotation);
        own.Place(actual);
    }

    internal void Damp(float seconds)
    {
        var slip = (ConnectedBody.AngularVelocity - Body.AngularVelocity) * Scalar.Damping(Damping, seconds);
        var ownShare = Body.IsKinematic ? 0
            : ConnectedBody.IsKinematic ? 1
            : ConnectedBody.Mass / (Body.Mass + ConnectedBody.Mass);
        Body.Nudge(Vector3.Zero, slip * ownShare);
        ConnectedBody.Nudge(Vector3.Zero, slip * (ownShare - 1));
    }

    protected override void OnWake()
    {
        Body = Object.Get<RigidBody>();
        _restRotation = ConnectedBody.Transform.Rotation.Inverse() * Transform.Rotation;
        _connectedAnchor = ConnectedBody.Transform.InverseTransformPoint(Transform.TransformPoint(Anchor));
    }

    protected override void OnEnabled()
    {
        Body.Joints.Add(this);
        ConnectedBody.Joints.Add(this);
    }

    protected override void OnDisabled()
    {
        Body.Joints.Remove(this);
        ConnectedBody.Joints.Remove(this);
        Body.IsDisturbed = ConnectedBody.IsDisturbed = true;
        Release();
    }

    /// <summary>Restricts the turning about the pivot, for a body that has the given rotation at rest.</summary>
    private protected abstract void Limit(JointBuilder builder, Quaternion rotation);

    private void Release()
    {
        foreach (var constraint in _constraints.Where(constraint => constraint.IsValid))
            constraint.Body1.World.Remove(constraint);
        _constraints.Clear();
        _builtFor = default;
    }
}
