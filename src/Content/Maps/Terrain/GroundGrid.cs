/*
 * Makes the faceted top surface of plateaus, sky islands and hills. The constructor lays out a
 * grid, rounds its corners, shifts the points a little and raises them by the caller's function;
 * after that the points stay fixed. Build turns them into a mesh, and Rim hands out the same outer
 * points, so cliffs and shores made from it join the surface without a seam. ColorAt depends on
 * palette and position alone, which lets the turf on a cliff match the ground above.
 */
namespace Trundle.Content.Maps.Terrain;

using Trundle.Engine.Rendering;

/// <summary>An irregular net of points over a rounded rectangle: the top of an island or a hill.</summary>
internal sealed class GroundGrid
{
    private const float JitterInCells = 0.28f;
    private const float PatchMetres = 21;
    private const float FacetContrast = 0.022f;

    private readonly Vector3[,] _points;
    private readonly int _columns;
    private readonly int _rows;

    /// <param name="rise">The height for a point and how far out it lies: 0 in the middle, 1 on the rim.</param>
    public GroundGrid(
        Vector3 centre, Vector2 size, float cornerRadius, float cellMetres, Func<Vector3, float, float> rise)
    {
        // The cell size is a wish: 100 m in cells of 6 m becomes 17 cells of about 5.9 m. With at
        // least 4 cells a small hill still has inner points to raise.
        _columns = Math.Max(4, (int)MathF.Round(size.X / cellMetres));
        _rows = Math.Max(4, (int)MathF.Round(size.Y / cellMetres));
        _points = new Vector3[_columns + 1, _rows + 1];
        var cell = new Vector3(size.X / _columns, 0, size.Y / _rows);
        for (var column = 0; column <= _columns; column++)
        {
            for (var row = 0; row <= _rows; row++)
            {
                var share = new Vector2((float)column / _columns, (float)row / _rows) * 2 - Vector2.One;
                var offset = RoundCorner(share * size / 2, size / 2, cornerRadius);
                var point = centre + new Vector3(offset.X, 0, offset.Y);
                // The cell has no height, so this shifts points sideways only. It comes before the
                // rise, which therefore sees the final place of the point.
                point += Noise.RoughOffset(point) * cell * JitterInCells;
                point.Y += rise(point, MathF.Max(MathF.Abs(share.X), MathF.Abs(share.Y)));
                _points[column, row] = point;
            }
        }
    }

    /// <summary>The outermost points, clockwise as seen from above.</summary>
    public Vector3[] Rim =>
    [
        .. Enumerable.Range(0, _rows).Select(i => _points[0, i]),
        .. Enumerable.Range(0, _columns).Select(i => _points[i, _rows]),
        .. Enumerable.Range(0, _rows).Select(i => _points[_columns, _rows - i]),
        .. Enumerable.Range(0, _columns).Select(i => _points[_columns - i, 0]),
    ];

    public static Color ColorAt(Palette palette, Vector3 point)
    {
        var patches = Noise.Smooth(point, PatchMetres) * 0.45f + Noise.Smooth(point, PatchMetres / 3) * 0.15f;
        return Color.Lerp(palette.Ground, palette.GroundPatches, 0.5f + patches);
    }

    public Mesh Build(string name, Palette palette)
    {
        var builder = new MeshBuilder();
        for (var column = 0; column < _columns; column++)
        {
            for (var row = 0; row < _rows; row++)
            {
                // The corners go round the cell in order, and the cell is split from a to c.
                // Starting one corner later, as below, splits it from b to d and keeps the
                // winding.
                var (a, b) = (_points[column, row], _points[column, row + 1]);
                var (c, d) = (_points[column + 1, row + 1], _points[column + 1, row]);

                // The diagonals point at the corners, where the other way would give slivers.
                if (column * 2 < _columns != row * 2 < _rows)
                    (a, b, c, d) = (b, c, d, a);
                AddFacet(builder, palette, a, b, c);
                AddFacet(builder, palette, a, c, d);
            }
        }

        return builder.Build(name);
    }

    private static void AddFacet(MeshBuilder builder, Palette palette, Vector3 a, Vector3 b, Vector3 c)
    {
        // The seed is the same for all three corners, so a facet gets one tint of its own on top
        // of the smooth change between patches.
        builder.Face([a, b, c], [Shade(a), Shade(b), Shade(c)]);

        Color Shade(Vector3 corner) => ColorAt(palette, corner).Varied(a + b + c, FacetContrast);
    }

    private static Vector2 RoundCorner(Vector2 point, Vector2 half, float radius)
    {
        // Limits the radius to half of each side, so a huge radius gives a full ellipse. It must
        // be above zero, as the next step divides by it.
        var reach = Vector2.Min(new Vector2(radius), half);
        var intoCorner = (Vector2.Abs(point) - (half - reach)) / reach;
        if (intoCorner.X <= 0 || intoCorner.Y <= 0)
            return point;

        // Pulls square rings in to round ones. With half sizes of 50 and 20 and a radius of 10,
        // the corner (1, 1) becomes (0.71, 0.71), which puts the point at about (47.1, 17.1).
        var rounded = intoCorner * (MathF.Max(intoCorner.X, intoCorner.Y) / intoCorner.Length());
        return Vector2.CopySign(half - reach + rounded * reach, point);
    }
}
