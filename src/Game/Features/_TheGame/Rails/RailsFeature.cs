/*
 * Registers the cart events and adds the systems of the ride, listing the one that prepares tracks
 * ahead of CartSystem, which reads the tables it builds.
 */
namespace Features._TheGame.Rails;

using Autofac;
using Features.Framework;

public sealed class RailsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterEvent<CartDetachedEvent>();
        RegisterEvent<CartAttachedEvent>();
        Systems.Add(typeof(PrepareRailsSystem));
        Systems.Add(typeof(AttachCartSystem));
        Systems.Add(typeof(CartSystem));
        Systems.Add(typeof(CartDetachSystem));
        Systems.Add(typeof(StickyCartTimerSystem));
        base.Initialize();
    }
}
