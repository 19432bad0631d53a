namespace Features.Framework.Core;

/// <summary>Asks for an instance of a blueprint. It needs an entity of its own, which is removed with it.</summary>
public struct SpawnBlueprintRequest
{
    public AssetRef BlueprintRef;

    /// <summary>Load <see cref="BlueprintRef"/> (it takes a frame) in place of <see cref="Blueprint"/>.</summary>
    public bool UseRef;

    public Blueprint? Blueprint;
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>Gets a <see cref="SpawnBind"/> if <see cref="Bind"/> is set.</summary>
    public Entity BindEntity;

    public bool Bind;
    public Transform? ParentTransform;

    /// <summary>Keep the blueprint's own placement under the parent, ignoring position and rotation.</summary>
    public bool UseParentTransform;

    /// <summary>Place the instance in the world, then move it under the parent.</summary>
    public bool UseReparent;
}

public struct SpawnBind
{
    public Entity SpawnedEntity;
}

/// <summary>Lets a scene own what is spawned from now on.</summary>
public struct SetDefaultSpawnParentRequest
{
    public Transform transform;
}

/// <summary>Names this object as the parent, unless its value names another.</summary>
public sealed class SetDefaultSpawnParentRequestProvider : Provider<SetDefaultSpawnParentRequest>
{
    protected override void OnWake()
    {
        base.OnWake();
        Value.transform ??= Transform;
    }
}
