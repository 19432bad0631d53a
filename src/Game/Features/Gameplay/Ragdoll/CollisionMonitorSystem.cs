/*
 * Creates a separate event entity for each ragdoll that carries a collision, so that two ragdolls
 * hitting something in one tick give two events.
 */
namespace Features.Gameplay.Ragdoll;

using Features.Framework.Physics;

/// <summary>Turns a ragdoll's collisions into events that sounds can be played for.</summary>
public sealed class CollisionMonitorSystem : UpdateSystem
{
    private Query _collidedRagdolls = null!;
    private Store<CollisionEnteredSelfEvent> _collided = null!;
    private Store<RagdollCollisionEvent> _event = null!;

    public override void OnSystemSetup()
    {
        _collidedRagdolls = World.Query().With<CollisionEnteredSelfEvent>().With<Ragdoll>().Build();
        _collided = World.Store<CollisionEnteredSelfEvent>();
        _event = World.Store<RagdollCollisionEvent>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _collidedRagdolls)
        {
            var collision = _collided.Get(entity).Collision;
            ref var impact = ref _event.Add(World.CreateEntity());
            // Only the first contact is used. A collision without contacts still gives an event,
            // with position and velocity left at zero.
            if (collision.Contacts.Count > 0)
            {
                impact.Position = collision.Contacts[0].Point;
                impact.RelativeVelocity = collision.RelativeVelocity;
            }

            // Taken off once handled, so that the same collision is not reported again on the next
            // tick.
            _collided.Remove(entity);
        }
    }
}
