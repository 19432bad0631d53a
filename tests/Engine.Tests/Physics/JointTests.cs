/*
 * Tests joints by letting bodies move for a while and checking how far they stray. Two tests use
 * Doll, whose bones must stop being kinematic before the joints can act on them; the third ties a
 * loose body to a kinematic child of another.
 */
namespace Trundle.Engine.Tests.Physics;

using Trundle.Engine.Physics;

public sealed class JointTests : PhysicsFixture
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 12, 8)]
    [InlineData(0, -30, 25)]
    [InlineData(28, 2, 0)]
    public void AThrownRagdollStaysWholeAndAboveGroundAndComesToRest(float x, float y, float z)
    {
        Sheet();
        var doll = new Doll(new Vector3(0, 2, 0));
        doll.SetLimp(true);
        foreach (var bone in doll.Bones)
            bone.AddForce(new Vector3(x, y, z), ForceMode.VelocityChange);

        Run(10, () => Assert.InRange(doll.Stretch, 0, 0.15f));

        Assert.All(doll.Bones, bone => Assert.True(bone.IsSleeping));
        Assert.All(doll.Bones, bone => Assert.InRange(bone.Object.Get<Collider>().Bounds.Min.Y, -0.03f, 0.5f));
        Assert.InRange(doll.Stretch, 0, 0.02f);
    }

    [Fact]
    public void LimitsCountFromThePoseAtWakingEachTimeTheDollGoesLimp()
    {
        var doll = new Doll(Vector3.Zero);
        var knee = doll.Knees[0];
        // The knee wakes bent by 60 degrees, yet must stop at local rotations of 0 and 120. Were
        // the limits counted from that bend, the backward spin would stop at 60.
        foreach (var (spin, limit) in new[] { (-1, 0), (1, 120), (-1, 0) })
        {
            doll.SetLimp(false);
            knee.Transform.LocalRotation = Rotations.Euler(60, 0, 0);
            Run(0.1f);
            (knee.Object.Get<Collider>().Enabled, knee.IsKinematic, knee.UseGravity) = (true, false, false);

            // 3 radians a second for 1.5 seconds is about 258 degrees, far more than the 60 to
            // either limit.
            Run(1.5f, () => knee.AngularVelocity = new Vector3(3 * spin, 0, 0));

            Assert.InRange(Rotations.Angle(Rotations.Euler(limit, 0, 0), knee.Transform.LocalRotation), 0, 6);
        }
    }

    [Fact]
    public void AKinematicAnchorInsideAFlyingBallTakesAJointedBodyAlong()
    {
        var ball = Body(Vector3.Zero, new SphereCollider());
        var anchor = ball.Object.AddChild("Anchor").Add(new RigidBody { IsKinematic = true });
        var load = Body(new Vector3(0, 2, 0), new SphereCollider { Radius = 0.2f });
        load.Object.Add(new FixedJoint { ConnectedBody = anchor });
        ball.Velocity = new Vector3(25, 10, 0);
        // The load starts at rest while the ball flies off, so the joint gets 0.3 seconds to bring
        // it up to speed.
        Run(0.3f);

        Run(2, () => Near(new Vector3(0, 2, 0), load.Transform.Position - ball.Transform.Position, 0.05f));
    }
}
