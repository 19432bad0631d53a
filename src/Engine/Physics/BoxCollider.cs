/*
 * Makes a box along its object's own axes, halving the absolute, scaled edge lengths into the half
 * extents that Convex.Box takes.
 */
namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;

public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Convex CreateShape(Vector3 centre, Vector3 scale) =>
        Convex.Box(centre, Vector3.Abs(Size) * scale / 2, Quaternion.Identity);
}
