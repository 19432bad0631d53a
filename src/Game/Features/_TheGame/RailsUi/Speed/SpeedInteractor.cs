namespace Features._TheGame.RailsUi.Speed;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features.Gameplay.Seat;
using Features.Gameplay.Viper;

public sealed class SpeedProtocol
{
    /// <summary>Metres a second along the track, signed.</summary>
    public Property<float> Speed { get; } = new();
}

/// <summary>Reports the speed of the cart that the player rides on the rails.</summary>
public sealed class SpeedInteractor(Lifetime lifetime) : Interactor<SpeedProtocol>(lifetime), IUpdatable
{
    private Query _riddenCarts = null!;
    private Store<AttachedToRails> _attached = null!;

    public void Init(World world)
    {
        _riddenCarts = world.Query().With<Cart>().With<AttachedToRails>().With<SeatBusy>().Build();
        _attached = world.Store<AttachedToRails>();
    }

    public void Update()
    {
        foreach (var cart in _riddenCarts)
        {
            if (cart.CarriesPlayer())
                Protocol.Speed.Value = _attached.Get(cart).currentSpeed;
        }
    }
}
