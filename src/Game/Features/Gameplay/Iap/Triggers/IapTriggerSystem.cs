/*
 * Looks up each trigger's product every tick and copies its state to the trigger's protocol, which
 * a presenter shows on the view. For a product that is found it also sets the components:
 * IapTriggerActive lets IapTriggerActivateSystem start a purchase, and DestroySelfRequest asks for
 * the trigger's removal. Because all this is polled, no event of the manager is needed here.
 */
namespace Features.Gameplay.Iap.Triggers;

using Features._TheGame.Lifetimed;
using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Iap.Core;

/// <summary>Keeps each purchase trigger's label true, and removes the trigger once its product is owned.</summary>
public sealed class IapTriggerSystem(IAPManager iapManager, IAPState iapState) : UpdateSystem
{
    private Query _shops = null!;
    private Store<IapTrigger> _triggers = null!;
    private Store<IapTriggerActive> _active = null!;
    private Store<LifetimedEntity> _lifetimes = null!;
    private Store<DestroySelfRequest> _destroyRequests = null!;

    public override void OnSystemSetup()
    {
        _shops = World.Query().With<IapTrigger>().With<LifetimedEntity>().Build();
        _triggers = World.Store<IapTrigger>();
        _active = World.Store<IapTriggerActive>();
        _lifetimes = World.Store<LifetimedEntity>();
        _destroyRequests = World.Store<DestroySelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!iapManager.IsInitialized)
            return;

        foreach (var shop in _shops)
        {
            // Taken by reference, so that the protocol made on the next line is stored in the
            // component. With a copy, the view would be bound again on every tick.
            ref var trigger = ref _triggers.Get(shop);
            var protocol = trigger.Protocol ??= BindView(shop, trigger.View);
            if (iapManager.GetProductInfo(trigger.Config.productId) is { } info)
            {
                ShowProduct(protocol, trigger.Config, info);
                UpdateAvailability(shop, trigger.Config);
            }
            else
            {
                // Without product info the label goes back to loading. Price and Currency keep
                // their last values, which the presenter hides meanwhile.
                protocol.IsLoading.Value = true;
                protocol.TitleKey.Value = "";
                protocol.DescriptionKey.Value = "";
            }
        }
    }

    /// <summary>
    /// The presenter gets the entity's own lifetime, so its subscriptions end with that. This is
    /// why the query asks for LifetimedEntity.
    /// </summary>
    private IapTriggerProtocol BindView(Entity shop, IapTriggerView view)
    {
        var protocol = new IapTriggerProtocol();
        new IapTriggerPresenter(_lifetimes.Get(shop).Lifetime).Bind(view, protocol);
        return protocol;
    }

    private void ShowProduct(IapTriggerProtocol protocol, IapProductConfig product, IAPProductInfo info)
    {
        // The flag belongs to the manager, not to one product, so a single purchase shows as
        // running on every trigger whose product is known.
        protocol.IsPurchasing.Value = iapManager.IsPurchaseInProgress;
        protocol.IsLoading.Value = false;
        protocol.TitleKey.Value = product.nameKey;
        protocol.DescriptionKey.Value = product.descriptionKey;
        protocol.Price.Value = (double)info.PriceAmount;
        protocol.Currency.Value = info.CurrencyCode;
    }

    private void UpdateAvailability(Entity shop, IapProductConfig product)
    {
        // Runs every tick, when the component is often there already, hence AddOrGet here and for
        // the destroy request below.
        if (iapManager.IsPurchaseInProgress)
            _active.Remove(shop);
        else
            _active.AddOrGet(shop);

        if (iapState.IsProductOwned(product.productId))
            _destroyRequests.AddOrGet(shop);
    }
}
