/*
 * Lists the time system before the base class initialises the feature.
 */
namespace Features.Framework.Time;

using Autofac;

public sealed class TimeFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(TimeSystem));
        base.Initialize();
    }
}
