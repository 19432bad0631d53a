namespace Features.Gameplay.Skins;

using Autofac;
using Features.Framework;

public sealed class SkinsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<SkinsFeature>;
}
