namespace Features._TheGame.Specific.Rails;

using Autofac;
using Features.Framework;

public sealed class RailsSpecificFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.AddRange(typeof(CartInputSystem), typeof(CartReattachSystem));
        base.Initialize();
    }
}
