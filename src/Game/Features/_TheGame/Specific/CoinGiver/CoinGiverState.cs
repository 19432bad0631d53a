/*
 * Holds the paid checkpoint ids and the number of falls, and converts them to and from a
 * dictionary for saving. CoinGiverSystem changes both and marks the state dirty.
 */
namespace Features._TheGame.Specific.CoinGiver;

using Features.Framework.States;

/// <summary>What has been paid for since the map was loaded. Saved without a version.</summary>
public sealed class CoinGiverState : BaseState
{
    private const string CheckpointsKey = "processed_checkpoints";
    private const string FallsKey = "processed_falls_count";

    public HashSet<string> ProcessedCheckpoints { get; } = [];
    public int ProcessedFallsCount { get; set; }

    public override Dictionary<string, object?> ToDict() => new()
    {
        [CheckpointsKey] = ProcessedCheckpoints.ToList(),
        [FallsKey] = ProcessedFallsCount,
    };

    /// <summary>
    /// Loaded ids are merged into the set, so ids already there remain.
    /// </summary>
    public override void FromDict(Dictionary<string, object?> dict)
    {
        ProcessedCheckpoints.UnionWith(dict.GetStrings(CheckpointsKey));
        ProcessedFallsCount = dict.GetCount(FallsKey, ProcessedFallsCount);
    }
}
