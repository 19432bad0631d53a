/*
 * Holds the saved skin choice and converts it to and from a dictionary for saving.
 */
namespace Features.Gameplay.Skins;

using Features.Framework.States;

public sealed class SkinsState : BaseState
{
    private const string OwnedSkinsKey = "owned_skins";
    private const string CurrentSkinKey = "current_skin";

    /// <summary>What old saves list as owned. Play never changes it: ownership is the inventory's.</summary>
    public HashSet<string> OwnedSkins { get; } = [];

    public string? CurrentSkin { get; set; }

    public override Dictionary<string, object?> ToDict() => new()
    {
        [OwnedSkinsKey] = OwnedSkins.ToList(),
        [CurrentSkinKey] = CurrentSkin,
    };

    public override void FromDict(Dictionary<string, object?> dict)
    {
        // Adds to the names already in the set instead of replacing them.
        OwnedSkins.UnionWith(dict.GetStrings(OwnedSkinsKey));
        // A stored value that is not a string becomes null, for which LoadSkinSystem uses the
        // default skin.
        CurrentSkin = dict.TryGetValue(CurrentSkinKey, out var skin) ? skin as string : "";
    }
}
