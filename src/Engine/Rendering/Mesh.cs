namespace Trundle.Engine.Rendering;

using System.Runtime.InteropServices;

/// <summary>A run of a mesh's triangles that is culled on its own.</summary>
public readonly record struct MeshSection(int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>Triangles that never change. The front of triangle a, b, c is where cross(b - a, c - a) points.</summary>
public sealed class Mesh : IAsset
{
    private const int IndicesPerSection = 3 * 256;

    private MeshSection[]? _sections;

    /// <summary>Takes over the arrays. Without normals, each vertex gets the mean of its triangles' normals.</summary>
    public Mesh(
        string name,
        Vector3[] positions,
        int[] indices,
        Vector3[]? normals = null,
        Color32[]? colors = null,
        Vector2[]? uvs = null)
    {
        var count = positions.Length;
        if (Misfits(normals) || Misfits(colors) || Misfits(uvs))
            throw new ArgumentException($"Mesh '{name}' needs one normal, colour and UV for each position.");
        if (indices.Length % 3 != 0 || indices.AsSpan().ContainsAnyExceptInRange(0, count - 1))
            throw new ArgumentException($"Mesh '{name}' has indices that make no triangles of its vertices.");

        Name = name;
        Positions = positions;
        Indices = indices;
        Normals = normals ?? AverageNormals(positions, indices);
        Colors = colors;
        Uvs = uvs;
        Bounds = BoundsOf(indices);

        bool Misfits(Array? values) => values != null && values.Length != count;
    }

    /// <summary>A white cube of side 1 around the origin.</summary>
    public static Mesh Cube { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("Cube");

    public string Name { get; }
    public Vector3[] Positions { get; }
    public int[] Indices { get; }
    public Vector3[] Normals { get; }

    /// <summary>Null for a white mesh.</summary>
    public Color32[]? Colors { get; }

    public Vector2[]? Uvs { get; }
    public Bounds Bounds { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Lets a kilometre of rail be one mesh, of which only the stretch in view is drawn.</summary>
    public ReadOnlySpan<MeshSection> Sections => _sections ??= SplitIntoSections();

    /// <param name="keepsUvs">A mesh that is never textured is a fifth smaller without them.</param>
    public static Mesh Merge(
        IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts, string name = "", bool keepsUvs = true)
    {
        var all = parts.ToList();
        var merger = new MeshMerger(
            all.Sum(part => part.Mesh.VertexCount), all.Sum(part => part.Mesh.Indices.Length), keepsUvs);
        foreach (var (mesh, placement) in all)
            merger.Add(mesh, placement);
        return merger.Build(name);
    }

    public Vertex VertexAt(int index) =>
        new(Positions[index], Normals[index], Uvs?[index] ?? default, Colors?[index] ?? Color32.White);

    /// <summary>Copies the indices of those triangles of a run whose front the viewer sees.</summary>
    /// <param name="viewer">In the mesh's own space: a point with w 1, or the way to a far light with w 0.</param>
    /// <param name="kept">Has room for the whole run.</param>
    public Span<int> Facing(Vector4 viewer, int firstIndex, int indexCount, Span<int> kept)
    {
        var count = 0;
        var positions = Positions;
        var run = Indices.AsSpan(firstIndex, indexCount);
        for (var i = 0; i < run.Length; i += 3)
        {
            var (a, b, c) = (run[i], run[i + 1], run[i + 2]);
            var corner = positions[a];
            var normal = Vector3.Cross(positions[b] - corner, positions[c] - corner);

            // Written first and kept afterwards: a branch here would be mispredicted half of the time.
            (kept[count], kept[count + 1], kept[count + 2]) = (a, b, c);
            count += 3 * (Vector3.Dot(normal, viewer.AsVector3() - corner * viewer.W) > 0 ? 1 : 0);
        }

        return kept[..count];
    }

    private static Vector3[] AverageNormals(Vector3[] positions, int[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var normal = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a);
            foreach (var index in indices.AsSpan(i, 3))
                normals[index] += normal;
        }

        foreach (ref var normal in normals.AsSpan())
            normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        return normals;
    }

    private MeshSection[] SplitIntoSections()
    {
        var sections = new List<MeshSection>();
        for (var first = 0; first < Indices.Length; first += IndicesPerSection)
        {
            var count = Math.Min(IndicesPerSection, Indices.Length - first);
            sections.Add(new MeshSection(first, count, BoundsOf(Indices.AsSpan(first, count))));
        }

        return [.. sections];
    }

    private Bounds BoundsOf(ReadOnlySpan<int> indices)
    {
        if (indices.IsEmpty)
            return default;

        var min = Positions[indices[0]];
        var max = min;
        foreach (var index in indices)
        {
            min = Vector3.MinNative(min, Positions[index]);
            max = Vector3.MaxNative(max, Positions[index]);
        }

        return new Bounds(min, max);
    }
}

/// <summary>One vertex in the layout that the graphics card is given.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color32 Color);
