namespace Features.Gameplay.Iap.Core;

using Autofac;
using Features.Framework;

public sealed class IAPFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<IAPFeature>;
}
