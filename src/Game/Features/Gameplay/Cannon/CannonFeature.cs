/*
 * Registers the event of a cannon's shot and adds the system that runs the cannons.
 */
namespace Features.Gameplay.Cannon;

using Autofac;
using Features.Framework;

public sealed class CannonFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterEvent<CannonShootEvent>();
        Systems.Add(typeof(CannonSystem));
        base.Initialize();
    }
}
