namespace Features._TheGame.Specific;

using Features._TheGame.Rails;
using Features.Gameplay.Seat;

/// <summary>
/// Makes a thrown cart solid where its rider sits, so that a cart that lands upside down rests on the rider's room
/// and not on its rim with the rider's head in the ground. An empty cart lies on its rim, and a cart on the rails
/// keeps its narrow collider.
/// </summary>
public sealed class RiderSpaceSystem : UpdateSystem
{
    private Query _carts = null!;
    private Store<Cart> _parts = null!;
    private Store<SeatBusy> _taken = null!;

    public override void OnSystemSetup()
    {
        _carts = World.Query().With<Cart>().Build();
        _parts = World.Store<Cart>();
        _taken = World.Store<SeatBusy>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var cart in _carts)
        {
            var parts = _parts.Get(cart);
            if (parts.riderCollider is not { IsDestroyed: false } room)
                continue;

            var isNeeded = parts.detachedCollider.Enabled && _taken.Has(cart);
            if (room.Enabled != isNeeded)
                room.Enabled = isNeeded;
        }
    }
}
