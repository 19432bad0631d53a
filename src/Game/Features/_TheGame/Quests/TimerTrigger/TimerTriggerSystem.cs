/*
 * Keeps a stopwatch entity for each running timer and lets trigger volumes work it. A tick first
 * advances the timers, then drops them all if a map load was requested, and last handles the
 * triggers that an activator entered. The running time lives on the entities, while the state
 * holds only save-point readings, from which setup recreates timers. A finish raises
 * TimerTriggerFinishedEvent, which TimerQuestSystem judges.
 */
namespace Features._TheGame.Quests.TimerTrigger;

using Features._TheGame.RailsMaps;
using Features.Framework.Input;
using Features.Framework.Physics;

/// <summary>Runs the stopwatches, and starts, saves and finishes them as an activator passes their triggers.</summary>
public sealed class TimerTriggerSystem(TimerTriggerState state) : UpdateSystem
{
    private Query _entered = null!;
    private Query _timers = null!;
    private Query _mapLoads = null!;
    private Query _inputBlocks = null!;
    private Store<TimerTriggerTime> _times = null!;

    public override void OnSystemSetup()
    {
        _entered = World.Query().With<TriggerEnteredSelfEvent>().With<TimerTrigger>().Build();
        _timers = World.Query().With<TimerTriggerTime>().Build();
        _mapLoads = World.Query().With<LoadMapRequestedEvent>().Build();
        _inputBlocks = World.Query().With<BlockInput>().Build();
        _times = World.Store<TimerTriggerTime>();
        foreach (var (id, seconds) in state.Timers)
            World.CreateEntity(new TimerTriggerTime { Id = id, Time = seconds });
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Time stands still while any BlockInput exists, but triggers are still handled.
        if (_inputBlocks.IsEmpty)
            Count(deltaTime);
        if (!_mapLoads.IsEmpty)
            ResetAll();

        foreach (var trigger in _entered)
        {
            if (trigger.Get<TriggerEnteredSelfEvent>().ColliderEntity.Has<TimerTriggerActivator>())
                Pass(trigger.Get<TimerTrigger>());
        }
    }

    private void Count(float deltaTime)
    {
        foreach (var timer in _timers)
            _times.Get(timer).Time += deltaTime;
    }

    private void ResetAll()
    {
        _times.RemoveAll();
        // Without the commit, a trigger entered in this same tick could still find a removed
        // timer.
        World.Commit();
        state.Timers.Clear();
        state.MarkDirty();
    }

    private void Pass(TimerTrigger trigger)
    {
        var timer = FindTimer(trigger.Id);
        switch (trigger.Mode)
        {
            case TimerTriggerMode.Start:
                // Entering the start again restarts from zero and discards the saved reading. When
                // no timer was running, the default entity is passed on.
                Forget(trigger.Id, timer);
                World.CreateEntity(new TimerTriggerTime { Id = trigger.Id });
                break;
            case TimerTriggerMode.Finish when timer.IsAlive:
                // Read before Forget removes the entity that holds the time.
                Announce(trigger, _times.Get(timer).Time);
                Forget(trigger.Id, timer);
                break;
            case TimerTriggerMode.SavePoint when timer.IsAlive:
                // Only copies the reading; the timer runs on.
                state.Timers[trigger.Id] = _times.Get(timer).Time;
                state.MarkDirty();
                break;
        }

        // The next trigger of this tick must find the timers as this one has left them.
        World.Commit();
    }

    private Entity FindTimer(string id)
    {
        foreach (var timer in _timers)
        {
            if (_times.Get(timer).Id == id)
                return timer;
        }

        return default;
    }

    /// <summary>
    /// The event is raised for a run below the minimum too: with MinTimeSeconds 10, 9.5 seconds
    /// gives TimeCorrect false and 10 gives true.
    /// </summary>
    private void Announce(TimerTrigger finish, float seconds) => World.CreateEntity(new TimerTriggerFinishedEvent
    {
        TimerId = finish.Id,
        Time = seconds,
        TimeCorrect = seconds >= finish.MinTimeSeconds,
    });

    private void Forget(string id, Entity timer)
    {
        World.RemoveEntity(timer);
        // The save-point reading goes too, or the next setup would bring the timer back.
        state.Timers.Remove(id);
        state.MarkDirty();
    }
}
