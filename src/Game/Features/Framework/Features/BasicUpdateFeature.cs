namespace Features.Framework;

using Autofac;

/// <summary>A feature whose systems come from the container.</summary>
public abstract class BasicUpdateFeature(ILifetimeScope resolver) : UpdateFeature
{
    /// <summary>System types in run order; fill it before calling the base <see cref="Initialize"/>.</summary>
    protected List<Type> Systems { get; } = [];

    protected ILifetimeScope Resolver => resolver;

    protected override void Initialize()
    {
        foreach (var type in Systems)
            AddSystem((ISystem)Resolver.Resolve(type));
    }
}
