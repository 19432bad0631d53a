namespace Features.Sfx;

using Trundle.Engine.Audio;

public sealed class SfxConfig
{
    /// <summary>Names an <see cref="SfxClips"/>.</summary>
    public AssetRef clipsRef;

    /// <summary>Its mixer exposes <see cref="SfxSystem.VolumeParameter"/>.</summary>
    public required MixerGroup masterGroup;

    /// <summary>Decibels for a volume just above 0, and for a volume of 1.</summary>
    public Vector2 volumeRange;
}
