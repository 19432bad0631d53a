/*
 * Forwards the collision events of an object's colliders to EcsPhysicsEvents, with the checker's
 * entity as sender and the other collider's owner beside it. ContactChecker calls Listen for each
 * collider on enabling and keeps the returned action to unsubscribe later.
 */
namespace Features.Framework.Physics;

using Trundle.Engine.Physics;

/// <summary>Also reports a collision with something that has no entity, such as the ground.</summary>
public sealed class CollisionEnteredChecker : SwitchedContactChecker
{
    protected override Action Listen(Collider collider)
    {
        collider.CollisionEntered += Report;
        return () => collider.CollisionEntered -= Report;
    }

    private void Report(Collision collision)
    {
        // The result is ignored because owner is then the default entity, and the collision is
        // reported all the same.
        _ = ColliderSceneEntity.TryGetOwner(collision.Collider, out var owner);
        if (reportGlobal)
            EcsPhysicsEvents.RegisterCollisionEntered(Sender, owner, Object, collision);
        if (reportSelf)
            EcsPhysicsEvents.RegisterCollisionEnteredSelf(Sender, owner, collision);
    }
}

public sealed class CollisionExitedChecker : ContactChecker
{
    protected override Action Listen(Collider collider)
    {
        collider.CollisionExited += Report;
        return () => collider.CollisionExited -= Report;
    }

    private void Report(Collision collision)
    {
        // Unlike an entry, an exit is dropped when the other collider names no entity.
        if (ColliderSceneEntity.TryGetOwner(collision.Collider, out var owner))
            EcsPhysicsEvents.RegisterCollisionExited(Sender, owner, Object, collision);
    }
}
