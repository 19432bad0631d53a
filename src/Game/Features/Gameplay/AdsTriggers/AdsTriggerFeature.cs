namespace Features.Gameplay.AdsTriggers;

using Autofac;
using Features.Framework;

public sealed class AdsTriggerFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<AdsTriggerFeature>;
}
