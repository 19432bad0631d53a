namespace Trundle.Engine.Ecs;

/// <summary>
/// Gives its scene object an entity in the default world. All providers of one object share that entity, and
/// destroying the object removes it with everything on it.
/// </summary>
public class EntityProvider : SceneBehaviour
{
    /// <summary>Empty until the object first wakes.</summary>
    public Entity Entity => Object.Entity;

    protected override void OnWake() => EnsureEntity();

    protected override void OnEnabled() => EnsureEntity();

    // An entity that lost its last component while the object was hidden has died.
    private void EnsureEntity()
    {
        if (!Entity.IsAlive)
            Object.Entity = Runtime.DefaultWorld.CreateEntity();
    }
}

/// <summary>Keeps one component on the object's entity while it is enabled.</summary>
public abstract class Provider<T> : EntityProvider where T : struct
{
    /// <summary>What the component starts as, each time the provider is enabled.</summary>
    public T Value = new();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Runtime.DefaultWorld.Store<T>().Set(Entity, Value);
    }

    protected override void OnDisabled() => Entity.Remove<T>();
}
