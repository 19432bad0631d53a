namespace Features.Sfx;

using Autofac;
using Features.Framework;

public sealed class SfxFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<SfxFeature>;
}
