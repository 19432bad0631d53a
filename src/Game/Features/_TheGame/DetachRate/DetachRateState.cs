/*
 * Keeps ride time and detach counts as one total and one tally for each map id, and turns them
 * into nested dictionaries and back. ToDict writes the total and the map tallies under their own
 * keys, and FromDict reads the same shape. DetachData does the same for a single tally and works
 * out its rate.
 */
namespace Features._TheGame.DetachRate;

using Features.Framework.States;

/// <summary>How long the player has ridden and how often they were thrown off, in all and on each map.</summary>
public sealed class DetachRateState : BaseState
{
    private const string TotalKey = "total";
    private const string ByMapKey = "by_map";

    public DetachData Total { get; } = new();

    public Dictionary<string, DetachData> DataByMap { get; } = [];

    public override Dictionary<string, object?> ToDict()
    {
        Dict[TotalKey] = Total.ToDict();
        Dict[ByMapKey] = DataByMap.ToDictionary(map => map.Key, map => (object?)map.Value.ToDict());
        return base.ToDict();
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        // A missing or differently typed entry leaves the total as it was. Otherwise the total is
        // filled in place, so references to it stay valid.
        if (dict.GetValueOrDefault(TotalKey) is Dictionary<string, object?> total)
            Total.FromDict(total);

        foreach (var (mapId, value) in dict.GetValueOrDefault(ByMapKey) as Dictionary<string, object?> ?? [])
        {
            // Each loaded map gets a new tally that replaces the one in the dictionary, so don't
            // hold on to a DetachData across a load. Maps absent from the loaded data keep their
            // tally.
            if (value is Dictionary<string, object?> saved)
                (DataByMap[mapId] = new DetachData()).FromDict(saved);
        }

        base.FromDict(dict);
    }

    /// <summary>
    /// The rate needs at least one whole second, which also avoids dividing by zero: 3 detaches in
    /// 90 seconds give 3 / 1.5 = 2 a minute, and any number in 0 seconds gives 0.
    /// </summary>
    public sealed class DetachData
    {
        private const string AttachedTimeKey = "attached_time";
        private const string DetachCountKey = "detach_count";

        /// <summary>
        /// Reused by each ToDict call, so a dictionary returned earlier changes with the next call.
        /// </summary>
        private readonly Dictionary<string, object?> _dict = [];

        /// <summary>Whole seconds on the rails.</summary>
        public int AttachedTime { get; set; }

        public int DetachCount { get; set; }

        /// <summary>Detaches for each minute on the rails.</summary>
        public float CalcRate() => AttachedTime < 1 ? 0 : DetachCount / (AttachedTime / 60f);

        public Dictionary<string, object?> ToDict()
        {
            _dict[AttachedTimeKey] = AttachedTime;
            _dict[DetachCountKey] = DetachCount;
            return _dict;
        }

        public void FromDict(Dictionary<string, object?> dict)
        {
            AttachedTime = dict.GetCount(AttachedTimeKey);
            DetachCount = dict.GetCount(DetachCountKey);
        }
    }
}
