/*
 * Supplies a sphere that stays round under uneven scale by using the largest axis: radius 0.5 at
 * scale (1, 2, 3) gives 1.5.
 */
namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;

public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Convex CreateShape(Vector3 centre, Vector3 scale) =>
        Convex.Sphere(centre, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
