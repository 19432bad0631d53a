/*
 * Checks which trigger and collision events are raised as bodies move, sleep, change colliders or
 * vanish. Trigger builds a box that writes its events to _seen, and the tests move time on with
 * the fixture's Run or Drive, or through Expect, which also compares and empties the list. The
 * handlers of a test share _seen, so it holds their events in one common order.
 */
namespace Trundle.Engine.Tests.Physics;

using Trundle.Engine.Characters;
using Trundle.Engine.Physics;

public sealed class ContactReportTests : PhysicsFixture
{
    private readonly List<string> _seen = [];

    [Theory]
    [InlineData(30, 30)]
    [InlineData(144, 144)]
    [InlineData(4, 144)]
    public void ARacingCartAndItsRiderSkipNoTrigger(int slowRate, int fastRate)
    {
        var thin = new Vector3(3, 4, 0.01f);
        // Gates 0.01 thick stand 4.37 apart, so a drive of 1/4 s at 28 units per second covers 7
        // units and can jump a whole gate. Even gates look for layer 0 and odd ones for layer 1,
        // the rider's, so cart and rider account for five each.
        for (var gate = 0; gate < 10; gate++)
            Trigger(new Vector3(0, 1, 10 + gate * 4.37f), thin).TriggerMask = LayerMask.Of(gate % 2);
        var cart = Body(Vector3.Zero, new SphereCollider { Radius = 0.1f }, isKinematic: true);
        var rider = Place(Vector3.UnitY).AddCharacterMotor(0.1f, 1);
        rider.Object.Layer = 1;
        rider.Pause();
        rider.Transform.SetParent(cart.Transform);

        while (cart.Position.Z < 70)
        {
            Drive(cart, new Vector3(0, 0, 28), 1f / slowRate, 1f / slowRate);
            Drive(cart, new Vector3(0, 0, 28), 1f / fastRate, 1f / fastRate);
        }

        Assert.Equal(10, _seen.Count(change => change == "enter"));
        Assert.Equal(10, _seen.Count(change => change == "exit"));
    }

    [Fact]
    public void OverlapIsKeptForTheBodyAndNotForItsColliders()
    {
        var stays = 0;
        Trigger(Vector3.Zero, new Vector3(4)).TriggerStaying += _ => stays++;
        var first = new BoxCollider();
        var body = Body(Vector3.Zero, first, isKinematic: true);
        var second = body.Object.AddChild("Second").Add(new SphereCollider());
        Expect("enter");

        stays = 0;
        first.Enabled = false;
        Expect();
        (first.Enabled, second.Enabled) = (true, false);
        Expect();
        // Swapping the colliders raised no event, and the stays ran on at about ten in 0.2 s.
        Assert.InRange(stays, 9, 11);

        first.Enabled = false;
        Expect("exit");
        second.Enabled = true;
        Expect("enter");
        body.Teleport(new Vector3(0, 0, 20), Quaternion.Identity);
        Expect("exit");
        // This jumps right across the trigger, as does the Transform move after it, and neither
        // counts as passing through.
        body.Teleport(new Vector3(0, 0, -20), Quaternion.Identity);
        Expect();
        body.Transform.Position = new Vector3(0, 0, 20);
        Expect();
        body.Position = Vector3.Zero;
        Expect("enter");
        // Destroyed while inside, the body raises no exit.
        body.Object.Destroy();
        Expect();
    }

    [Fact]
    public void ATriggerThatMovesFindsASleepingBody()
    {
        Floor();
        Body(new Vector3(0, 0.5f, 5), new BoxCollider());
        var net = Trigger(Vector3.Zero, new Vector3(2)).Object.Add(new RigidBody { IsKinematic = true });
        // Gives the body time to settle and fall asleep before the net comes.
        Run(2);

        Drive(net, new Vector3(0, 0, 5), 2);

        Assert.Equal(["enter", "exit"], _seen);
    }

    [Fact]
    public void AKinematicCartCollidesWithAThinObstacleAndTheRecordLasts()
    {
        var obstacle = Block(new Vector3(0, 1, 10), new Vector3(3, 2, 0.05f));
        var hits = new List<Collision>();
        obstacle.CollisionEntered += hits.Add;
        obstacle.CollisionExited += _ => _seen.Add("exit");
        var cart = Cart(Vector3.Zero, isKinematic: true);

        Drive(cart, new Vector3(0, 0, 28), 1);

        // Read after the cart has passed and the exit was raised, so the record must keep its
        // values. The contact lies on the near face: 10 - 0.05 / 2 = 9.975.
        var hit = Assert.Single(hits);
        Assert.Same(cart, hit.Collider.Body);
        Near(new Vector3(0, 0, 28), hit.RelativeVelocity);
        Near(Vector3.UnitZ, hit.Contacts[0].Normal);
        Assert.Equal(9.975f, hit.Contacts[0].Point.Z, 0.01f);
        Assert.Same(obstacle, hit.Contacts[0].OwnCollider);
        Assert.Equal(["exit"], _seen);
    }

    [Fact]
    public void ALandingIsOneCollisionThatLastsThroughSleep()
    {
        Sheet();
        var hull = new BoxCollider();
        var hits = new List<Collision>();
        hull.CollisionEntered += hits.Add;
        hull.CollisionExited += _ => _seen.Add("exit");
        var crate = Body(new Vector3(0, 5.5f, 0), hull);
        crate.Mass = 2;

        Run(3);
        Assert.True(crate.IsSleeping);
        // The impulse is split over the contacts, so they are summed. A fall of 5 units ends at
        // about 9.9 units per second, which for a mass of 2 takes 19.8 to stop.
        var impulse = Assert.Single(hits).Contacts.Aggregate(Vector3.Zero, (sum, contact) => sum + contact.Impulse);
        Near(new Vector3(0, 2 * 9.9f, 0), impulse, 1);
        Assert.Empty(_seen);

        crate.AddForce(new Vector3(0, 8, 0), ForceMode.VelocityChange);
        Expect("exit");
    }

    private BoxCollider Trigger(Vector3 centre, Vector3 size)
    {
        var trigger = Block(centre, size);
        trigger.IsTrigger = true;
        trigger.TriggerEntered += _ => _seen.Add("enter");
        trigger.TriggerExited += _ => _seen.Add("exit");
        return trigger;
    }

    /// <summary>
    /// The list must match in full, so a call without arguments states that nothing happened in
    /// that 0.1 s.
    /// </summary>
    private void Expect(params string[] changes)
    {
        Run(0.1f);
        Assert.Equal(changes, _seen);
        _seen.Clear();
    }
}
