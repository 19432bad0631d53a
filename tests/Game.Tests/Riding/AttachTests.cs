/*
 * Checks when a cart takes hold of a rail, what it keeps of its speed, and what throws it off
 * again. RailsRig supplies the world, the track and the carts; most tests place a cart at Z 40
 * near a straight track and run a few ticks. Attaching, detaching and the waits between them all
 * run on game time, so the number of ticks before each check matters. The last tests put collision
 * and trigger reports on obstacles and zones by hand, without real contacts.
 */
namespace Trundle.Game.Tests.Riding;

using Features._TheGame.Obstacles;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.Network.Owners;
using Features.Framework.Physics;
using Trundle.Engine.Physics;
using static RailsRig;

public sealed class AttachTests : IDisposable
{
    private readonly RailsRig _rig = new();
    private readonly SceneObject _track;

    public AttachTests() => _track = _rig.AddTrack(Line(0, 100));

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The reach ends between 0.25 and 0.35. The third cart is 0.45 below the rail, but at a speed
    /// of 40 it fell 0.6 in the 0.015 s frame, so it was 0.15 above it before and must have crossed
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, true)]
    [InlineData(0.35f, 0, false)]
    [InlineData(-0.45f, -40, true)]
    public void ACartAttachesWithinReachOfARailOrWhenItHasJustFallenThroughOne(float y, float fall, bool attaches)
    {
        // Without a physics step the cart stays where it is put.
        var cart = _rig.AddCart(new Vector3(0, y, 40), velocity: Vector3.UnitY * fall);
        _rig.Runtime.Tick(0.015f);

        Assert.Equal(attaches, cart.Has<AttachedToRails>());
        Assert.Equal(attaches, cart.Get<Cart>().rigidbody.IsKinematic);
        Assert.Equal(attaches, cart.Get<Cart>().attachedCollider.Enabled);
    }

    [Fact]
    public void ACartThatFacesAgainstTheSplineKeepsItsWay()
    {
        var cart = _rig.AddCart(new Vector3(0, 0, 40), 180, new Vector3(0, -1, -5));
        _rig.Tick();

        // Speed is signed along the spline, so a cart that faces and moves against it has
        // direction -1 and speed -5. The downward part of its velocity is lost on the rail.
        Assert.Equal(-1, cart.Get<AttachedToRails>().direction);
        Assert.Equal(-5, cart.Get<AttachedToRails>().currentSpeed, 1e-3f);
        // A grace of 0.5 less the 0.02 of one tick.
        Assert.Equal(0.48f, cart.Get<StickyCart>().Time, 1e-5f);
        Assert.Equal(cart, _rig.Single<CartAttachedEvent>().Cart);
    }

    // Each row is a throw: one that lands on the rail, and one that crosses it and flies on out of its reach.
    [Theory]
    [InlineData(0, 1, 0, -3)]
    [InlineData(0.6f, 0, -3, 0)]
    public void AThrownCartBackOnTheRailsGoesAsFarInOneLongFrameAsInShortOnes(float x, float y, float vx, float vy)
    {
        const float Speed = 27;
        var (start, velocity) = (new Vector3(x, y, 10), new Vector3(vx, vy, Speed));
        // Twenty frames of 1/60 s and one of 1/3 s cover the same time, about 9 units of travel at
        // speed 27. A long frame must therefore spend what is left of it after landing on riding
        // on.
        var inShortFrames = ThrowFor(start, velocity, Enumerable.Repeat(1f / 60, 20));
        var inALongFrame = ThrowFor(start, velocity, [1f / 3]);

        Assert.Equal(0, Vector3.Distance(inShortFrames, inALongFrame), 0.1f);

        static Vector3 ThrowFor(Vector3 start, Vector3 velocity, IEnumerable<float> frames)
        {
            // Each throw gets a rig of its own, so the first leaves no cart or state behind for
            // the second.
            using var rig = new RailsRig();
            rig.AddTrack(Line(0, 100));
            var cart = rig.AddCart(start, velocity: velocity);
            foreach (var seconds in frames)
                rig.Runtime.Tick(seconds);

            Assert.Equal(Speed, cart.Get<AttachedToRails>().currentSpeed, 0.1f);
            return cart.Get<SceneObjectComp>().Transform.Position;
        }
    }

    /// <summary>
    /// Attaching raises the grace to at least 0.5, then the tick takes 0.02: none and 0.1 both end
    /// at 0.48, while 3 is kept and ends at 2.98.
    /// </summary>
    [Theory]
    [InlineData(0, 0.48f)]
    [InlineData(0.1f, 0.48f)]
    [InlineData(3, 2.98f)]
    public void AttachingGivesAShortGraceThatNeverCutsALongerOne(float graceBefore, float graceAfter)
    {
        var cart = _rig.AddCart(new Vector3(0, 0, 40));
        if (graceBefore > 0)
            cart.Add(new StickyCart { Time = graceBefore });
        _rig.Tick();

        Assert.Equal(graceAfter, cart.Get<StickyCart>().Time, 1e-5f);
    }

    [Fact]
    public void AnotherPeersCartOnlyFollowsItsKinematicTag()
    {
        var cart = _rig.AddCart(new Vector3(0, 0, 40));
        // Without ownership this peer does not attach the cart, though it lies right on the rail;
        // it only makes the body kinematic because the tag says so.
        cart.Remove<NetOwner>();
        cart.Add<KinematicCart>();
        _rig.Tick();

        Assert.True(cart.Get<Cart>().rigidbody.IsKinematic);
        Assert.False(cart.Has<AttachedToRails>());
    }

    [Fact]
    public void ARequestWaitsOnAFreeCartWhichThenSwapsCollidersAndAttachesAgainAfterItsBlock()
    {
        var cart = _rig.AddCart(new Vector3(0, 0, 40));
        cart.Add(new DetachSelfRequest { AddImpulse = true, Impulse = new Vector3(0, 2, -20) });
        _rig.Tick();
        // The velocity is a tenth of the impulse: 2 and -20 become 0.2 and -2.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 0.2f, -2), cart.Get<Cart>().rigidbody.Velocity), 0.01f);

        // The detached collider stays off at first, which is checked after 9 ticks in all, and is
        // on after 14. The swap falls between about 0.18 and 0.28 s, and the cart is still free
        // then.
        _rig.Tick(8);
        Assert.False(cart.Get<Cart>().detachedCollider.Enabled);
        _rig.Tick(5);
        Assert.True(cart.Get<Cart>().detachedCollider.Enabled);
        Assert.False(cart.Has<AttachedToRails>());

        // The 0.35 s that a resting cart waits between tries only run once the block is over.
        _rig.Tick(22);
        Assert.True(cart.Has<AttachedToRails>());
    }

    /// <summary>
    /// The size is that of the contact impulse but at least 10, so 3 becomes 10 and 14 stays. The
    /// sign depends on whose collider the contact lists first: the normal is turned round when that
    /// is the rock's.
    /// </summary>
    [Theory]
    [InlineData(3, false, -10)]
    [InlineData(14, true, 14)]
    public void ASolidObstacleStrikesAlongTheContactNormal(float contactImpulse, bool cartReports, float impulse)
    {
        var cart = _rig.Ride(_track, 0.5f, 2);
        var (ofCart, ofRock) = (cart.Get<Cart>().detachedCollider, new SceneObject("Rock").Add<BoxCollider>());
        // The impulse points along X and the normal along Z, so the result shows that only the
        // impulse's length is used and the direction comes from the normal.
        var contact = new ContactPoint(
            default, Vector3.UnitZ, Vector3.UnitX * contactImpulse, cartReports ? ofCart : ofRock, ofCart);
        var rock = _rig.World.CreateEntity<Obstacle>();
        var collision = new Collision(ofCart, Vector3.UnitZ * 2, [contact]);
        rock.Add(new CollisionEnteredSelfEvent { ColliderEntity = cart, Collision = collision });
        _rig.Tick();

        Assert.Equal(Vector3.UnitZ * impulse, cart.Get<DetachSelfRequest>().Impulse);
        Assert.False(rock.Has<CollisionEnteredSelfEvent>());
    }

    [Fact]
    public void ACartIsSafeUntilItHasLeftEveryZone()
    {
        var cart = _rig.Ride(_track, 0.5f, 2);
        var (first, second) = (_rig.World.CreateEntity<SafeZoneTrigger>(), _rig.World.CreateEntity<SafeZoneTrigger>());
        var obstacle = _rig.World.CreateEntity(new Obstacle { TriggerForce = Vector3.UnitY * 50 });
        var (entry, exit) = (new TriggerEnteredSelfEvent(), new TriggerExitedSelfEvent());
        entry.ColliderEntity = exit.ColliderEntity = cart;

        // The cart is in one zone, then two, then one, then none. Leaving the first must not end
        // the protection, so a plain yes or no would not be enough.
        Assert.False(IsKnockedOffAfter(first, entry));
        Assert.False(IsKnockedOffAfter(second, entry));
        Assert.False(IsKnockedOffAfter(first, exit));
        Assert.True(IsKnockedOffAfter(second, exit));
        Assert.Equal(50, cart.Get<DetachSelfRequest>().Impulse.Y);

        bool IsKnockedOffAfter<T>(Entity zone, T report) where T : struct
        {
            // The zone's report and the obstacle's hit come in the same frame, so the zone has to
            // be counted before the hit is judged.
            zone.Add(report);
            obstacle.Add(entry);
            _rig.Tick();
            // Taken off by hand, so that the next call's tick does not read this report again.
            zone.Remove<T>();
            return cart.Has<DetachSelfRequest>();
        }
    }
}
