/*
 * Goes through the active triggers that were entered and asks IAPManager to buy the product if the
 * collider carries IapTriggerActivator. IapTriggerSystem takes IapTriggerActive away while a
 * purchase runs, which keeps a further entry from starting another.
 */
namespace Features.Gameplay.Iap.Triggers;

using Features.Framework.Physics;
using Features.Gameplay.Iap.Core;

/// <summary>Starts a purchase when a buyer walks into an active trigger.</summary>
public sealed class IapTriggerActivateSystem(IAPManager iapManager) : UpdateSystem
{
    private Query _enteredShops = null!;
    private Store<TriggerEnteredSelfEvent> _entries = null!;
    private Store<IapTrigger> _triggers = null!;
    private Store<IapTriggerActivator> _activators = null!;

    public override void OnSystemSetup()
    {
        _enteredShops = World.Query()
            .With<TriggerEnteredSelfEvent>().With<IapTrigger>().With<IapTriggerActive>().Build();
        _entries = World.Store<TriggerEnteredSelfEvent>();
        _triggers = World.Store<IapTrigger>();
        _activators = World.Store<IapTriggerActivator>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var shop in _enteredShops)
        {
            // The tick cannot wait for the store, so the task is left running; IapTriggerSystem
            // later reads the outcome from IAPState.
            if (_activators.Has(_entries.Get(shop).ColliderEntity))
                iapManager.PurchaseAsync(_triggers.Get(shop).Config.productId).Forget();
        }
    }
}
