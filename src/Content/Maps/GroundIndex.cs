/*
 * Sorts the upward-facing triangles of terrain meshes into a grid of square cells, so that a
 * height query tests only the triangles listed for one cell. MapBuilder feeds Add with each ground
 * mesh and asks Find for a height or a normal. A query sees just the meshes added before it, so
 * ground must go in before whatever is to stand on it.
 */
namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

internal readonly record struct GroundPoint(float Height, Vector3 Normal);

/// <summary>Finds the terrain under a place while the map is still being built, before physics knows of it.</summary>
internal sealed class GroundIndex
{
    private const float CellMetres = 16;
    private const float LeastUpwardNormal = 0.05f;

    /// <summary>Lets a place on the line between two triangles belong to both instead of to neither.</summary>
    private const float Tolerance = 1e-4f;

    private readonly Dictionary<(int X, int Z), List<Triangle>> _cells = [];

    public void Add(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var triangle = new Triangle(Corner(i), Corner(i + 1), Corner(i + 2));
            // Drops triangles that face down or lean more than about 87 degrees from level. What
            // stays has a positive area seen from above, which HeightAt divides by.
            if (triangle.Normal.Y > LeastUpwardNormal)
                Add(triangle);
        }

        Vector3 Corner(int index) => mesh.Positions[mesh.Indices[index]];
    }

    public GroundPoint? Find(Vector2 place, float ceiling)
    {
        if (!_cells.TryGetValue((Cell(place.X), Cell(place.Y)), out var triangles))
            return null;

        GroundPoint? highest = null;
        foreach (var triangle in triangles)
        {
            // While highest is null the last comparison is false, so its negation lets the first
            // hit in; of equal heights the earlier one stays.
            if (triangle.HeightAt(place) is { } height && height <= ceiling && !(height <= highest?.Height))
                highest = new GroundPoint(height, triangle.Normal);
        }

        return highest;
    }

    /// <summary>
    /// Floor keeps cells even across zero: -1 metre gives cell -1, where a bare cast would give 0.
    /// </summary>
    private static int Cell(float metres) => (int)MathF.Floor(metres / CellMetres);

    private void Add(Triangle triangle)
    {
        var box = Bounds.Empty.Including(triangle.A).Including(triangle.B).Including(triangle.C);
        for (var x = Cell(box.Min.X); x <= Cell(box.Max.X); x++)
        {
            // A triangle from x 10 to 20 within z 0 to 5 is listed in cells (0, 0) and (1, 0), so
            // Find needs no neighbours.
            for (var z = Cell(box.Min.Z); z <= Cell(box.Max.Z); z++)
            {
                if (!_cells.TryGetValue((x, z), out var triangles))
                    _cells[(x, z)] = triangles = [];
                triangles.Add(triangle);
            }
        }
    }

    private sealed record Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized();

        /// <summary>
        /// Weighs the corners by areas seen from above; place.Y is the world's z. Null means the
        /// place lies outside the triangle.
        /// </summary>
        public float? HeightAt(Vector2 place)
        {
            var (toB, toC, toPlace) = (B - A, C - A, new Vector3(place.X, 0, place.Y) - A);
            var area = Vector3.Cross(toB, toC).Y;
            var shareOfB = Vector3.Cross(toPlace, toC).Y / area;
            var shareOfC = Vector3.Cross(toB, toPlace).Y / area;
            var isInside = shareOfB >= -Tolerance && shareOfC >= -Tolerance && shareOfB + shareOfC <= 1 + Tolerance;
            return isInside ? A.Y + toB.Y * shareOfB + toC.Y * shareOfC : null;
        }
    }
}
