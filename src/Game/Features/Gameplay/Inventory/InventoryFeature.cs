namespace Features.Gameplay.Inventory;

using Autofac;
using Features.Framework;

public sealed class InventoryFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    public sealed class Installer : BasicFeatureInstaller<InventoryFeature>;
}
