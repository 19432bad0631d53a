namespace Features._TheGame.Rewards.Integration;

using Autofac;
using Features.Framework;

public sealed class RewardIntegrationFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<RewardIntegrationFeature>;
}
