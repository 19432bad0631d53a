/*
 * Registers the activation event and adds the system that raises it, both before the base class
 * initializes.
 */
namespace Features.Gameplay.Interactions;

using Autofac;
using Features.Framework;
using Features.Gameplay.Interactions.Trigger;

public sealed class InteractionsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterEvent<TriggerActivatedSelfEvent>();
        Systems.Add(typeof(TriggerActivateSystem));
        base.Initialize();
    }
}
