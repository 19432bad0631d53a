namespace Features.Gameplay.MetaGame;

using Autofac;
using Features.Framework;

public sealed class MetaGameFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<MetaGameFeature>;
}
