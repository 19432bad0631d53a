/*
 * Wraps one Jitter2 body and translates between its centre of mass and the pose of the engine's
 * body. Solver calls Retune when the body's setup has changed, then Place, then SetVelocity, and
 * reads Pose and the velocities back after the step. Retune has to come before Place, since both
 * Place and Pose rely on the LocalCentre that it works out.
 */
namespace Trundle.Engine.Physics.Simulation;

using Jitter2.Dynamics;
using Trundle.Engine.Physics.Geometry;
using RigidBody = Trundle.Engine.Physics.RigidBody;
using SimulatedBody = Jitter2.Dynamics.RigidBody;

/// <summary>A body's twin in the solver. It has no shapes, and its position is the centre of mass.</summary>
internal sealed class SolverBody
{
    private const float MaxSpeed = 100;
    private const float MaxSpin = 25;
    private const float SleepSpeed = 0.12f;
    private const float SleepSpin = 0.35f;
    private const float SleepSeconds = 0.6f;

    /// <summary>
    /// The index is the bit's number in LockedAxes, so the order matters.
    /// </summary>
    private static readonly MotionAxes[] AxesByLockBit =
    [
        MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ,
        MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ,
    ];

    private readonly RigidBody _body;

    public SolverBody(RigidBody body, SimulatedBody simulated)
    {
        _body = body;
        Simulated = simulated;
        // The solver itself slows nothing down; velocities arrive through SetVelocity with any
        // damping already in them.
        simulated.Damping = (0, 0);
        // The pair takes the angular threshold first, then the linear one.
        simulated.DeactivationThreshold = (SleepSpin, SleepSpeed);
        simulated.DeactivationTime = TimeSpan.FromSeconds(SleepSeconds);
    }

    public SimulatedBody Simulated { get; }

    public bool IsActive => Simulated.IsActive;

    /// <summary>Changes, to a number that no other body has had, whenever the centre of mass may have moved.</summary>
    public int Revision { get; private set; }

    /// <summary>The step in which the twin last took over its body's pose.</summary>
    public int SyncedStep { get; set; }

    /// <summary>
    /// Undoes Place: with a LocalCentre of (0, 1, 0), no rotation and a simulated position of (0,
    /// 3, 0), the body is at (0, 2, 0).
    /// </summary>
    public Pose Pose
    {
        get
        {
            Quaternion rotation = Simulated.Orientation;
            return new Pose((Vector3)Simulated.Position - Vector3.Transform(_body.LocalCentre, rotation), rotation);
        }
    }

    public void Place(in Pose pose)
    {
        Simulated.Position = pose.Point(_body.LocalCentre);
        Simulated.Orientation = pose.Rotation;
    }

    public void Retune(int revision)
    {
        Revision = revision;
        var mass = MassDistribution.Of(_body.Colliders);
        _body.LocalCentre = mass.Centre;
        Simulated.MotionType = _body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // The distribution's inertia is for a mass of 1, so it is scaled by the real mass.
        Simulated.SetMassInertia(mass.Inertia * _body.Mass, _body.Mass);
        // Locks do not apply to a kinematic body, which has to follow its given velocity on all
        // axes.
        Simulated.AllowedMotion = AllowedMotion(_body.IsKinematic ? LockedAxes.None : _body.LockedAxes);
        Simulated.AffectedByGravity = _body.UseGravity;
        Simulated.Friction = _body.Friction;
    }

    public void Remove() => Simulated.World.Remove(Simulated);

    public void SetVelocity(Vector3 linear, Vector3 angular)
    {
        // A disturbed dynamic body is woken outright, whatever velocity it is given.
        if (_body is { IsDisturbed: true, IsKinematic: false })
            Simulated.SetActivationState(true);

        // The properties wake the body, which would never let a damped one fall asleep.
        if (_body.IsKinematic || _body.IsDisturbed)
        {
            Simulated.Velocity = linear.ClampLength(MaxSpeed);
            Simulated.AngularVelocity = angular.ClampLength(MaxSpin);
            return;
        }
        Simulated.Data.Velocity = linear.ClampLength(MaxSpeed);
        Simulated.Data.AngularVelocity = angular.ClampLength(MaxSpin);
    }

    /// <summary>
    /// Starts from full freedom and clears an axis for each set bit: a locked value of 5 has bits 0
    /// and 2, which takes away LinearX and LinearZ.
    /// </summary>
    private static MotionAxes AllowedMotion(LockedAxes locked)
    {
        var allowed = MotionAxes.All;
        for (var bit = 0; bit < AxesByLockBit.Length; bit++)
        {
            if (((int)locked & 1 << bit) != 0)
                allowed &= ~AxesByLockBit[bit];
        }
        return allowed;
    }
}
