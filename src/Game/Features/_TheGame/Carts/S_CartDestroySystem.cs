namespace Features._TheGame.Carts;

using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Gameplay.Seat;

/// <summary>Destroys a cart that has stood without a rider for the whole time-out.</summary>
public sealed class S_CartDestroySystem(CartsConfig config) : UpdateSystem
{
    private Query _countingDown = null!;
    private Query _justFreed = null!;
    private Query _justTaken = null!;
    private Store<CartDestroyTimer> _timers = null!;

    public override void OnSystemSetup()
    {
        _countingDown = World.Query().With<Cart>().With<CartDestroyTimer>().Without<DestroySelfRequest>().Build();
        _justFreed = World.Query().With<Cart>().Without<SeatBusy>().Without<CartDestroyTimer>().Build();
        _justTaken = World.Query().With<Cart>().With<SeatBusy>().With<CartDestroyTimer>().Build();
        _timers = World.Store<CartDestroyTimer>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Taken carts go first: one that was boarded in its last frame must not vanish with its rider.
        foreach (var cart in _justTaken)
            _timers.Remove(cart);

        foreach (var cart in _countingDown)
        {
            if (_timers.Has(cart) && (_timers.Get(cart).Time -= deltaTime) <= 0)
                cart.Add<DestroySelfRequest>();
        }

        foreach (var cart in _justFreed)
            _timers.Add(cart, new CartDestroyTimer { Time = config.destroyTimeout });
    }
}
