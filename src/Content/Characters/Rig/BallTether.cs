namespace Trundle.Content.Characters.Rig;

using Trundle.Engine.Physics;

/// <summary>
/// Welds a rig's ball to its hips for as long as the ball is in play. The bones leave together with the ball, head
/// over heels: left at rest, they would be torn along by their joints.
/// </summary>
public sealed class BallTether : SceneBehaviour
{
    private const float TumblePerSpeed = 0.5f;
    private const float LeastTumbleRadiansPerSecond = 2;
    private const float MostTumbleRadiansPerSecond = 7;

    /// <summary>Flings arms and legs apart, or the figure would fall like a plank.</summary>
    private const float SplayPerSecond = 11;

    public required RigidBody Ball { get; init; }

    public required FixedJoint Weld { get; init; }

    public required RigidBody[] Bones { get; init; }

    protected override void OnPhysicsStep()
    {
        if (Weld.Enabled == !Ball.IsKinematic)
            return;

        Weld.Enabled = !Ball.IsKinematic;
        if (Weld.Enabled)
            Launch(Ball.Velocity);
    }

    private void Launch(Vector3 velocity)
    {
        var way = velocity.Horizontal().Normalized();
        var axis = way == Vector3.Zero ? Transform.Right : Vector3.Cross(Vector3.UnitY, way);
        var rate = velocity.Length() * TumblePerSpeed;
        var tumble = axis * Math.Clamp(rate, LeastTumbleRadiansPerSecond, MostTumbleRadiansPerSecond);

        Ball.AngularVelocity = tumble;
        foreach (var bone in Bones)
        {
            var lever = bone.Position - Ball.Position;
            var splay = Vector3.Dot(lever, Transform.Right) * SplayPerSecond * Transform.Right;
            bone.Velocity = velocity + Vector3.Cross(tumble, lever) + splay;
            bone.AngularVelocity = tumble;
        }
    }
}
