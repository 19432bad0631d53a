/*
 * Joins the rails UI to the game. The nested Installer registers the states and screens in the
 * container, the constructor adds the two states to the core state, and Initialize lists the
 * systems that run.
 */
namespace Features._TheGame.RailsUi;

using Autofac;
using Features._TheGame.RailsUi.Carts;
using Features._TheGame.RailsUi.LuckySpin;
using Features._TheGame.RailsUi.Maps;
using Features._TheGame.RailsUi.Settings;
using Features._TheGame.RailsUi.Skins;
using Features._TheGame.RailsUi.SwitchSelector;
using Features.Framework;
using Features.Framework.States;

public sealed class RailsUiFeature : BasicUpdateFeature
{
    public RailsUiFeature(ILifetimeScope resolver, CoreState coreState, SettingsState settings, LuckySpinState spin)
        : base(resolver)
    {
        coreState.Add(settings);
        coreState.Add(spin);
    }

    protected override void Initialize()
    {
        // The types are listed before base.Initialize; one added after it would miss whatever the
        // base does with the list.
        Systems.Add(typeof(UiSystem));
        Systems.Add(typeof(LoadSettingsSystem));
        Systems.Add(typeof(SwitchSelectorSystem));
        Systems.Add(typeof(LuckySpinSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<RailsUiFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // One instance is shared: the settings screen writes the same SettingsState that
            // LoadSettingsSystem reads and the core state holds. With separate instances a moved
            // slider would not reach the input.
            builder.RegisterType<SettingsState>().SingleInstance();
            builder.RegisterType<LuckySpinState>().SingleInstance();
            builder.RegisterType<SettingsScreen>().SingleInstance();
            builder.RegisterType<LuckySpinScreen>().SingleInstance();
            builder.RegisterType<CartsScreen>().SingleInstance();
            builder.RegisterType<SkinsScreen>().SingleInstance();
            builder.RegisterType<MapsScreen>().SingleInstance();
        }
    }
}
