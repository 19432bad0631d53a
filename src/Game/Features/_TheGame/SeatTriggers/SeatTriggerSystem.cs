/*
 * Connects seats to their distance-key triggers in both directions. An activated trigger becomes a
 * SitSelfRequest on whoever activated it, and the seat's SeatBusy state is mirrored into
 * DistanceKeyTriggerInactive on the same entity. No state is kept between ticks beyond those
 * components.
 */
namespace Features._TheGame.SeatTriggers;

using Features._TheGame.DistanceKeyTrigger;
using Features.Framework.NetworkData;
using Features.Gameplay.Seat;

/// <summary>Seats whoever uses a seat's trigger, and switches the trigger off while the seat is taken.</summary>
public sealed class SeatTriggerSystem : UpdateSystem
{
    private Query _usedSeats = null!;
    private Query _justTaken = null!;
    private Query _justFreed = null!;

    public override void OnSystemSetup()
    {
        _usedSeats = SeatTriggers().With<SeatPlace>().With<NetData>().With<DistanceKeyTriggerActivatedSelfEvent>()
            .Build();
        // This query and the next find only seats whose SeatBusy and DistanceKeyTriggerInactive
        // disagree. The tick's add or remove ends the disagreement, so each change is handled
        // once.
        _justTaken = SeatTriggers().With<SeatBusy>().Without<DistanceKeyTriggerInactive>().Build();
        _justFreed = SeatTriggers().With<DistanceKeyTriggerInactive>().Without<SeatBusy>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var seat in _usedSeats)
        {
            var activator = seat.Get<DistanceKeyTriggerActivatedSelfEvent>().activator;
            // A character that already has a pending request keeps it, so using a second seat does
            // not replace the first choice.
            if (activator.IsAlive && !activator.Has<SitSelfRequest>())
                activator.Add(new SitSelfRequest { seatPlace = seat.Get<NetData>().SelfEntity });
        }

        foreach (var seat in _justTaken)
            seat.Add<DistanceKeyTriggerInactive>();
        foreach (var seat in _justFreed)
            seat.Remove<DistanceKeyTriggerInactive>();
    }

    private QueryBuilder SeatTriggers() => World.Query().With<SeatTrigger>();
}
