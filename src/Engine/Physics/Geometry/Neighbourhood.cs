namespace Trundle.Engine.Physics.Geometry;

using System.Runtime.InteropServices;

/// <summary>A convex piece of a collider, in world space.</summary>
internal readonly struct Piece(Collider owner, in Convex shape, in Bounds bounds)
{
    public readonly Collider Owner = owner;
    public readonly Convex Shape = shape;
    public readonly Bounds Bounds = bounds;
}

/// <summary>The solid pieces in a region, gathered once so that many casts can be made against them.</summary>
internal sealed class Neighbourhood
{
    private readonly List<Piece> _pieces = [];

    public ReadOnlySpan<Piece> Pieces => CollectionsMarshal.AsSpan(_pieces);

    public void Clear() => _pieces.Clear();

    public void Add(Collider collider, in Bounds region) => collider.CollectPieces(region, _pieces);

    public void DropOverlapping(in Convex shape)
    {
        var bounds = shape.Bounds;
        for (var i = _pieces.Count - 1; i >= 0; i--)
        {
            if (Pieces[i].Bounds.Overlaps(bounds) && Proximity.Between(shape, Pieces[i].Shape).Gap < 0)
                _pieces.RemoveAt(i);
        }
    }

    /// <summary>Finds the first piece that a moving shape comes within a skin of.</summary>
    public bool Cast(in Convex shape, Vector3 motion, float skin, out CastHit hit)
    {
        hit = default;
        var start = shape.Bounds.Grown(skin + Proximity.Tolerance);
        var way = start.Swept(motion);
        foreach (ref readonly var piece in Pieces)
        {
            if (!piece.Bounds.Overlaps(way)
                || !Proximity.Sweep(shape, motion, piece.Shape, skin, out var fraction, out var touch))
                continue;
            motion *= fraction;
            way = start.Swept(motion);
            hit = new CastHit(piece.Owner, touch.Point, touch.Normal, motion.Length());
            if (fraction == 0)
                break;
        }
        return hit.Collider is not null;
    }
}
