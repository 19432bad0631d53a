/*
 * Adds the inventory to the core state on construction and grants the starting items on
 * initialization. The installer registers the state and the catalog once each, so all who resolve
 * them share the same data.
 */
namespace Features.Gameplay.Inventory;

using Autofac;
using Features.Framework;
using Features.Framework.States;

public sealed class InventoryFeature : BasicUpdateFeature
{
    private readonly InventoryState _state;

    public InventoryFeature(ILifetimeScope resolver, CoreState coreState, InventoryState state)
        : base(resolver)
    {
        _state = state;
        coreState.Add(state);
    }

    protected override void Initialize()
    {
        // If the id is already owned, Grant changes nothing, logs a warning and returns false.
        _state.Grant("default");
        _state.Grant("skin_default");
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<InventoryFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<InventoryState>().AsSelf().AsImplementedInterfaces().SingleInstance();
            builder.RegisterType<InventoryCatalog>().SingleInstance();
        }
    }
}
