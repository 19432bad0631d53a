/*
 * Registers the event that ends a timer and adds the system that raises it.
 */
namespace Features.Gameplay.Timers;

using Autofac;
using Features.Framework;

public sealed class TimerFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterEvent<TimerEndSelfEvent>();
        Systems.Add(typeof(TimerSystem));
        base.Initialize();
    }
}
