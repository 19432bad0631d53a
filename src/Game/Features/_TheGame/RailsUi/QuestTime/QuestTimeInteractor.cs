/*
 * Copies the first timer found in the world into a protocol on each Update. Init must run before
 * that, since it builds the query and the store that Update reads.
 */
namespace Features._TheGame.RailsUi.QuestTime;

using Features._TheGame.Quests.TimerTrigger;
using Features.Gameplay.Viper;

public sealed class QuestTimeProtocol
{
    public Property<bool> HasActiveQuest { get; } = new();

    /// <summary>Seconds since the quest began.</summary>
    public Property<float> Time { get; } = new();
}

/// <summary>Reports the first running quest timer.</summary>
public sealed class QuestTimeInteractor(Lifetime lifetime) : Interactor<QuestTimeProtocol>(lifetime), IUpdatable
{
    private Query _timers = null!;
    private Store<TimerTriggerTime> _times = null!;

    public void Init(World world)
    {
        _timers = world.Query().With<TimerTriggerTime>().Build();
        _times = world.Store<TimerTriggerTime>();
    }

    public void Update()
    {
        Protocol.HasActiveQuest.Value = _timers.TryFirst(out var timer);
        // When there is no timer to read, Time keeps its last value, so HasActiveQuest is what
        // tells whether it still counts.
        if (_times.TryGet(timer, out var running))
            Protocol.Time.Value = running.Time;
    }
}
