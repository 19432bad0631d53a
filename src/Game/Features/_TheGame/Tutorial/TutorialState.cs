/*
 * Carries two tutorial flags to and from a dictionary, under keys that ToDict and FromDict share.
 */
namespace Features._TheGame.Tutorial;

using Features.Framework.States;

public sealed class TutorialState : BaseState
{
    private const string FinishedKey = "finished";
    private const string HalfFinishedKey = "half_finished";

    /// <summary>The player has taken a cart, so the opening steps are never shown again.</summary>
    public bool HalfFinished { get; set; }

    /// <summary>
    /// Set by TutorialSteps after the lobby step; when it is true at setup, TutorialSystem creates
    /// no tutorial at all.
    /// </summary>
    public bool Finished { get; set; }

    public override Dictionary<string, object?> ToDict()
    {
        Dict[FinishedKey] = Finished;
        Dict[HalfFinishedKey] = HalfFinished;
        return base.ToDict();
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        Finished = dict.GetBool(FinishedKey);
        HalfFinished = dict.GetBool(HalfFinishedKey);
        base.FromDict(dict);
    }
}
