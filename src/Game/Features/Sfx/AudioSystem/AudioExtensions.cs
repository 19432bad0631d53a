namespace Features.Sfx.AudioSystem;

public static class AudioExtensions
{
    private const float QuietestSliderValue = 0.0001f;

    /// <summary>Maps 0 to 1 onto itself, along a curve that rises quickly at first.</summary>
    public static float ToLogarithmicFraction(this float fraction) => MathF.Log10(1 + 9 * fraction);

    /// <summary>A slider's value from 0 to 1 as decibels, from -80 to 0.</summary>
    public static float ToLogarithmicVolume(this float sliderValue) =>
        20 * MathF.Log10(MathF.Max(sliderValue, QuietestSliderValue));
}
