namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;
using Trundle.Engine.Physics.Simulation;

// Keeps the body's pose, its colliders and its transform in step with one another.
public sealed partial class RigidBody
{
    /// <summary>A transform that moves faster than this, in metres per second, was put somewhere else.</summary>
    private const float TeleportSpeed = 120;

    /// <summary>Reparenting rounds a world pose by less than this, in metres and in radians.</summary>
    private const float PoseTolerance = 0.001f;

    /// <summary>The share of each step's time by which a freed body's lead is given up.</summary>
    private const float LeadFade = 0.04f;

    private Pose _stepStart = Pose.Identity;
    private Pose _frameStart = Pose.Identity;
    private Pose _shown = Pose.Identity;
    private int _transformVersion;
    private float _lastFrameSeconds;
    private float _leadSeconds;
    private (Vector3 StepStart, Vector3 StepEnd) _lead;
    private bool _isJustFreed;

    internal int Id { get; private set; }
    internal List<ConvexCollider> Colliders { get; } = [];
    internal List<Joint> Joints { get; } = [];
    internal Pose Pose { get; private set; } = Pose.Identity;
    internal Bounds Bounds { get; private set; }
    internal SolverBody? Solver { get; set; }

    /// <summary>The centre of mass, in the body's own space.</summary>
    internal Vector3 LocalCentre { get; set; }

    /// <summary>Where the last step's check for triggers left off.</summary>
    internal Vector3 SweepStart { get; set; }

    /// <summary>A setting or a collider has changed since the solver last looked.</summary>
    internal bool IsRetuned { get; set; }

    /// <summary>Something outside the simulation has changed the motion, so the body has to wake.</summary>
    internal bool IsDisturbed { get; set; }

    internal bool WasTeleported { get; set; }

    /// <summary>The body's contacts were looked for in this step.</summary>
    internal bool WasAwake { get; set; }

    /// <summary>A character makes room for other bodies itself, and so has no contacts with them.</summary>
    internal bool IsCharacter { get; set; }

    /// <summary>A kinematic body that is moved in the physics steps, and is therefore shown interpolated.</summary>
    internal bool IsSteered
    {
        get;
        set
        {
            field = value;
            RestartFromTransform();
        }
    }

    internal bool IsSimulated => !IsKinematic || IsSteered;
    internal bool IsAwakeDynamic => !IsKinematic && !IsSleeping;

    /// <summary>Awake, or kinematic and on the move.</summary>
    internal bool CanDisturb =>
        IsKinematic ? _velocity.LengthSquared() + _angularVelocity.LengthSquared() > 1e-4f : !IsSleeping;

    /// <summary>Nothing can touch or pull this body, as with the bones of an animated figure.</summary>
    internal bool IsIdle => IsKinematic && Colliders.Count == 0 && !IsSteered && !IsJoinedToDynamic;

    private Pose CurrentPose
    {
        get
        {
            FollowTransform();
            return IsRunning ? Pose : Pose.Of(Transform);
        }
    }

    private bool IsJoinedToDynamic
    {
        get
        {
            foreach (var joint in Joints)
            {
                if (joint.IsLive)
                    return true;
            }
            return false;
        }
    }

    internal void AddCollider(ConvexCollider collider)
    {
        if (IsIdle)
        {
            RestartFromTransform();
            SweepStart = Pose.Position;
        }
        Colliders.Add(collider);
        collider.MeasureAgainst(Transform);
        IsRetuned = IsDisturbed = true;
        PlaceAt(Pose);
    }

    internal void RemoveCollider(ConvexCollider collider)
    {
        Colliders.Remove(collider);
        IsRetuned = IsDisturbed = true;
    }

    internal bool IsJoinedTo(RigidBody other)
    {
        foreach (var joint in Joints)
        {
            if (joint.Body == other || joint.ConnectedBody == other)
                return true;
        }
        return false;
    }

