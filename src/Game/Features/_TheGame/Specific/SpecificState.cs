namespace Features._TheGame.Specific;

using Features.Framework.States;

public sealed class SpecificState : BaseState
{
    private const string ReattachShownKey = "reattach_was_shown_with_no_ads";

    /// <summary>The player has pressed the reattach offer once; until then it is free.</summary>
    public bool ReattachWithNoAdsWasShown { get; set; }

    public override Dictionary<string, object?> ToDict() => new() { [ReattachShownKey] = ReattachWithNoAdsWasShown };

    public override void FromDict(Dictionary<string, object?> dict) =>
        ReattachWithNoAdsWasShown = dict.GetBool(ReattachShownKey);
}
