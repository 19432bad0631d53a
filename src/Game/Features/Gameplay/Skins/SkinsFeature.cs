/*
 * Prepares the catalogue and hands the skin state to CoreState on construction, then registers the
 * skin event, the request and the systems in Initialize.
 */
namespace Features.Gameplay.Skins;

using Autofac;
using Features.Framework;
using Features.Framework.States;
using Features.Gameplay.Skins.Activate;

public sealed class SkinsFeature : BasicUpdateFeature
{
    public SkinsFeature(ILifetimeScope resolver, SkinsConfig config, CoreState coreState, SkinsState state)
        : base(resolver)
    {
        // Fills SkinsByName and AvailableSkins, without which each lookup by name would miss.
        config.Init();
        coreState.Add(state);
    }

    protected override void Initialize()
    {
        RegisterEvent<SkinOwnedEvent>();
        RegisterRequest<LoadSkinSelfRequest>();
        // The list goes from a stand's usability through its activation to the loading of the
        // skin.
        Systems.Add(typeof(SkinTriggerSystem));
        Systems.Add(typeof(ActivateSkinSystem));
        Systems.Add(typeof(PrepareSkinTriggerSystem));
        Systems.Add(typeof(LoadSkinSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<SkinsFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<SkinsState>().SingleInstance();
        }
    }
}
