namespace Trundle.Engine.Audio;

/// <summary>A mono or stereo recording. Any number of sources can play it at once.</summary>
public sealed class AudioClip : IAsset
{
    private readonly Lazy<Task<float[]>> _samples;

    /// <param name="samples">From -1 to 1, the channels interleaved.</param>
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, samples.Length / Math.Max(1, channels), () => samples)
    {
    }

    /// <summary>A clip that is computed on a worker thread, and only once its samples are wanted.</summary>
    public AudioClip(string name, int sampleRate, int channels, int frames, Func<float[]> compute)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");

        (Name, SampleRate, Channels, Frames) = (name, sampleRate, channels, frames);
        _samples = new(() => Task.Run(() => Checked(compute())));
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public Task<float[]> Samples => _samples.Value;

    public override string ToString() => Name;

    private float[] Checked(float[] samples) => samples.Length >= Frames * Channels
        ? samples
        : throw new InvalidOperationException($"The clip '{Name}' has fewer samples than its length needs.");
}
