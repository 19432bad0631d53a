namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;

/// <summary>
/// Moves the colliders at and below its object as one. A dynamic body is simulated and writes to its transform; a
/// kinematic one follows its transform and gets its velocity from the moves. Setting the transform of a dynamic body
/// teleports it.
/// </summary>
public sealed partial class RigidBody : SceneBehaviour
{
    private const float MinMass = 0.001f;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _acceleration;

    /// <summary>In kilograms.</summary>
    public float Mass
    {
        get;
        set => Retune(ref field, MathF.Max(value, MinMass));
    } = 1;

    /// <summary>A body that becomes dynamic keeps the velocity of its last move.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            FollowTransform();
            Retune(ref field, value);
            if (value)
                _velocity = _angularVelocity = _acceleration = Vector3.Zero;
            LeaveSolver();
            RestartFromTransform();
            if (!value && IsRunning && _velocity != Vector3.Zero)
                GlideOn(Runtime.Clock);
        }
    }

    /// <summary>Whether the transform glides between the last two physics steps instead of jumping.</summary>
    public bool Interpolate { get; set; } = true;

    public bool UseGravity
    {
        get;
        set => Retune(ref field, value);
    } = true;

    /// <summary>The rate at which the velocity dies away, per second.</summary>
    public float LinearDamping { get; set; }

    /// <summary>The rate at which the spin dies away, per second.</summary>
    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>The grip on whatever the body touches; of two bodies the higher one counts.</summary>
    public float Friction
    {
        get;
        set => Retune(ref field, value);
    } = 0.6f;

    /// <summary>The share of its speed with which the body comes back from scenery, from 0 to 1.</summary>
    public float Bounciness { get; set; }

    public LockedAxes LockedAxes
    {
        get;
        set => Retune(ref field, value);
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set => SetMotion(ref _velocity, value);
    }

    /// <summary>In radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => SetMotion(ref _angularVelocity, value);
    }

    /// <summary>Where the simulation has the body; an interpolated transform is up to one step behind.</summary>
    public Vector3 Position
    {
        get => CurrentPose.Position;
        set => Teleport(value, Rotation);
    }

    public Quaternion Rotation
    {
        get => CurrentPose.Rotation;
        set => Teleport(Position, value);
    }

    /// <summary>A dynamic body that has come to rest, and costs nothing until something disturbs it.</summary>
    public bool IsSleeping => !IsKinematic && !IsDisturbed && Solver is { IsActive: false };

    /// <summary>Moves a kinematic body at once, through whatever lies between; for use in every frame.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        FollowTransform();
        Transform.SetPose(position, rotation);
        if (!IsRunning || IsSimulated)
            return;

        AdoptTransform();
        DeriveVelocity(Runtime.Clock.DeltaTime);
    }

    public void MoveTo(Vector3 position) => MoveTo(position, Transform.Rotation);

    /// <summary>Puts the body somewhere else without passing through anything, and keeps its velocity.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPose(position, rotation);
        RestartFromTransform();
        SweepStart = Pose.Position;
    }

    /// <summary>Does nothing to a kinematic body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !force.IsFinite())
            return;

        if (mode.IsInstant())
            _velocity += mode.PerUnitMass(force, Mass);
        else
            _acceleration += mode.PerUnitMass(force, Mass);
        IsDisturbed = true;
    }

    /// <summary>The velocity of the body's point at a place in the world.</summary>
    public Vector3 VelocityAt(Vector3 point) =>
        _velocity + Vector3.Cross(_angularVelocity, point - (IsKinematic ? Pose.Position : Pose.Point(LocalCentre)));

    protected override void OnWake() => Id = Runtime.Physics.NextId();

    protected override void OnEnabled()
    {
        RestartFromTransform();
        SweepStart = Pose.Position;
        IsRetuned = true;
        Runtime.Physics.Add(this);
        ReconsiderColliders();
    }

    protected override void OnDisabled()
    {
        Runtime.Physics.Remove(this);
        LeaveSolver();
        if (Object.IsActiveInHierarchy)
            ReconsiderColliders();
    }

    private void LeaveSolver()
    {
        Solver?.Remove();
        Solver = null;
    }

    private void ReconsiderColliders()
    {
        foreach (var collider in Object.AllInChildren<Collider>())
            collider.ReconsiderBody();
    }

    private void Retune<T>(ref T setting, T value)
    {
        setting = value;
        IsRetuned = IsDisturbed = true;
    }

    private void SetMotion(ref Vector3 motion, Vector3 value)
    {
        if (!value.IsFinite())
            return;

        motion = value;
        IsDisturbed = true;
    }
}
