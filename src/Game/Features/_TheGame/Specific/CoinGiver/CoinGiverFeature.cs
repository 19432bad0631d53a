namespace Features._TheGame.Specific.CoinGiver;

using Autofac;
using Features.Framework;

public sealed class CoinGiverFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<CoinGiverFeature>;
}
