/*
 * Adds the two analytics systems, one for triggers and one for loaded maps, and puts the record of
 * sent unique events into CoreState.
 */
namespace Features.Gameplay.Analytics;

using Autofac;
using Features.Framework;
using Features.Framework.States;

public sealed class AnalyticsFeature : BasicUpdateFeature
{
    public AnalyticsFeature(ILifetimeScope resolver, CoreState coreState, AnalyticsState analyticsState)
        : base(resolver) => coreState.Add(analyticsState);

    protected override void Initialize()
    {
        Systems.Add(typeof(AnalyticsTriggerSystem));
        Systems.Add(typeof(AnalyticsSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<AnalyticsFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // A single instance, so the set AnalyticsTriggerSystem fills is the one CoreState
            // holds.
            builder.RegisterType<AnalyticsState>().SingleInstance();
        }
    }
}
