namespace Features.Gameplay.Seat;

using Features.Framework.Core;
using Features.Framework.NetworkData;

/// <summary>Pairs passengers with seats: one passenger to a seat, one seat to a passenger. It moves nothing.</summary>
public sealed class SeatSystem : UpdateSystem
{
    private const float IgnoreAfterLeaveSeconds = 1;
    private const float SitReachSquaredMetres = 0.5f;

    private Query _takenSeats = null!;
    private Query _wantingToSit = null!;
    private Query _wantingToLeave = null!;
    private Query _seatedUnseen = null!;
    private Query _gotOut = null!;
    private Store<SeatBusy> _busy = null!;
    private Store<SeatTaken> _taken = null!;
    private Store<IgnoreComp> _ignore = null!;

    public override void OnSystemSetup()
    {
        _takenSeats = World.Query().With<SeatBusy>().Build();
        _wantingToSit = World.Query().With<CanBeInSeat>().With<SitSelfRequest>().Without<SittingInPlace>().Build();
        _wantingToLeave = World.Query().With<SittingInPlace>().With<LeaveSeatSelfRequest>().Build();
        _seatedUnseen = World.Query().With<SittingInPlace>().Without<SeatTaken>().Build();
        _gotOut = World.Query().With<SeatTaken>().Build();
        _busy = World.Store<SeatBusy>();
        _taken = World.Store<SeatTaken>();
        _ignore = World.Store<IgnoreComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        FreeOrphanedSeats();
        NoticeSeatsChangedElsewhere();
        foreach (var passenger in _wantingToSit)
            TrySit(passenger);
        foreach (var passenger in _wantingToLeave)
            Leave(passenger);
    }

    /// <summary>Has each character on foot ask for the first free seat that it stands in. No tick does this.</summary>
    public void SitByDistance()
    {
        var seats = World.Query().With<SeatPlace>().With<SceneObjectComp>().With<NetData>()
            .Without<SeatBusy>().Without<IgnoreComp>().Build().ToArray();
        var walkers = World.Query().With<CanBeInSeat>().With<SceneObjectComp>().Without<SittingInPlace>().Build();
        foreach (var walker in walkers)
        {
            var seat = Array.Find(seats, each => IsInReach(each, walker));
            if (!seat.IsEmpty)
                World.Store<SitSelfRequest>().Set(walker, new() { seatPlace = seat.Get<NetData>().SelfEntity });
        }
    }

    private static bool IsInReach(Entity seat, Entity walker) => SitReachSquaredMetres >= Vector3.DistanceSquared(
        seat.Get<SceneObjectComp>().Transform.Position, walker.Get<SceneObjectComp>().Transform.Position);

    private void FreeOrphanedSeats()
    {
        var anyFreed = false;
        foreach (var seat in _takenSeats)
        {
            if (!_busy.Get(seat).Who.Value.Entity.IsAlive)
                anyFreed |= _busy.Remove(seat);
        }

        if (anyFreed)
            World.Commit();
    }

    /// <summary>
    /// Raises the leaving of a seat that another peer's delta took away, so that every peer lets a passenger go as the
    /// one that controls it did: a guest gets out of its seat on its own.
    /// </summary>
    private void NoticeSeatsChangedElsewhere()
    {
        var anyLeft = false;
        foreach (var passenger in _gotOut)
        {
            var seat = _taken.Get(passenger).SeatPlace;
            if (passenger.Has<SittingInPlace>() && passenger.Get<SittingInPlace>().SeatPlace.Value.Entity == seat)
                continue;

            passenger.Add(new SeatLeaveSelfEvent { SeatPlace = seat });
            anyLeft |= _taken.Remove(passenger);
        }

        if (anyLeft)
            World.Commit();

        // What is left of these sat down here or through a delta, or changed seats in one delta and was let go above.
        var anyTaken = false;
        foreach (var passenger in _seatedUnseen)
        {
            _taken.Add(passenger).SeatPlace = passenger.Get<SittingInPlace>().SeatPlace.Value.Entity;
            anyTaken = true;
        }

        if (anyTaken)
            World.Commit();
    }

    private void TrySit(Entity passenger)
    {
        var seat = passenger.Get<SitSelfRequest>().seatPlace;
        if (!seat.Entity.IsAlive || _busy.Has(seat.Entity))
            return;

        passenger.Add<SittingInPlace>().SeatPlace.Value = seat;
        _taken.Set(passenger, new SeatTaken { SeatPlace = seat.Entity });
        _busy.Add(seat.Entity).Who.Value = passenger.Get<NetData>().SelfEntity;
    }

    private void Leave(Entity passenger)
    {
        var seat = passenger.Get<SittingInPlace>().SeatPlace.Value.Entity;
        if (seat.IsAlive)
        {
            _busy.Remove(seat);
            _ignore.Set(seat, new IgnoreComp { Time = IgnoreAfterLeaveSeconds });
        }

        passenger.Add(new SeatLeaveSelfEvent { SeatPlace = seat });
        passenger.Remove<SittingInPlace>();
        _taken.Remove(passenger);
    }
}
