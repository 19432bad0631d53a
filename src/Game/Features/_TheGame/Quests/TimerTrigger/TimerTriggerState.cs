/*
 * Keeps the saved timer readings by timer id and converts them to and from the dictionary form of
 * a state.
 */
namespace Features._TheGame.Quests.TimerTrigger;

using Features.Framework.States;

public sealed class TimerTriggerState : BaseState
{
    private const string TimersKey = "timers";

    /// <summary>The seconds that each timer showed at its last save point.</summary>
    public Dictionary<string, float> Timers { get; } = [];

    public override Dictionary<string, object?> ToDict() =>
        new() { [TimersKey] = Timers.ToDictionary(timer => timer.Key, timer => (object?)timer.Value) };

    public override void FromDict(Dictionary<string, object?> dict)
    {
        // When GetDict yields null, nothing is loaded. Loaded readings overwrite those with the
        // same id and leave the others in place.
        var saved = dict.GetDict(TimersKey) ?? [];
        foreach (var id in saved.Keys)
            Timers[id] = saved.GetFloat(id);
    }
}
