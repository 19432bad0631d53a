namespace Features.Gameplay.PlayTime;

using Features.Framework.States;

public sealed class PlayTimeState : BaseState, IRemoteState
{
    private const string TotalSecondsKey = "total_seconds";

    public long TotalSeconds { get; set; }

    public string Collection => "playtime";
    public string Key => "main";

    public override Dictionary<string, object?> ToDict()
    {
        Dict[TotalSecondsKey] = TotalSeconds;
        return base.ToDict();
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        TotalSeconds = dict.GetLongCount(TotalSecondsKey);
        base.FromDict(dict);
    }
}

/// <summary>The total time in play, as of the last counted second; one entity carries it.</summary>
public struct PlayTime
{
    public long TotalSeconds;
}
