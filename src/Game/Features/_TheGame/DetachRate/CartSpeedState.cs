namespace Features._TheGame.DetachRate;

using Features.Framework.States;

/// <summary>The player's speed on the rails, sampled once a second over all rides.</summary>
public sealed class CartSpeedState : BaseState
{
    private const string SumKey = "sum";
    private const string CountKey = "count";

    /// <summary>The sum of the samples, each in metres a second.</summary>
    public double SpeedSum { get; set; }

    public long Seconds { get; set; }

    public override Dictionary<string, object?> ToDict()
    {
        Dict[SumKey] = SpeedSum;
        Dict[CountKey] = Seconds;
        return base.ToDict();
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        SpeedSum = dict.GetDouble(SumKey);
        Seconds = dict.GetLongCount(CountKey);
        base.FromDict(dict);
    }
}
