namespace Trundle.Content.Sounds;

using Trundle.Engine.Audio;

/// <summary>A sound's level at a time in seconds. It is asked once for each sample, in order.</summary>
internal delegate float Wave(float time);

/// <summary>The few pieces from which every instrument and effect is made.</summary>
internal static class Synth
{
    public const int SampleRate = Mixdown.SampleRate;

    private const float SampleSeconds = 1f / SampleRate;

    public static int Frames(float seconds) => (int)(seconds * SampleRate);

    /// <summary>The sound rises from silence and falls back to it, so that neither end clicks.</summary>
    public static float[] Render(float seconds, float attackSeconds, float releaseSeconds, Wave wave)
    {
        var samples = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var (time, left) = (i * SampleSeconds, (samples.Length - 1 - i) * SampleSeconds);
            var envelope = Scalar.SmoothStep(time / attackSeconds) * Scalar.SmoothStep(left / releaseSeconds);
            samples[i] = wave(time) * envelope;
        }

        return samples;
    }

    public static float Sine(float hertz, float time) => MathF.Sin(MathF.Tau * hertz * time);

    /// <summary>Falls from 1 to about a third in the given seconds.</summary>
    public static float Decay(float time, float seconds) => MathF.Exp(-time / seconds);

    /// <summary>A sine whose frequency in hertz changes over time.</summary>
    public static Wave Glide(Func<float, float> hertz)
    {
        var turns = 0f;
        return time => MathF.Sin(MathF.Tau * (turns = (turns + hertz(time) * SampleSeconds) % 1));
    }

    /// <summary>The same noise in every run, with most of it between two frequencies.</summary>
    public static Wave Noise(float lowHertz, float highHertz)
    {
        var random = new Random(1);
        var (keepHigh, keepLow) = (Smoothing(highHertz), Smoothing(lowHertz));
        var (once, twice, rumble) = (0f, 0f, 0f);

        // A narrow band holds less of the noise, so it is lifted to about the same loudness.
        var lift = 1 / MathF.Sqrt(keepHigh);
        return _ =>
        {
            once = float.Lerp(once, random.Range(-1, 1), keepHigh);
            twice = float.Lerp(twice, once, keepHigh);
            rumble = float.Lerp(rumble, twice, keepLow);
            return (twice - rumble) * lift;
        };
    }

    /// <summary>Scales the samples in place, so that the largest reaches the peak.</summary>
    public static float[] Normalised(this float[] samples, float peak)
    {
        var scale = peak / MathF.Max(samples.Max(), -samples.Min());
        foreach (ref var sample in samples.AsSpan())
            sample *= scale;

        return samples;
    }

    private static float Smoothing(float hertz) => Scalar.Damping(MathF.Tau * hertz, SampleSeconds);
}
