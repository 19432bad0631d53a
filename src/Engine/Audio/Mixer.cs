namespace Trundle.Engine.Audio;

/// <summary>A tree of groups. The game reaches their levels through named parameters.</summary>
public sealed class Mixer : IAsset
{
    private readonly Dictionary<string, MixerGroup> _exposed = [];

    public Mixer() => Master = new MixerGroup(this, null, 0);

    public MixerGroup Master { get; }

    public void Expose(string parameter, MixerGroup group) => _exposed.Add(parameter, group);

    public void SetLevel(string parameter, float decibels) => _exposed[parameter].Level = decibels;
}

/// <summary>Sounds that share a level, and that are heard through all groups above this one.</summary>
public sealed class MixerGroup : IAsset
{
    /// <summary>In decibels; a group at this level or below is not heard at all.</summary>
    public const float SilentLevel = -80;

    private readonly MixerGroup? _parent;

    internal MixerGroup(Mixer mixer, MixerGroup? parent, float level) =>
        (Mixer, _parent, Level) = (mixer, parent, level);

    public Mixer Mixer { get; }

    /// <summary>In decibels.</summary>
    public float Level { get; set; }

    /// <summary>The factor by which this group and those above it scale a sound.</summary>
    public float Gain => (Level > SilentLevel ? MathF.Pow(10, Level / 20) : 0) * (_parent?.Gain ?? 1);

    public MixerGroup AddGroup(float level = 0) => new(Mixer, this, level);
}
