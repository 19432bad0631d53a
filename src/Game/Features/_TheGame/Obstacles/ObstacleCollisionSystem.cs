/*
 * Turns a collision event on an obstacle into a detach request on the cart that hit it. Each tick
 * it takes the obstacles with a hit, asks ObstacleHits whether the cart may come off, and works
 * out the impulse from the first contact.
 */
namespace Features._TheGame.Obstacles;

using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Physics;
using Trundle.Engine.Physics;

/// <summary>Knocks off a cart that hits a solid obstacle, away from the face that it hit.</summary>
public sealed class ObstacleCollisionSystem : UpdateSystem
{
    /// <summary>A riding cart is kinematic and takes no contact impulse, so its speed stands in for one.</summary>
    private const float ImpulsePerSpeed = 5;

    private Query _hitObstacles = null!;
    private Store<CollisionEnteredSelfEvent> _hits = null!;
    private Store<SceneObjectComp> _objects = null!;

    public override void OnSystemSetup()
    {
        _hitObstacles = World.Query().With<CollisionEnteredSelfEvent>().With<Obstacle>().Build();
        _hits = World.Store<CollisionEnteredSelfEvent>();
        _objects = World.Store<SceneObjectComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var obstacle in _hitObstacles)
        {
            var hit = _hits.Get(obstacle);
            if (hit.ColliderEntity.CanBeKnockedOff())
                hit.ColliderEntity.KnockOff(ImpulseOf(hit.Collision, hit.ColliderEntity));
            // Removed even when nothing was knocked off, so that one hit is not judged again next
            // tick.
            _hits.Remove(obstacle);
        }
    }

    private Vector3 ImpulseOf(Collision collision, Entity cart)
    {
        // With no contact there is no direction to push in; the cart is still asked to detach,
        // with a zero impulse.
        if (collision.Contacts is not [var contact, ..])
            return Vector3.Zero;

        var (own, other) = (contact.OwnCollider.Object, contact.OtherCollider.Object);
        // When the contact's own collider is the cart, the result is +Normal * strength, otherwise
        // -Normal * strength.
        var sign = own.Transform == _objects.Get(cart).Transform ? -1 : 1;
        cart.Info(
            cart.IsMovedByAnotherPeer(), "another peer's cart hit", $"this {own.Name} other {other.Name} inv {sign}");

        // The larger one wins: at a relative speed of 4, an impulse of 12 gives way to 5 * 4 = 20.
        var strength = MathF.Max(contact.Impulse.Length(), ImpulsePerSpeed * collision.RelativeVelocity.Length());
        return -contact.Normal * sign * strength;
    }
}
