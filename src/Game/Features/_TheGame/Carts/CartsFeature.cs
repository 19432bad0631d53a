namespace Features._TheGame.Carts;

using Autofac;
using Features.Framework;

public sealed class CartsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<CartsFeature>;
}
