/*
 * Keeps the seconds left until the next free spin and converts them to and from saved data. A new
 * state, a reset and saved data without the key start from the full interval of 900 seconds, which
 * is 15 minutes.
 */
namespace Features._TheGame.RailsUi.LuckySpin;

using Features.Framework.States;

public sealed class LuckySpinState : BaseState
{
    private const string SecondsKey = "seconds";
    private const int IntervalSeconds = 900;

    /// <summary>Goes on below zero while a free spin waits to be taken.</summary>
    public Property<int> SecondsToFreeSpin { get; } = new(IntervalSeconds);

    public void ResetSeconds()
    {
        SecondsToFreeSpin.Value = IntervalSeconds;
        MarkDirty();
    }

    public override Dictionary<string, object?> ToDict()
    {
        Dict[SecondsKey] = SecondsToFreeSpin.Value;
        return base.ToDict();
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        SecondsToFreeSpin.Value = dict.GetInt(SecondsKey, IntervalSeconds);
        base.FromDict(dict);
    }
}
