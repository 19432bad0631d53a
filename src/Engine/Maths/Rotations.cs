/*
 * Builds, compares and blends quaternions for a space where +Z is forward. Most inputs pass
 * through Normalized first, which makes a default quaternion act as no rotation. LookRotation
 * falls back on FromTo when up is no help, and RotateTowards is a Slerp whose fraction comes from
 * Angle.
 */
namespace Trundle.Engine.Maths;

/// <summary>Angles are in degrees; Euler angles apply Z, then X, then Y. <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    private const float ParallelLimit = 1e-6f;

    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Scalar.DegreesToRadians).Normalized();

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Turns +Z to the direction, with +Y as near to up as it can be. No direction, no rotation.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        // The cross product is shorter than 1 unless up and forward are perpendicular, so it is
        // scaled again. It is zero when they are parallel or either is zero; FromTo then does
        // without up, and yields identity for a zero forward.
        var x = Vector3.Cross(up.Normalized(), z).Normalized();
        if (x == Vector3.Zero)
            return FromTo(Vector3.UnitZ, z);

        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis).Normalized();
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var (a, b) = (from.Normalized(), to.Normalized());
        var w = 1 + Vector3.Dot(a, b);
        // At 90 degrees the cross product has length 1 and w is 1, which normalise to 0.707 each:
        // the sine and cosine of the half angle.
        if (w > ParallelLimit)
            return new Quaternion(Vector3.Cross(a, b), w).Normalized();

        // Opposite directions leave no cross product to turn about, so any axis perpendicular to a
        // will do; the helper must only not be nearly parallel to a.
        var helper = MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return AngleAxis(180, Vectors.ProjectOnPlane(helper, a));
    }

    public static float Angle(Quaternion from, Quaternion to)
    {
        var turn = from.Inverse() * to.Normalized();
        var sine = new Vector3(turn.X, turn.Y, turn.Z).Length();
        // A quaternion and its negative are the same rotation, so the sign of W is dropped and the
        // result stays within 0 to 180.
        return 2 * MathF.Atan2(sine, MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float fraction) =>
        Quaternion.Slerp(from.Normalized(), to.Normalized(), Scalar.Clamp01(fraction)).Normalized();

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // With 90 degrees to go and 30 allowed, the fraction is 1/3.
        return angle <= maxDegrees ? to : Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>Of unit length; an all-zero quaternion becomes "no rotation".</summary>
    public static Quaternion Normalized(this Quaternion rotation) =>
        rotation.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(rotation);

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation.Normalized());

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) =>
        rotation == default ? vector : Vector3.Transform(vector, rotation);

    /// <summary>Each angle from 0 to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation.Normalized());
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        // Level is the cosine of the pitch. Near 0, Y and Z turn about the same line and cannot be
        // told apart, so Y gets the whole turn.
        var radians = level > 1e-4f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        var degrees = radians * Scalar.RadiansToDegrees;
        return new Vector3(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

        // Atan2 gives -180 to 180, so adding one turn is enough: -90 becomes 270.
        static float Wrap(float angle) => (angle + 360) % 360;
    }
}
