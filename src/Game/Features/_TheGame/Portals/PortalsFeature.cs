/*
 * Adds PortalsSystem to the feature's systems, which has to happen before base.Initialize runs.
 */
namespace Features._TheGame.Portals;

using Autofac;
using Features.Framework;

public sealed class PortalsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(PortalsSystem));
        base.Initialize();
    }
}
