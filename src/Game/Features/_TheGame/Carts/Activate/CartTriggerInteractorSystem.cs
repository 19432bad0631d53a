/*
 * Copies what the config, the inventory and the cart state say about a stand's cart to the stand's
 * widget every tick, so no change has to be announced to it. The widget is made on the first tick
 * that finds the stand ready, bound to its view with the stand's lifetime, and kept in its
 * CartTrigger.
 */
namespace Features._TheGame.Carts.Activate;

using Features._TheGame.Lifetimed;
using Features.Gameplay.Inventory;

/// <summary>Keeps each stand's widget telling whether its cart is owned and in use.</summary>
public sealed class CartTriggerInteractorSystem(CartsConfig config, CartsState state, InventoryState inventory)
    : UpdateSystem
{
    private Query _readyStands = null!;
    private Store<CartTrigger> _triggers = null!;

    public override void OnSystemSetup()
    {
        _readyStands = World.Query().With<CartTrigger>().With<LifetimedEntity>().With<CartTriggerReady>().Build();
        _triggers = World.Store<CartTrigger>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var stand in _readyStands)
        {
            // Taken by reference so that the new widget is stored in the component; on a copy,
            // another would be made and bound every tick.
            ref var trigger = ref _triggers.Get(stand);
            var widget = trigger.Protocol ??= CreateWidget(trigger.View, stand.Get<LifetimedEntity>().Lifetime);
            // A cart name that the config does not know leaves SourceType as it was, while
            // ownership and use are still shown.
            if (config.CartsById.TryGetValue(trigger.CartName, out var cart))
                widget.SourceType.Value = cart.sourceType;
            widget.Owned.Value = inventory.IsOwned(trigger.CartName);
            widget.InUse.Value = state.IsCurrent(trigger.CartName);
        }
    }

    private static CartTriggerProtocol CreateWidget(CartTriggerView view, Lifetime lifetime)
    {
        var widget = new CartTriggerProtocol();
        new CartTriggerPresenter(lifetime).Bind(view, widget);
        return widget;
    }
}