    /// <summary>Notices a change that someone else has made to the transform.</summary>
    internal void FollowTransform()
    {
        if (!IsRunning || Transform.Version == _transformVersion)
            return;

        _transformVersion = Transform.Version;
        var now = Pose.Of(Transform);
        var distance = Vector3.Distance(now.Position, _shown.Position);
        var seconds = MathF.Max(MathF.Max(_lastFrameSeconds, Runtime.Clock.DeltaTime), Clock.DefaultFixedStep);
        if (!IsSimulated && distance <= TeleportSpeed * seconds)
            AdoptTransform();
        else if (distance > PoseTolerance || _shown.TurnTo(now).Length() > PoseTolerance)
            Teleport(now.Position, now.Rotation);
    }

    /// <summary>Turns what a kinematic body has moved in the frame that just ended into its velocity.</summary>
    internal void BeginFrame(float lastFrameSeconds)
    {
        _lastFrameSeconds = lastFrameSeconds;
        FollowTransform();
        if (!IsSimulated)
            DeriveVelocity(lastFrameSeconds);
        _frameStart = Pose;
    }

    /// <summary>Takes over the outcome of a physics step.</summary>
    internal void Advance(in Pose pose, Vector3 velocity, Vector3 angularVelocity)
    {
        _stepStart = Pose;
        _isJustFreed = false;
        _lead = (_lead.StepEnd, velocity * _leadSeconds);
        (_velocity, _angularVelocity) = (velocity, angularVelocity);
        PlaceAt(pose);
    }

    /// <summary>Applies one step's forces and damping.</summary>
    internal void Accelerate(float seconds)
    {
        ImagineLastStep();
        _velocity = (_velocity + _acceleration * seconds) / (1 + LinearDamping * seconds);
        _angularVelocity /= 1 + AngularDamping * seconds;
        _acceleration = Vector3.Zero;
        _leadSeconds = MathF.Max(0, _leadSeconds - LeadFade * seconds);
    }

    /// <summary>Changes the motion from within the simulation, which must not keep the body awake.</summary>
    internal void Nudge(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity += velocity;
        _angularVelocity += angularVelocity;
    }

    internal void WriteTransform(float stepFraction)
    {
        ImagineLastStep();
        var target = Pose;
        if (Interpolate && _stepStart != Pose)
        {
            var lead = Vector3.Lerp(_lead.StepStart, _lead.StepEnd, stepFraction);
            target = Pose.Between(_stepStart, Pose, stepFraction);
            target = target with { Position = target.Position + lead };
        }
        if (target == _shown && Transform.Version == _transformVersion)
            return;

        Transform.SetPose(target.Position, target.Rotation);
        _shown = target;
        _transformVersion = Transform.Version;
    }

    /// <summary>
    /// Interpolation lags behind, so a moving body would seem to stall at the moment it becomes dynamic. It is shown
    /// ahead by as much instead, and falls back slowly.
    /// </summary>
    private void GlideOn(Clock clock)
    {
        _leadSeconds = (1 - clock.StepFraction) * clock.FixedStep;
        _isJustFreed = true;
    }

    /// <summary>Put off until it is needed, because whoever frees a body usually gives it a velocity next.</summary>
    private void ImagineLastStep()
    {
        if (!_isJustFreed)
            return;

        _stepStart = Pose with { Position = Pose.Position - _velocity * Runtime.Clock.FixedStep };
        _lead = (_velocity * _leadSeconds, _velocity * _leadSeconds);
    }

    private void RestartFromTransform()
    {
        if (Object is null)
            return;

        AdoptTransform();
        _stepStart = _frameStart = Pose;
        (_leadSeconds, _lead, _isJustFreed) = (0, default, false);
        WasTeleported = IsDisturbed = true;
    }

    private void AdoptTransform()
    {
        _transformVersion = Transform.Version;
        _shown = Pose.Of(Transform);
        foreach (var collider in Colliders)
            collider.MeasureAgainst(Transform);
        PlaceAt(_shown);
    }

    private void PlaceAt(in Pose pose)
    {
        Pose = pose;
        var bounds = Bounds.Empty;
        foreach (var collider in Colliders)
        {
            collider.PlaceWith(pose);
            bounds = bounds.Including(collider.WorldBounds);
        }
        Bounds = bounds;
    }

    private void DeriveVelocity(float seconds)
    {
        if (seconds <= 0)
            return;

        _velocity = (Pose.Position - _frameStart.Position) / seconds;
        _angularVelocity = _frameStart.TurnTo(Pose) / seconds;
    }
}
