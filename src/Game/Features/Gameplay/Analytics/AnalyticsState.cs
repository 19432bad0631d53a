namespace Features.Gameplay.Analytics;

using Features.Framework.States;

/// <summary>The events of unique triggers that have been sent; the coin giver clears them with each map.</summary>
public sealed class AnalyticsState : BaseState
{
    private const string UniqueEventsKey = "unique_events";

    public HashSet<string> UniqueEvents { get; } = [];

    public override Dictionary<string, object?> ToDict() => new() { [UniqueEventsKey] = UniqueEvents.ToList() };

    public override void FromDict(Dictionary<string, object?> dict) =>
        UniqueEvents.UnionWith(dict.GetStrings(UniqueEventsKey));
}
