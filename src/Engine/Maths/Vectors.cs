/*
 * Measures, limits and projects vectors under one shared rule: a vector no longer than
 * NegligibleLength has no direction. Normalized gives zero for it instead of dividing by a tiny
 * length, and the projecting, clamping and stepping methods build on that. So projecting on a zero
 * axis gives zero, and ProjectOnPlane with a zero normal returns the vector unchanged.
 */
namespace Trundle.Engine.Maths;

public static class Vectors
{
    private const float NegligibleLength = 1e-5f;

    /// <summary>The direction, or zero for a vector too short to have one.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        var length = vector.Length();
        return length > NegligibleLength ? vector / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 vector)
    {
        var length = vector.Length();
        return length > NegligibleLength ? vector / length : Vector2.Zero;
    }

    public static Vector3 Horizontal(this Vector3 vector) => vector with { Y = 0 };

    public static Vector3 ClampLength(this Vector3 vector, float maxLength) =>
        vector.LengthSquared() > maxLength * maxLength ? vector.Normalized() * maxLength : vector;

    public static Vector2 ClampLength(this Vector2 vector, float maxLength) =>
        vector.LengthSquared() > maxLength * maxLength ? vector.Normalized() * maxLength : vector;

    /// <summary>
    /// Returns the target itself once it is within reach, so repeated steps land on it exactly and
    /// do not overshoot.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    public static Vector3 Project(Vector3 vector, Vector3 axis)
    {
        var direction = axis.Normalized();
        return direction * Vector3.Dot(vector, direction);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

    /// <summary>In degrees, from 0 to 180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Scalar.RadiansToDegrees;

    /// <summary>
    /// An infinity or not-a-number in one component survives the sum, since opposite infinities add
    /// up to not-a-number.
    /// </summary>
    public static bool IsFinite(this Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);
}
