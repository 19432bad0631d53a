/*
 * Averages cart speed over all rides. Each tick first samples carts that carry the player, then
 * looks for the end of a ride, either a detach or the player leaving the seat. The samples of the
 * current ride stay in this system until SendAverage adds them to CartSpeedState and reports the
 * average of everything gathered there.
 */
namespace Features._TheGame.DetachRate;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Seat;

/// <summary>Samples the player's speed each second, and reports the average of all rides when one ends.</summary>
public sealed class CartAverageSpeedAnalyticsSystem(ISdk sdk, CartSpeedState state) : UpdateSystem
{
    private const double KmHPerMetreASecond = 3.6;

    private Query _ridingCarts = null!;
    private Query _detaches = null!;
    private Query _leavingPlayers = null!;
    private float _time;
    private int _count;
    private float _speedSum;

    public override void OnSystemSetup()
    {
        _ridingCarts = World.Query().With<AttachedToRails>().With<SeatBusy>().Build();
        _detaches = World.Query().With<CartDetachedEvent>().Build();
        _leavingPlayers = World.LocalPlayers().With<SeatLeaveSelfEvent>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var cart in _ridingCarts)
        {
            if (cart.CarriesPlayer())
                Sample(cart.Get<AttachedToRails>().currentSpeed, deltaTime);
        }

        foreach (var detach in _detaches)
        {
            if (detach.Get<CartDetachedEvent>().Cart.CarriesPlayer())
                SendAverage();
        }

        if (!_leavingPlayers.IsEmpty)
            SendAverage();
    }

    private void Sample(float speed, float deltaTime)
    {
        // Ticks add up to a second and the remainder carries over: 0.6 + 0.6 gives 1.2, which
        // takes one sample and leaves 0.2.
        _time += deltaTime;
        if (_time < 1)
            return;

        _time -= 1;
        _count++;
        // The sign is dropped so that rolling backwards doesn't cancel out rolling forwards.
        _speedSum += MathF.Abs(speed);
    }

    private void SendAverage()
    {
        // When a detach and a seat leave fall in one tick, the second call stops here, as the
        // first has reset the count. A ride too short for a sample reports nothing either.
        if (_count <= 0)
            return;

        state.Seconds += _count;
        state.SpeedSum += _speedSum;
        state.MarkDirty();
        (_time, _count, _speedSum) = (0, 0, 0);
        // A stored sum of 50 over 10 samples is 5 metres a second, reported as 18 km/h.
        var averageKmH = state.SpeedSum / state.Seconds * KmHPerMetreASecond;
        sdk.Analytics.ReportUserProfileParam("average_cart_speed", averageKmH);
    }
}
