namespace Trundle.Engine.Physics.Geometry;

using System.Runtime.CompilerServices;

/// <summary>A bounding-box tree over a mesh's triangles, quick enough to build in the middle of a frame.</summary>
/// <remarks>
/// A leaf is a run of consecutive triangles, which generated meshes keep close together. The leaves are ordered
/// along a space-filling curve and become the last level of a complete binary tree, stored as a heap.
/// </remarks>
internal sealed class TriangleTree
{
    private const int IndicesPerLeaf = 3 * 8;
    private const int CurveBits = 10;

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _leafStarts;
    private readonly Bounds[] _nodes;
    private readonly int _firstLeaf;

    // A mesh is built once, so this would otherwise run unoptimised, and several times as long.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public TriangleTree(Vector3[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        var leaves = new Bounds[(indices.Length + IndicesPerLeaf - 1) / IndicesPerLeaf];
        _leafStarts = new int[leaves.Length];
        var whole = Bounds.Empty;
        for (var i = 0; i < leaves.Length; i++)
        {
            _leafStarts[i] = i * IndicesPerLeaf;
            leaves[i] = MeasureLeaf(_leafStarts[i]);
            whole = whole.Including(leaves[i]);
        }
        Array.Sort(Array.ConvertAll(leaves, leaf => PlaceOnCurve(leaf, whole)), _leafStarts);

        _firstLeaf = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, leaves.Length));
        _nodes = new Bounds[2 * _firstLeaf];
        for (var i = 0; i < _firstLeaf; i++)
            _nodes[_firstLeaf + i] = i < leaves.Length ? leaves[_leafStarts[i] / IndicesPerLeaf] : Bounds.Empty;
        for (var i = _firstLeaf - 1; i > 0; i--)
            _nodes[i] = _nodes[2 * i].Including(_nodes[2 * i + 1]);
    }

    public Bounds Bounds => _indices.Length == 0 ? default : _nodes[1];

    /// <summary>Adds the triangles whose boxes reach into a region.</summary>
    public void Collect(in Bounds region, Collider owner, List<Piece> pieces) => Collect(1, region, owner, pieces);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int PlaceOnCurve(Bounds leaf, Bounds whole)
    {
        var size = whole.Size;
        var longest = MathF.Max(1e-3f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        var cell = (leaf.Centre - whole.Min) * (((1 << CurveBits) - 1) / longest);
        return SpreadBits((int)cell.X) | SpreadBits((int)cell.Y) << 1 | SpreadBits((int)cell.Z) << 2;
    }

    /// <summary>Puts two zero bits between each two of a number's lowest ten.</summary>
    private static int SpreadBits(int value)
    {
        value = (value | value << 16) & 0x030000FF;
        value = (value | value << 8) & 0x0300F00F;
        value = (value | value << 4) & 0x030C30C3;
        return (value | value << 2) & 0x09249249;
    }

    private Span<int> LeafIndices(int start) =>
        _indices.AsSpan(start, Math.Min(IndicesPerLeaf, _indices.Length - start));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Bounds MeasureLeaf(int start)
    {
        var min = _vertices[_indices[start]];
        var max = min;
        foreach (var index in LeafIndices(start))
        {
            min = Vector3.MinNative(min, _vertices[index]);
            max = Vector3.MaxNative(max, _vertices[index]);
        }
        return new Bounds(min, max);
    }

    private void Collect(int node, in Bounds region, Collider owner, List<Piece> pieces)
    {
        if (!_nodes[node].Overlaps(region))
            return;
        if (node < _firstLeaf)
        {
            Collect(2 * node, region, owner, pieces);
            Collect(2 * node + 1, region, owner, pieces);
            return;
        }
        for (var corners = LeafIndices(_leafStarts[node - _firstLeaf]); corners.Length >= 3; corners = corners[3..])
        {
            var (a, b, c) = (_vertices[corners[0]], _vertices[corners[1]], _vertices[corners[2]]);
            var bounds = new Bounds(
                Vector3.MinNative(a, Vector3.MinNative(b, c)), Vector3.MaxNative(a, Vector3.MaxNative(b, c)));
            if (bounds.Overlaps(region) && Convex.TryTriangle(a, b, c, out var triangle))
                pieces.Add(new Piece(owner, triangle, bounds));
        }
    }
}
