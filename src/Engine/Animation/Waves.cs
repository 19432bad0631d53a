namespace Trundle.Engine.Animation;

/// <summary>The shapes that clips are written in. A phase of 1 is one full cycle.</summary>
public static class Waves
{
    /// <summary>Swings between -1 and 1, starting at 0.</summary>
    public static float Swing(float phase) => MathF.Sin(phase * MathF.Tau);

    /// <summary>Rises from 0 to 1 and sinks back.</summary>
    public static float Pulse(float phase) => 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);

    /// <summary>Swings a number of times while dying away, like a plucked spring.</summary>
    public static float Twang(float phase, float swings) => Swing(phase * swings) * (1 - phase) * (1 - phase);
}
