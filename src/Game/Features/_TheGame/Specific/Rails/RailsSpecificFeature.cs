/*
 * Adds the throttle, object spawn trigger and reattach systems to the feature's list before the
 * base class initialises.
 */
namespace Features._TheGame.Specific.Rails;

using Autofac;
using Features._TheGame.Specific.ObjectSpawnTrigger;
using Features.Framework;

public sealed class RailsSpecificFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.AddRange(typeof(CartInputSystem), typeof(ObjectSpawnTriggerSystem), typeof(CartReattachSystem));
        base.Initialize();
    }
}
