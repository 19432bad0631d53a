namespace Features.Framework.Core;

using Features.Framework.Core.Sdk;

/// <summary>Links an entity to its scene object.</summary>
public struct SceneObjectComp
{
    public SceneObject SceneObject;
    public Transform Transform;
    public EntityProvider EntityProvider;

    public static SceneObjectComp Of(EntityProvider provider) =>
        new() { SceneObject = provider.Object, Transform = provider.Transform, EntityProvider = provider };
}

/// <summary>Links the entity to this object, unless its value names another.</summary>
public sealed class SceneObjectLink : Provider<SceneObjectComp>
{
    protected override void OnWake()
    {
        base.OnWake();
        if (Value.SceneObject is null)
            Value = SceneObjectComp.Of(this);
    }
}

/// <summary>Destroys the entity together with its scene object.</summary>
public struct DestroySelfRequest;

public struct DestroyDelayed
{
    public float Time;
}

/// <summary>Destroys the entity when its seconds have run out.</summary>
public struct LifetimeComp
{
    public float lifetime;
}

public sealed class LifetimeLink : Provider<LifetimeComp>;

/// <summary>Destroys the entity when another one is gone.</summary>
public struct DestroyOnDeleteComp
{
    public Entity Entity;
}

/// <summary>A cool-down, in seconds, during which many systems skip the entity.</summary>
public struct IgnoreComp
{
    public float Time;
}

public struct ScaleBySelfRequest
{
    public float Scale;
}

public struct CopyTransformComp
{
    public Entity Entity;
    public bool CopyPosition;
    public bool CopyRotation;
    public bool CopyOnlyYRotation;
}

/// <summary>Hands the services to code that is not injected.</summary>
public struct SdkHolder
{
    public ISdk Sdk;
}
