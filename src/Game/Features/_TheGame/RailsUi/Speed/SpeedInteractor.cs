namespace Features._TheGame.RailsUi.Speed;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features.Gameplay.Seat;
using Features.Gameplay.Viper;

public sealed class SpeedProtocol
{
    /// <summary>Metres a second along the track, signed; off the rails, how fast the cart goes.</summary>
    public Property<float> Speed { get; } = new();
}

/// <summary>
/// Reports the speed of the cart that the player rides: along the track on the rails, and once it is thrown off with
/// them still in it, as fast as it tumbles or slides, down to nothing where it lies still.
/// </summary>
public sealed class SpeedInteractor(Lifetime lifetime) : Interactor<SpeedProtocol>(lifetime), IUpdatable
{
    private Query _riddenCarts = null!;
    private Store<AttachedToRails> _attached = null!;
    private Store<Cart> _carts = null!;

    public void Init(World world)
    {
        _riddenCarts = world.Query().With<Cart>().With<SeatBusy>().Build();
        _attached = world.Store<AttachedToRails>();
        _carts = world.Store<Cart>();
    }

    public void Update()
    {
        foreach (var cart in _riddenCarts)
        {
            if (!cart.CarriesPlayer())
                continue;

            Protocol.Speed.Value = _attached.Has(cart)
                ? _attached.Get(cart).currentSpeed
                : _carts.Get(cart).rigidbody.Velocity.Length();
        }
    }
}
