namespace Trundle.Engine.Maths;

public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Not-a-number passes through.</summary>
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The fraction is clamped; <see cref="float.Lerp"/> is the form that extrapolates.</summary>
    public static float Lerp(float from, float to, float fraction) => from + (to - from) * Clamp01(fraction);

    /// <summary>Where the value lies between the two ends, clamped; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>Wraps the value into the range from 0 to the length.</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn between two angles, from -180 to 180 degrees.</summary>
    public static float DeltaAngle(float fromDegrees, float toDegrees) =>
        Repeat(toDegrees - fromDegrees + 180, 360) - 180;

    /// <summary>Goes the shorter way round. The result is not wrapped.</summary>
    public static float LerpAngle(float fromDegrees, float toDegrees, float fraction) =>
        fromDegrees + DeltaAngle(fromDegrees, toDegrees) * Clamp01(fraction);

    /// <summary>One step of a critically damped spring that takes about the smooth time to arrive.</summary>
    public static float Spring(float from, float to, ref float velocity, float smoothTime, float seconds)
    {
        var rate = 2 / smoothTime;
        var decay = MathF.Exp(-rate * seconds);
        var drift = (velocity + rate * (from - to)) * seconds;
        velocity = (velocity - rate * drift) * decay;
        return to + (from - to + drift) * decay;
    }

    /// <summary>Eases a fraction in and out.</summary>
    public static float SmoothStep(float fraction)
    {
        var t = Clamp01(fraction);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The share of a gap that is closed in the given time, whatever the frame rate.</summary>
    public static float Damping(float ratePerSecond, float seconds) => Clamp01(1 - MathF.Exp(-ratePerSecond * seconds));

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
