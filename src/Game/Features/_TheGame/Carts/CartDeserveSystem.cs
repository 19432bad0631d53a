/*
 * Turns trigger-enter events into cart grants. Each tick it goes through the triggers that
 * something has just entered, and announces a win with CartOwnedEvent only when the inventory's
 * Grant returns true.
 */
namespace Features._TheGame.Carts;

using Features.Framework.Physics;
using Features.Gameplay.Inventory;

/// <summary>Grants a map's reward cart to the player who enters its trigger.</summary>
public sealed class CartDeserveSystem(InventoryState inventory) : UpdateSystem
{
    private Query _enteredTriggers = null!;

    public override void OnSystemSetup() =>
        _enteredTriggers = World.Query().With<CartDeserveTrigger>().With<TriggerEnteredSelfEvent>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var trigger in _enteredTriggers)
        {
            var visitor = trigger.Get<TriggerEnteredSelfEvent>().ColliderEntity;
            var cartId = trigger.Get<CartDeserveTrigger>().CartName;
            // The activator is tested first, so a visitor without it never reaches Grant.
            if (visitor.Has<CartDeserveActivator>() && inventory.Grant(cartId))
                World.CreateEntity(new CartOwnedEvent { CartName = cartId });
        }
    }
}
