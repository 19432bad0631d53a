namespace Features.Framework.Physics;

using Trundle.Engine.Physics;

// The sender is the entity whose checker reported; the collider and its entity are the other party's.
public record struct TriggerEnteredEvent(
    Entity SenderEntity, Entity ColliderEntity, SceneObject SenderSceneObject, Collider Collider);

public record struct TriggerStayingEvent(
    Entity SenderEntity, Entity ColliderEntity, SceneObject SenderSceneObject, Collider Collider);

public record struct TriggerExitedEvent(
    Entity SenderEntity, Entity ColliderEntity, SceneObject SenderSceneObject, Collider Collider);

public record struct CollisionEnteredEvent(
    Entity SenderEntity, Entity ColliderEntity, SceneObject SenderSceneObject, Collision Collision);

public record struct CollisionExitedEvent(
    Entity SenderEntity, Entity ColliderEntity, SceneObject SenderSceneObject, Collision Collision);

public record struct TriggerEnteredSelfEvent(Entity ColliderEntity, Collider Collider);

public record struct TriggerStayingSelfEvent(Entity ColliderEntity, Collider Collider);

public record struct TriggerExitedSelfEvent(Entity ColliderEntity, Collider Collider);

/// <summary>Unlike the other events it stays on the sender until its reader removes it.</summary>
public record struct CollisionEnteredSelfEvent(Entity ColliderEntity, Collision Collision);

public struct BecameVisibleEvent;

public struct BecameInvisibleEvent;

public struct CameraVisibilityComp
{
    public bool Visible;
}

public record struct AddForceSelfRequest(Vector3 Force, ForceMode Mode);
