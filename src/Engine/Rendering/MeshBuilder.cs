namespace Trundle.Engine.Rendering;

/// <summary>Puts a flat-shaded, vertex-coloured model together from faces, solids and other meshes.</summary>
/// <remarks>The solids are in <see cref="Solids"/> and <see cref="RoundSolids"/>.</remarks>
public sealed class MeshBuilder
{
    private const float SmallestDoubleAreaSquared = 1e-16f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color32> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private bool _isMirrored;

    /// <summary>Moves, turns (Euler degrees) and scales what is added until the result is disposed.</summary>
    public Placement At(Vector3 position, Vector3 euler = default, float scale = 1) =>
        At(position, Rotations.Euler(euler), new Vector3(scale));

    public Placement At(Vector3 position, Vector3 euler, Vector3 scale) => At(position, Rotations.Euler(euler), scale);

    public Placement At(Vector3 position, Quaternion rotation, Vector3? scale = null) => At(
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(rotation)
        * Matrix4x4.CreateTranslation(position));

    public Placement At(Matrix4x4 placement)
    {
        var outer = new Placement(this, _placement);
        Place(placement * _placement);
        return outer;
    }

    /// <summary>Adds a part twice: as it is given, and mirrored from right to left.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> addPart)
    {
        addPart(this);
        using (At(Matrix4x4.CreateScale(-1, 1, 1)))
            addPart(this);
        return this;
    }

    /// <summary>The corners go clockwise as seen from the front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Face([a, b, c], color);

    /// <summary>The corners go clockwise from the bottom left, where a texture's bottom left lies too.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => Face([a, b, c, d], color);

    /// <summary>A convex face whose corners go clockwise as seen from the front.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, Color color) => Face(corners, [color]);

    /// <summary>A convex face with a colour for each corner; the colours repeat if there are fewer.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Color> colors)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], _placement);

        var first = _positions.Count;
        var normal = Vector3.Zero;
        for (var i = 2; i < placed.Length; i++)
        {
            var area = Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
            if (area.LengthSquared() < SmallestDoubleAreaSquared)
                continue;
            normal += area;
            AddIndices(first, first + i - 1, first + i);
        }

        if (normal == Vector3.Zero)
            return this;

        normal = Vector3.Normalize(_isMirrored ? -normal : normal);
        for (var i = 0; i < placed.Length; i++)
        {
            var uv = new Vector2(i >= 2 ? 1 : 0, i is 1 or 2 ? 0 : 1);
            AddVertex(new Vertex(placed[i], normal, uv, colors[i % colors.Length]));
        }

        return this;
    }

    /// <summary>Copies a mesh in, with its colours multiplied by the tint.</summary>
    public MeshBuilder Add(Mesh mesh, Color? tint = null)
    {
        var placed = Mesh.Merge([(mesh, _placement)]);
        foreach (var index in placed.Indices)
            _indices.Add(_positions.Count + index);
        for (var i = 0; i < placed.VertexCount; i++)
        {
            var vertex = placed.VertexAt(i);
            AddVertex(tint is { } factor ? vertex with { Color = vertex.Color.ToColor() * factor } : vertex);
        }

        return this;
    }

    public Mesh Build(string name = "") =>
        new(name, [.. _positions], [.. _indices], [.. _normals], [.. _colors], [.. _uvs]);

    private void Place(Matrix4x4 placement)
    {
        _placement = placement;
        _isMirrored = placement.GetDeterminant() < 0;
    }

    private void AddVertex(in Vertex vertex)
    {
        _positions.Add(vertex.Position);
        _normals.Add(vertex.Normal);
        _uvs.Add(vertex.Uv);
        _colors.Add(vertex.Color);
    }

    private void AddIndices(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(_isMirrored ? c : b);
        _indices.Add(_isMirrored ? b : c);
    }

    /// <summary>Puts the builder back where it was before <c>At</c>.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.Place(outer);
    }
}
