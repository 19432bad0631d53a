/*
 * Tallies riding seconds and detaches in DetachRateState, both in total and for the current map. A
 * tick clears the last rate event, takes over a newly loaded map, counts riding time and then
 * handles detaches. Each detach of the player's cart raises DetachRateChangedEvent with the total
 * rate and sends the analytics.
 */
namespace Features._TheGame.DetachRate;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Seat;

/// <summary>Raised after each detach of the player's cart, and removed by its system's next tick.</summary>
public struct DetachRateChangedEvent
{
    /// <summary>Detaches a minute over all maps.</summary>
    public float Rate;
}

/// <summary>Counts the player's seconds on the rails and detaches, and reports the rate at each detach.</summary>
public sealed class DetachRateSystem(DetachRateState state, ISdk sdk) : UpdateSystem
{
    private const string RateName = "detach_rate";

    private Query _ridingPlayers = null!;
    private Query _detaches = null!;
    private Query _mapLoads = null!;
    private Store<DetachRateChangedEvent> _rateChanges = null!;
    private float _time;
    private string? _currentMap;

    public override void OnSystemSetup()
    {
        _ridingPlayers = World.LocalPlayers().With<SittingInPlace>().Build();
        _detaches = World.Query().With<CartDetachedEvent>().Build();
        _mapLoads = World.Query().With<MapLoadedEvent>().Build();
        _rateChanges = World.Store<DetachRateChangedEvent>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        _rateChanges.RemoveAll();
        // Map loads come before the counting so that this tick's time and detaches go to the new
        // map. If several are pending, the last one wins.
        foreach (var load in _mapLoads)
        {
            _currentMap = load.Get<MapLoadedEvent>().MapId;
            Log.Info($"map loaded {_currentMap}");
        }

        CountRidingTime(deltaTime);
        foreach (var detach in _detaches)
        {
            if (detach.Get<CartDetachedEvent>().Cart.CarriesPlayer())
                CountDetach();
        }
    }

    private void CountRidingTime(float deltaTime)
    {
        foreach (var player in _ridingPlayers)
        {
            // Sitting alone doesn't count: the entity that holds the seat must be attached to the
            // rails.
            if (!player.Get<SittingInPlace>().SeatPlace.Value.Entity.Has<AttachedToRails>())
                continue;

            _time += deltaTime;
            if (_time < 1)
                return;

            // The fraction is kept for the next second: 0.7 + 0.7 counts one second and leaves
            // 0.4.
            _time -= 1;
            // Until a map is known there is no tally to add to, and only the total grows.
            CurrentMapData()?.AttachedTime += 1;
            state.Total.AttachedTime += 1;
            state.MarkDirty();
        }
    }

    private void CountDetach()
    {
        var map = CurrentMapData();
        map?.DetachCount += 1;
        state.Total.DetachCount += 1;
        state.MarkDirty();

        // Taken after the increment, so this detach is included: the fourth one in 120 seconds
        // gives 2 a minute.
        var rate = state.Total.CalcRate();
        World.CreateEntity(new DetachRateChangedEvent { Rate = rate });
        sdk.Analytics.ReportUserProfileParam(RateName, rate);

        var parameters = new Dictionary<string, object> { ["map_id"] = _currentMap! };
        // The map's own rate is left out when no map is known, while the map id is sent either
        // way.
        if (map is not null)
            parameters[RateName] = map.CalcRate();
        sdk.Analytics.Design("Metrics:Game:CartDetach", parameters);
    }

    /// <summary>
    /// Returns the live tally, so changes to it go straight into the state. It is created on first
    /// use, so a map that was loaded but never ridden gets no entry.
    /// </summary>
    private DetachRateState.DetachData? CurrentMapData()
    {
        if (string.IsNullOrEmpty(_currentMap))
            return null;

        if (!state.DataByMap.TryGetValue(_currentMap, out var data))
            state.DataByMap[_currentMap] = data = new DetachRateState.DetachData();
        return data;
    }
}
