namespace Features._TheGame.DetachRate;

using Autofac;
using Features.Framework;

public sealed class DetachRateFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<DetachRateFeature>;
}
