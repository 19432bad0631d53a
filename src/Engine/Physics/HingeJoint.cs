namespace Trundle.Engine.Physics;

using Jitter2.Dynamics.Constraints;
using Trundle.Engine.Physics.Simulation;

/// <summary>A knee or an elbow. Its angles are in degrees, as for <see cref="Rotations.AngleAxis"/>.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitX;

    public float MinAngle { get; init; } = -180;

    public float MaxAngle { get; init; } = 180;

    private protected override void Limit(JointBuilder builder, Quaternion rotation) =>
        builder.Add<HingeAngle>()
            .Initialize(rotation.Rotate(Axis).Normalized(), AngularLimit.FromDegree(MinAngle, MaxAngle));
}
