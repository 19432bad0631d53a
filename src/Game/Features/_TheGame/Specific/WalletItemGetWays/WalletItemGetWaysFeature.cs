namespace Features._TheGame.Specific.WalletItemGetWays;

using Autofac;
using Features.Framework;

public sealed class WalletItemGetWaysFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<WalletItemGetWaysFeature>;
}
