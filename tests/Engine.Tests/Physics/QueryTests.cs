/*
 * Checks casts and overlap queries in scenes whose distances can be worked out by hand. The first
 * test casts without a single tick, so queries must see new and moved bodies at once; the second
 * counts what lands in a caller's buffer.
 */
namespace Trundle.Engine.Tests.Physics;

using Trundle.Engine.Physics;

public sealed class QueryTests : PhysicsFixture
{
    [Fact]
    public void CastsFindTheNearestSolidOnTheirLayers()
    {
        var sheet = Sheet();
        Block(new Vector3(0, 30, 0), Vector3.One).IsTrigger = true;
        var ball = Body(new Vector3(0, 20, 0), new SphereCollider { Radius = 2 }, isKinematic: true);
        ball.Object.Layer = 1;
        var (physics, above, down) = (Runtime.Physics, new Vector3(0, 50, 0), -Vector3.UnitY);

        Assert.True(physics.Raycast(above, down, float.PositiveInfinity, out var hit));
        // The ball's top is at 22, which is 28 below the start. The trigger at 30 is nearer but
        // passed over.
        Assert.Equal(28, hit.Distance, 0.002f);
        Assert.False(physics.Raycast(above, down, 27.9f, out _));

        Assert.True(physics.SphereCast(above, 0.5f, down, 100, out hit, LayerMask.Of(0)));
        Assert.Same(sheet, hit.Collider);
        Assert.Equal(49.5f, hit.Distance, 0.002f);
        Near(Vector3.UnitY, hit.Normal);

        // The ray starts inside the ball, which must not count as a hit.
        Assert.True(physics.Raycast(ball.Position, down, 100, out hit));
        Assert.Same(sheet, hit.Collider);

        ball.Transform.Position += new Vector3(5, 0, 0);
        Assert.True(physics.Raycast(above, new Vector3(1, -1, 1), 100, out hit));
        Near(new Vector3(50, 0, 50), hit.Point);
        // 40 metres down reaches height 10, through the ball's former place but short of the
        // sheet.
        Assert.False(physics.Raycast(above, down, 40, out _));
    }

    [Fact]
    public void OverlapsRespectRotationScaleAndTheSizeOfTheBuffer()
    {
        var sheet = Sheet();
        var beam = Block(new Vector3(0, 5, 0), Vector3.One, Rotations.Yaw(45));
        beam.Transform.LocalScale = new Vector3(1, 1, 10);
        var found = new Collider[4];
        var physics = Runtime.Physics;

        Assert.Equal(1, physics.OverlapSphere(new Vector3(3, 5, 3), 0.1f, found));
        Assert.Equal(0, physics.OverlapSphere(new Vector3(3, 5, -3), 1, found));
        Assert.Equal(0, physics.OverlapBox(new Vector3(2, 5, -2), new Vector3(1, 1, 4), Rotations.Yaw(45), found));
        // The sizes act as half extents. The box's centre is 2.83 from the beam's axis: turned
        // towards it the box reaches 4, but lying parallel, as before, just 1.
        Assert.Equal(1, physics.OverlapBox(new Vector3(2, 5, -2), new Vector3(1, 1, 4), Rotations.Yaw(-45), found));
        // Sheet and beam both lie within 6, yet the count stops at the buffer's one place.
        Assert.Equal(1, physics.OverlapSphere(Vector3.Zero, 6, found.AsSpan(0, 1)));
        Assert.Equal(2, physics.OverlapSphere(Vector3.Zero, 6, found));
        Assert.Contains(sheet, found);

        beam.Transform.Position = new Vector3(0, 50, 0);
        Run(0.1f);
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0, 50, 0), 1, found));
    }
}
