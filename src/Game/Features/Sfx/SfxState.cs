namespace Features.Sfx;

using Features.Framework.Core;
using Features.Framework.States;

/// <summary>The player's sound settings.</summary>
public sealed class SfxState : BaseState
{
    private const string EnabledKey = "enabled";
    private const string VolumeKey = "volume";

    /// <summary>Whether effects are played; the music doesn't ask.</summary>
    public ObsProp<bool> Enabled { get; } = new(true);

    /// <summary>From 0 to 1.</summary>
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
        Volume = dict.GetFloat(VolumeKey, 1);
    }
}

public struct SfxStateHolder
{
    public SfxState State;
}
