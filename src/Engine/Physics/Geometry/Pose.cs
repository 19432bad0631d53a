/*
 * Converts points, directions and whole poses from a local space to the one around it, assuming
 * unit rotations throughout.
 */
namespace Trundle.Engine.Physics.Geometry;

/// <summary>A place and an orientation, without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public Pose Inverse
    {
        get
        {
            // The conjugate undoes a rotation only at unit length. The position is turned back
            // too, because Point rotates before it adds.
            var back = Quaternion.Conjugate(Rotation);
            return new Pose(Vector3.Transform(-Position, back), back);
        }
    }

    public static Pose Of(Transform transform) => new(transform.Position, transform.Rotation);

    public static Pose Between(in Pose from, in Pose to, float fraction) => new(
        Vector3.Lerp(from.Position, to.Position, fraction),
        Quaternion.Slerp(from.Rotation, to.Rotation, fraction));

    public Vector3 Point(Vector3 local) => Position + Direction(local);

    public Vector3 Direction(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// The right-hand rotation applies first: local, then this one.
    /// </summary>
    public Pose Place(in Pose local) => new(Point(local.Position), Rotation * local.Rotation);

    /// <summary>The shortest turn to another pose, as its axis times its angle in radians.</summary>
    public Vector3 TurnTo(in Pose other)
    {
        var turn = other.Rotation * Quaternion.Conjugate(Rotation);
        // A quaternion and its negative are the same rotation; the sign with positive W turns by
        // at most 180 degrees.
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * (turn.W < 0 ? -1 : 1);
        var sine = axis.Length();
        // The length is the sine of half the angle: for 90 degrees, 2 * atan2(0.707, 0.707) =
        // 1.571.
        return sine < 1e-7f ? Vector3.Zero : axis * (2 * MathF.Atan2(sine, MathF.Abs(turn.W)) / sine);
    }
}
