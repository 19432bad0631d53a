namespace Trundle.Content.Sounds;

using static Synth;

/// <summary>Gives the samples of one note that is held for some seconds. It may ring on for longer.</summary>
internal delegate float[] Instrument(float hertz, float seconds);

/// <summary>A toy band. Struck instruments ignore how long a note is held, and drums its pitch too.</summary>
internal static class Instruments
{
    private const int StringHarmonics = 7;

    public static float[] Marimba(float hertz, float seconds) => Render(1, 0.003f, 0.3f, time =>
        Sine(hertz, time) * Decay(time, 0.26f)
        + 0.12f * Sine(2 * hertz, time) * Decay(time, 0.12f)
        + 0.3f * Sine(4 * hertz, time) * Decay(time, 0.045f));

    public static float[] Bell(float hertz, float seconds) => Render(1.4f, 0.002f, 0.5f, time =>
        Sine(hertz, time) * Decay(time, 0.42f) + 0.18f * Sine(3 * hertz, time) * Decay(time, 0.1f));

    public static float[] Whistle(float hertz, float seconds)
    {
        // The vibrato sets in late, so that only long notes have it.
        var tone = Glide(time => hertz * (1 + 0.006f * Sine(5.2f, time) * Scalar.InverseLerp(0.15f, 0.5f, time)));
        var breath = Noise(hertz, 3 * hertz);
        return Render(seconds + 0.04f, 0.035f, 0.1f, time =>
        {
            var level = tone(time);
            var rounded = level - 0.25f * level * level * level;
            return (rounded + 0.025f * breath(time)) * (0.75f + 0.25f * Decay(time, 0.2f));
        });
    }

    public static float[] Ukulele(float hertz, float seconds) => Render(seconds + 0.1f, 0.003f, 0.12f, time =>
    {
        var sum = 0f;
        for (var harmonic = 1; harmonic <= StringHarmonics; harmonic++)
            sum += Sine(harmonic * hertz, time) * Decay(time, 0.4f / harmonic) / harmonic;

        return sum;
    });

    /// <summary>With enough overtones to be heard on small speakers.</summary>
    public static float[] Bass(float hertz, float seconds) => Render(seconds, 0.008f, 0.07f, time =>
        Sine(hertz, time) * Decay(time, 0.6f)
        + 0.5f * Sine(2 * hertz, time) * Decay(time, 0.3f)
        + 0.22f * Sine(3 * hertz, time) * Decay(time, 0.15f));

    public static float[] Kick(float hertz, float seconds)
    {
        var skin = Glide(time => 52 + 70 * Decay(time, 0.025f));
        return Render(0.25f, 0.003f, 0.1f, time => skin(time) * Decay(time, 0.07f));
    }

    public static float[] Brush(float hertz, float seconds)
    {
        var hiss = Noise(900, 4200);
        return Render(0.2f, 0.004f, 0.08f, time => (hiss(time) + 0.3f * Sine(196, time)) * Decay(time, 0.045f));
    }

    public static float[] Shaker(float hertz, float seconds)
    {
        var hiss = Noise(5000, 8000);
        return Render(0.1f, 0.012f, 0.04f, time => hiss(time) * Decay(time, 0.03f));
    }
}
