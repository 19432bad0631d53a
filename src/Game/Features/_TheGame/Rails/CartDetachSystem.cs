/*
 * Ends the ride of a cart that has both AttachedToRails and DetachSelfRequest. It blocks a new
 * attach for a short time, gives the body back to physics with the speed of the ride, announces
 * the detach and then removes the riding components. The colliders are swapped later, by a task
 * that runs on after the tick.
 */
namespace Features._TheGame.Rails;

using Features.Gameplay.Timers;
using Trundle.Engine.Physics;

/// <summary>Turns a riding cart that was asked to leave the rails back into a free body.</summary>
public sealed class CartDetachSystem(RailsConfig config) : UpdateSystem
{
    private const float BlockSeconds = 0.3f;
    /// <summary>
    /// Shorter than BlockSeconds, so that the swap is over before AttachCartSystem may put the cart
    /// on rails again.
    /// </summary>
    private const float ColliderSwapSeconds = 0.2f;

    private Query _leavingCarts = null!;
    private Store<Cart> _carts = null!;
    private Store<AttachedToRails> _attached = null!;
    private Store<DetachSelfRequest> _requests = null!;

    public override void OnSystemSetup()
    {
        _leavingCarts = World.Query().With<Cart>().With<AttachedToRails>().With<DetachSelfRequest>().Build();
        _carts = World.Store<Cart>();
        _attached = World.Store<AttachedToRails>();
        _requests = World.Store<DetachSelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var cart in _leavingCarts)
        {
            var ride = _attached.Get(cart);
            World.Store<BlockAttach>().Set(cart);
            // When this timer ends, AttachCartSystem takes BlockAttach off.
            World.Store<Timer>().Set(cart, new Timer { time = BlockSeconds });
            Launch(_carts.Get(cart).rigidbody, ride, _requests.Get(cart));
            SwitchCollidersAsync(cart).Forget();
            Announce(cart, ride);

            World.Store<KinematicCart>().Remove(cart);
            _attached.Remove(cart);
            _requests.Remove(cart);
        }
    }

    private void Launch(RigidBody body, in AttachedToRails ride, DetachSelfRequest request)
    {
        // The body is made dynamic before it gets its velocity and impulse, which are meant for a
        // free body.
        body.IsKinematic = false;
        // The two signs combine: speed -4 with direction -1 is 4 m/s forwards, while speed -4 with
        // direction 1 sends the cart backwards.
        body.Velocity = body.Transform.Forward * ride.currentSpeed * ride.direction;
        if (ride.detachUp || ride.detachEnd)
            body.AngularVelocity *= config.upDetachAngularMultiplier;
        if (request.AddImpulse)
            body.AddForce(request.Impulse, ForceMode.Impulse);
    }

    private void Announce(Entity cart, in AttachedToRails ride) =>
        World.CreateEntity(new CartDetachedEvent
        {
            Cart = cart,
            RailsContainer = ride.railsContainer,
            SplinePosition = ride.splinePosition,
            WorldPosition = ride.position,
            Rotation = ride.Rotation,
        });

    /// <summary>The free collider would catch on the rails, so it waits until the cart is clear.</summary>
    private async Task SwitchCollidersAsync(Entity entity)
    {
        await Flow.Delay(ColliderSwapSeconds);
        // The entity may have lost its Cart, or be gone, after the delay.
        if (!_carts.Has(entity))
            return;

        var cart = _carts.Get(entity);
        cart.attachedCollider.Enabled = false;
        cart.detachedCollider.Enabled = true;
    }
}
