namespace Features.Gameplay.Analytics;

using Autofac;
using Features.Framework;

public sealed class AnalyticsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<AnalyticsFeature>;
}
