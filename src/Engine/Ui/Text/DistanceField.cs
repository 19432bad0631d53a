/*
 * Builds the whole field in the constructor; afterwards it is only read. Every pixel starts at
 * minus the spread, each edge that borders empty space raises the pixels near it to minus their
 * distance, and a last pass flips the sign of those inside. The inside test counts windings over
 * all edges, buried ones included, so it relies on closed contours.
 */
namespace Trundle.Engine.Ui.Text;

/// <summary>The distance from each pixel of a box to an outline: positive inside, cut off at a spread.</summary>
internal sealed class DistanceField
{
    private const float SideProbeDistance = 0.05f;

    private readonly List<OutlineEdge> _edges;
    private readonly float[] _distances;
    private readonly int _spread;

    public DistanceField(List<OutlineEdge> edges, int spread)
    {
        _edges = edges;
        _spread = spread;
        // Start points are enough for the bounds because in closed contours each end point is
        // another edge's start. The list must not be empty.
        var min = edges.Aggregate(edges[0].From, (least, edge) => Vector2.Min(least, edge.From));
        var max = edges.Aggregate(edges[0].From, (most, edge) => Vector2.Max(most, edge.From));
        Origin = new Vector2(MathF.Floor(min.X) - spread, MathF.Floor(min.Y) - spread);
        Width = (int)MathF.Ceiling(max.X - Origin.X) + spread;
        Height = (int)MathF.Ceiling(max.Y - Origin.Y) + spread;
        _distances = new float[Width * Height];
        Array.Fill(_distances, -spread);

        // Contours overlap where strokes cross; an edge buried in another stroke would show as a seam.
        foreach (var edge in edges.Where(edge => !IsBuried(edge)))
            MeasureAround(edge);
        // Must follow all measuring: MeasureAround keeps the nearest edge by taking the maximum of
        // negative distances, which fails once signs are flipped.
        for (var y = 0; y < Height; y++)
            FlipInside(y);
    }

    /// <summary>The box's lower left corner, in the outline's space.</summary>
    public Vector2 Origin { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row 0 is the lowest.</summary>
    public float this[int x, int y] => _distances[y * Width + x];

    private Vector2 CentreOf(int x, int y) => Origin + new Vector2(x + 0.5f, y + 0.5f);

    /// <summary>
    /// Probes just off both sides of the edge's middle. An edge on the visible border has one probe
    /// outside, so only one with ink on both sides is left out.
    /// </summary>
    private bool IsBuried(OutlineEdge edge)
    {
        var along = Vector2.Normalize(edge.To - edge.From);
        var aside = new Vector2(-along.Y, along.X) * SideProbeDistance;
        var middle = (edge.From + edge.To) / 2;
        return IsInside(middle + aside, _edges) && IsInside(middle - aside, _edges);
    }

    private void MeasureAround(OutlineEdge edge)
    {
        var min = Vector2.Min(edge.From, edge.To) - Origin;
        var max = Vector2.Max(edge.From, edge.To) - Origin;
        var along = edge.To - edge.From;
        for (var y = Math.Max(0, (int)min.Y - _spread); y <= Math.Min(Height - 1, (int)max.Y + _spread); y++)
        {
            for (var x = Math.Max(0, (int)min.X - _spread); x <= Math.Min(Width - 1, (int)max.X + _spread); x++)
            {
                var offset = CentreOf(x, y) - edge.From;
                // Clamping t gives the nearest point on the edge itself rather than on its endless
                // line, so pixels beyond an end measure to that end.
                var t = Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
                ref var distance = ref _distances[y * Width + x];
                distance = MathF.Max(distance, -(offset - along * t).Length());
            }
        }
    }

    private void FlipInside(int y)
    {
        var level = CentreOf(0, y).Y;
        // All pixel centres in a row share one level, so the crossing edges are picked once per
        // row.
        var crossing = _edges.FindAll(edge => Crosses(edge, level));
        for (var x = 0; x < Width; x++)
        {
            if (IsInside(CentreOf(x, y), crossing))
                _distances[y * Width + x] *= -1;
        }
    }

    /// <summary>
    /// One end counts as below when it lies on the level, so a shared corner is counted once: at
    /// level 2, an edge from 0 to 2 does not cross but one from 2 to 5 does. Level edges never
    /// cross, which keeps the division in IsInside from being by zero.
    /// </summary>
    private static bool Crosses(OutlineEdge edge, float level) => edge.From.Y <= level != edge.To.Y <= level;

    /// <summary>
    /// Sums the crossings to the right of the point, +1 for upward edges and -1 for downward ones.
    /// Two overlapping strokes give 2 or -2 and still count as inside, while a hole wound the other
    /// way gives 0.
    /// </summary>
    private static bool IsInside(Vector2 point, List<OutlineEdge> edges)
    {
        var winding = 0;
        foreach (var edge in edges)
        {
            if (!Crosses(edge, point.Y))
                continue;

            var t = (point.Y - edge.From.Y) / (edge.To.Y - edge.From.Y);
            if (float.Lerp(edge.From.X, edge.To.X, t) > point.X)
                winding += edge.To.Y > edge.From.Y ? 1 : -1;
        }

        return winding != 0;
    }
}
