namespace Features.Sfx;

using Features.Framework.Core;
using Features.Framework.States;

/// <summary>The player's sound settings.</summary>
public sealed class SfxState : BaseState
{
    /// <summary>
    /// The settings screen sets 0 to 1. A saved volume beyond that raises the level on past full, but only as far
    /// again as the slider reaches, so that no figure in a save can make the game deafening.
    /// </summary>
    public const float LoudestVolume = 2;

    private const string EnabledKey = "enabled";
    private const string VolumeKey = "volume";

    /// <summary>Whether effects are played; the music doesn't ask.</summary>
    public ObsProp<bool> Enabled { get; } = new(true);

    /// <summary>From 0 to 1 on the settings screen; a save may hold up to <see cref="LoudestVolume"/>.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>An advertisement is on screen. Not saved.</summary>
    public bool TempDisabled { get; set; }

    public override Dictionary<string, object?> ToDict()
    {
        Dict[EnabledKey] = Enabled.Value;
        Dict[VolumeKey] = Volume;
        return Dict;
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        Enabled.Value = dict.GetBool(EnabledKey, true);
        Volume = Math.Clamp(dict.GetFloat(VolumeKey, 1), 0, LoudestVolume);
    }
}

public struct SfxStateHolder
{
    public SfxState State;
}
