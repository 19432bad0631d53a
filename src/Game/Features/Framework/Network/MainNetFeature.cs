namespace Features.Framework.Network;

using Autofac;

public sealed class MainNetFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<MainNetFeature>;
}
