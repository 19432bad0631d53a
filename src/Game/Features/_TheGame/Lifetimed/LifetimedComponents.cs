namespace Features._TheGame.Lifetimed;

/// <summary>Asks for a <see cref="LifetimedEntity"/>.</summary>
public struct NeedLifetime;

public sealed class NeedLifetimeProvider : Provider<NeedLifetime>;

/// <summary>A lifetime that ends once the entity is gone.</summary>
public struct LifetimedEntity
{
    public Lifetime Lifetime;
}

/// <summary>Stands on an entity of its own, so that it outlives the one it watches.</summary>
public struct LifetimedWatcher
{
    public Entity Entity;
    public LifetimeSource LifetimeDef;
}
