/*
 * Holds the relative rotation of the two bodies with a FixedAngle constraint, which takes no
 * limits.
 */
namespace Trundle.Engine.Physics;

using Jitter2.Dynamics.Constraints;
using Trundle.Engine.Physics.Simulation;

/// <summary>Welds two bodies together.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void Limit(JointBuilder builder, Quaternion rotation) =>
        builder.Add<FixedAngle>().Initialize();
}
