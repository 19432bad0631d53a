/*
 * Holds the ids of passed checkpoints and converts them to and from the save's dictionary, under
 * one key.
 */
namespace Features.Gameplay.CheckPoint;

using Features.Framework.States;

public sealed class CheckPointState : BaseState
{
    private const string PassedKey = "passed_checkpoints";

    /// <summary>The ids of the passed checkpoints of all maps.</summary>
    public HashSet<string> PassedCheckPoints { get; } = [];

    public override Dictionary<string, object?> ToDict()
    {
        Dict[PassedKey] = PassedCheckPoints.ToList();
        return Dict;
    }

    /// <summary>
    /// Loading adds to the set, so ids recorded before the load are kept.
    /// </summary>
    public override void FromDict(Dictionary<string, object?> dict) =>
        PassedCheckPoints.UnionWith(dict.GetStrings(PassedKey));
}
