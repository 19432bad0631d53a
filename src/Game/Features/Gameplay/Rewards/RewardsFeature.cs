namespace Features.Gameplay.Rewards;

using Autofac;
using Features.Framework;

public sealed class RewardsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<RewardsFeature>;
}
