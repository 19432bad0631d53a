namespace Features._TheGame.RailsUi;

using Autofac;
using Features._TheGame.RailsUi.Settings;
using Features._TheGame.RailsUi.SwitchSelector;
using Features.Framework;
using Features.Framework.States;

public sealed class RailsUiFeature : BasicUpdateFeature
{
    public RailsUiFeature(ILifetimeScope resolver, CoreState coreState, SettingsState settings)
        : base(resolver) => coreState.Add(settings);

    protected override void Initialize()
    {
        Systems.Add(typeof(UiSystem));
        Systems.Add(typeof(LoadSettingsSystem));
        Systems.Add(typeof(SwitchSelectorSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<RailsUiFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<SettingsState>().SingleInstance();
        }
    }
}
