/*
 * Registers the self event that reports a press on a key trigger, and the system that raises it.
 */
namespace Features._TheGame.KeyTrigger;

using Autofac;
using Features.Framework;

public sealed class KeyTriggerFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterEvent<KeyTriggerActivatedSelfEvent>();
        Systems.Add(typeof(KeyTriggerSystem));
        base.Initialize();
    }
}
