/*
 * Turns a radius and a tip-to-tip height into the two end points and radius of a capsule.
 */
namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;

public sealed class CapsuleCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    /// <summary>The direction of the height, in the object's own space.</summary>
    public Vector3 Axis
    {
        get;
        set => Reshape(ref field, value.Normalized());
    } = Vector3.UnitY;

    private protected override Convex CreateShape(Vector3 centre, Vector3 scale)
    {
        var across = scale * (Vector3.One - Vector3.Abs(Axis));
        // With a normalized axis like (1, 1, 1) the mask above shrinks every component, so a
        // uniform scale is applied directly.
        var isUniform = scale.X == scale.Y && scale.Y == scale.Z;
        var radius = Radius * (isUniform ? scale.X : MathF.Max(across.X, MathF.Max(across.Y, across.Z)));
        var toTip = Axis * scale * (Height / 2);
        // The height includes the round ends: height 2 and radius 0.5 at scale 1 put the ends 0.5
        // from the centre.
        var toEnd = toTip.Normalized() * MathF.Max(0, toTip.Length() - radius);
        return Convex.Capsule(centre - toEnd, centre + toEnd, radius);
    }
}
