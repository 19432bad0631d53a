/*
 * Each tick makes two passes over the cart stands. The first keeps the inactive mark in step with
 * ownership and the current choice: a stand loses the mark while its cart is owned and not
 * current, and has it otherwise. The second turns an activation event on a stand into a new
 * current cart in the shared CartsState.
 */
namespace Features._TheGame.Carts.Activate;

using Features._TheGame.DistanceKeyTrigger;
using Features.Gameplay.Inventory;

/// <summary>Lets the player choose, at its stand, any owned cart but the current one.</summary>
public sealed class CartTriggerSystem(CartsState state, InventoryState inventory) : UpdateSystem
{
    private Query _stands = null!;
    private Query _usedStands = null!;
    private Query _wonCarts = null!;
    private Store<CartTrigger> _triggers = null!;
    private Store<DistanceKeyTriggerInactive> _inactive = null!;

    public override void OnSystemSetup()
    {
        _stands = World.Query().With<CartTrigger>().Build();
        _usedStands = World.Query().With<CartTrigger>().With<DistanceKeyTriggerActivatedSelfEvent>().Build();
        _wonCarts = World.Query().With<CartOwnedEvent>().Build();
        _triggers = World.Store<CartTrigger>();
        _inactive = World.Store<DistanceKeyTriggerInactive>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var stand in _stands)
        {
            var cartId = _triggers.Get(stand).CartName;
            if (inventory.IsOwned(cartId) && !state.IsCurrent(cartId))
                _inactive.Remove(stand);
            else
                _inactive.Set(stand);
        }

        // This query does not look at the inactive mark set above, so Choose checks ownership
        // again for itself.
        foreach (var stand in _usedStands)
            Choose(_triggers.Get(stand).CartName);
        foreach (var _ in _wonCarts)
            Log.Info("process owned");
    }

    private void Choose(string cartId)
    {
        if (!inventory.IsOwned(cartId))
            return;

        state.CurrentCart = cartId;
        state.MarkDirty();
    }
}
