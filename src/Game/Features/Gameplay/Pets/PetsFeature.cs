namespace Features.Gameplay.Pets;

using Autofac;
using Features.Framework;

public sealed class PetsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<PetsFeature>;
}
