/*
 * Keeps one convex shape and its bounds in world space, by either of two ways. Measure builds the
 * shape straight from the object's transform. MeasureAgainst stores it in a body's frame, and
 * PlaceWith then carries that copy to the body's pose, so MeasureAgainst has to come first and
 * again after a change of scale. Subclasses supply the shape itself through CreateShape.
 */
namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;

/// <summary>A collider of one simple shape, which is what moving bodies are made of.</summary>
public abstract class ConvexCollider : Collider
{
    private Convex _shape;

    /// <summary>In the object's own space.</summary>
    public Vector3 Centre
    {
        get;
        set => Reshape(ref field, value);
    }

    internal ref readonly Convex Shape => ref _shape;

    /// <summary>The shape as seen from the body.</summary>
    internal Convex LocalShape { get; private set; }

    internal override void Measure() => SetShape(ShapeAt(Pose.Of(Transform)));

    internal void MeasureAgainst(Transform body)
    {
        var frame = body == Transform ? Pose.Identity : Pose.Of(body).Inverse.Place(Pose.Of(Transform));
        LocalShape = ShapeAt(frame);
    }

    internal void PlaceWith(in Pose body) => SetShape(LocalShape.Placed(body));

    internal override void CollectPieces(in Bounds region, List<Piece> pieces) =>
        pieces.Add(new Piece(this, _shape, WorldBounds));

    private protected abstract Convex CreateShape(Vector3 centre, Vector3 scale);

    private protected override RigidBody? FindBody()
    {
        for (var holder = Object; holder is not null; holder = holder.Parent)
        {
            // A disabled or destroyed body is passed over, and the search goes on to the parent.
            if (holder.Find<RigidBody>() is { Enabled: true, IsDestroyed: false } body)
                return body;
        }
        return null;
    }

    private Convex ShapeAt(in Pose frame)
    {
        var scale = Transform.WorldScale;
        // The centre keeps the scale's sign, so a mirrored object mirrors the offset, while sizes
        // get its absolute value.
        return CreateShape(Centre * scale, Vector3.Abs(scale)).Placed(frame);
    }

    private void SetShape(in Convex shape)
    {
        _shape = shape;
        WorldBounds = shape.Bounds;
    }
}
