namespace Features.Framework.Physics;

using Trundle.Engine.Physics;

/// <summary>Names the entity that owns the colliders of this object. Triggers ignore a collider without one.</summary>
public sealed class ColliderSceneEntity : SceneBehaviour
{
    public EntityProvider sceneEntity = null!;

    public static bool TryGetOwner(Collider collider, out Entity owner)
    {
        var link = collider.Object.Find<ColliderSceneEntity>();
        owner = link?.sceneEntity.Entity ?? default;
        return link is not null;
    }
}
