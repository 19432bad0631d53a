/*
 * Keeps the ad counts by reward id, writing them under one key in ToDict and reading them back in
 * FromDict.
 */
namespace Features.Gameplay.AdsTriggers;

using Features.Framework.States;

/// <summary>How many ads the player has watched towards each reward.</summary>
public sealed class RewardedState : BaseState
{
    private const string WatchedCountsKey = "watched_counts";

    public Dictionary<string, int> WatchedCounts { get; } = [];

    public override Dictionary<string, object?> ToDict()
    {
        Dict[WatchedCountsKey] = WatchedCounts.ToDictionary(entry => entry.Key, object? (entry) => entry.Value);
        return base.ToDict();
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        // Without the key the present counts stay. With it they are replaced, so a reward missing
        // from the loaded data counts as zero.
        if (dict.GetDict(WatchedCountsKey) is { } counts)
        {
            WatchedCounts.Clear();
            foreach (var rewardId in counts.Keys)
                WatchedCounts[rewardId] = counts.GetCount(rewardId);
        }

        base.FromDict(dict);
    }
}
