namespace Features.Gameplay.CheckPoint;

using Autofac;
using Features.Framework;

public sealed class CheckPointFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<CheckPointFeature>;
}
