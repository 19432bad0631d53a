namespace Trundle.Engine.Physics;

using Jitter2.Dynamics.Constraints;
using Trundle.Engine.Physics.Simulation;

/// <summary>A shoulder or a hip: the body swings within a cone, and twists about its own length.</summary>
public sealed class BallJoint : Joint
{
    /// <summary>As a limit, none at all.</summary>
    public const float Free = 180;

    /// <summary>The direction of the limb, in the object's own space.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitY;

    /// <summary>How far the axis can lean away from its direction at rest, in degrees.</summary>
    public float SwingLimit { get; init; } = Free;

    /// <summary>How far the body can turn about the axis either way, in degrees.</summary>
    public float TwistLimit { get; init; } = Free;

    private protected override void Limit(JointBuilder builder, Quaternion rotation)
    {
        var axis = rotation.Rotate(Axis).Normalized();
        if (SwingLimit < Free)
            builder.Add<ConeLimit>().Initialize(axis, AngularLimit.FromDegree(0, SwingLimit));
        if (TwistLimit < Free)
            builder.Add<TwistAngle>().Initialize(axis, axis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
    }
}
