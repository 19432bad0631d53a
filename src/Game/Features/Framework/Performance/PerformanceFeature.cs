/*
 * Lists both systems before the base initializes, the measurement ahead of the scaling that reads
 * it.
 */
namespace Features.Framework.Performance;

using Autofac;

public sealed class PerformanceFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.AddRange(typeof(MeasureFpsSystem), typeof(RenderScaleSystem));
        base.Initialize();
    }
}
