namespace Features.Gameplay.Items;

using Autofac;
using Features.Framework;

public sealed class ItemsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<ItemsFeature>;
}
