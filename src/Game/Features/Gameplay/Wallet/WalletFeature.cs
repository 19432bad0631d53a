namespace Features.Gameplay.Wallet;

using Autofac;
using Features.Framework;

public sealed class WalletFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<WalletFeature>;
}
