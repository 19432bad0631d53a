/*
 * Prepares the catalogue and the purchase state, then adds the trigger systems and a scene object
 * that carries the manager. The installer registers the state, the manager and the store screen as
 * single instances, so that all users see the same purchases and events.
 */
namespace Features.Gameplay.Iap.Core;

using Autofac;
using Features.Framework;
using Features.Framework.States;
using Features.Gameplay.Iap.Triggers;
using Features.Gameplay.Iap.Ui;

public sealed class IAPFeature : BasicUpdateFeature
{
    private readonly IAPManager _iapManager;

    public IAPFeature(
        ILifetimeScope resolver, IAPConfig iapConfig, CoreState coreState, IAPState iapState, IAPManager iapManager)
        : base(resolver)
    {
        _iapManager = iapManager;
        // Must come before the next line, since the product ids are read from the index that Init
        // builds; without it KnownProducts would be empty.
        iapConfig.Init();
        iapState.KnownProducts = iapConfig.GetAllProductIds().ToHashSet();
        coreState.Add(iapState);
    }

    protected override void Initialize()
    {
        Systems.Add(typeof(IapTriggerSystem));
        Systems.Add(typeof(IapTriggerActivateSystem));
        // The initialiser is a scene behaviour, so it needs a scene object to live on, and it gets
        // the manager by hand.
        new SceneObject(nameof(IapInitializer)).Add(new IapInitializer { Manager = _iapManager });
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<IAPFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<IAPState>().AsSelf().AsImplementedInterfaces().SingleInstance();
            builder.RegisterType<IAPManager>().SingleInstance();
            builder.RegisterType<StoreScreen>().SingleInstance();
        }
    }
}
