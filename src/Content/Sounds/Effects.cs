/*
 * Builds short mono clips from the sine, glide and noise pieces of Synth. Each public method
 * describes its sound as a level over time and hands that to Clip, which wraps it in a callback
 * that renders, fades and normalises the samples. Since the clips are scaled to one peak, the
 * factors inside a formula set the balance of its parts and not how high the clip reaches.
 */
namespace Trundle.Content.Sounds;

using Trundle.Engine.Audio;
using static Synth;

/// <summary>The sounds of things that happen in the world.</summary>
internal static class Effects
{
    private const float Peak = 0.85f;
    private const float AttackSeconds = 0.002f;
    private const float ReleaseShare = 0.3f;

    /// <summary>Three quick chimes, up the theme tune's home chord.</summary>
    public static AudioClip Coin() => Clip("Coin", 0.5f, time =>
        0.6f * Chime(Notes.Hertz(Notes.C6), time)
        + 0.7f * Chime(Notes.Hertz(Notes.C6 + Notes.MajorThird), time - 0.04f)
        + Chime(Notes.Hertz(Notes.C6 + Notes.Fifth), time - 0.08f));

    public static AudioClip Cannon()
    {
        var boom = Glide(time => 48 + 130 * Decay(time, 0.06f));
        var (crack, rumble) = (Noise(400, 3000), Noise(50, 420));
        // The parts add up to more than 1 near the start; Tanh squeezes them into -1 to 1, so
        // normalising does not shrink the rest for one spike.
        return Clip("Cannon", 1.1f, time => MathF.Tanh(
            1.5f * boom(time) * Decay(time, 0.2f)
            + crack(time) * Decay(time, 0.035f)
            + 1.3f * rumble(time) * Decay(time, 0.26f)));
    }

    /// <summary>A spring: the pitch climbs, and wobbles less and less.</summary>
    public static AudioClip Bounce()
    {
        static float Pitch(float time) =>
            (460 - 310 * Decay(time, 0.13f)) * (1 + 0.16f * Sine(17, time) * Decay(time, 0.3f));

        // A glide keeps its own phase, so the octave above needs a second one.
        var (body, twang) = (Glide(Pitch), Glide(time => 2 * Pitch(time)));
        return Clip("Bounce", 0.6f, time => body(time) * Decay(time, 0.2f) + 0.4f * twang(time) * Decay(time, 0.1f));
    }

    public static AudioClip Thud()
    {
        var (body, slap) = (Glide(time => 95 + 170 * Decay(time, 0.025f)), Noise(200, 1100));
        return Clip("Thud", 0.25f, time => body(time) * Decay(time, 0.055f) + 0.6f * slap(time) * Decay(time, 0.02f));
    }

    public static AudioClip Step()
    {
        var scuff = Noise(300, 1800);
        return Clip("Step", 0.12f, time => (scuff(time) + 0.5f * Sine(140, time)) * Decay(time, 0.02f));
    }

    /// <summary>
    /// A chime that has not begun must be silent: Decay exceeds 1 for negative times, about 2.4 at
    /// -0.08 s.
    /// </summary>
    private static float Chime(float hertz, float time) =>
        time < 0 ? 0 : (Sine(hertz, time) + 0.25f * Sine(2 * hertz, time) * Decay(time, 0.05f)) * Decay(time, 0.09f);

    private static AudioClip Clip(string name, float seconds, Wave wave) => new(
        name,
        SampleRate,
        channels: 1,
        Frames(seconds),
        () => Render(seconds, AttackSeconds, seconds * ReleaseShare, wave).Normalised(Peak));
}
