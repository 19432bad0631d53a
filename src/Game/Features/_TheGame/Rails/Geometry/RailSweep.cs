/*
 * Sizes all vertex and index arrays from the spline's length at construction, then fills them one
 * ring at a time so that the caller can spread the work over frames. AddRing writes eight vertices
 * and has Join link them to the ring before by computed index alone. Every ring from 0 to
 * RingCount - 1 must be added before ToMesh, or its vertices stay at zero.
 */
namespace Features._TheGame.Rails.Geometry;

using Trundle.Engine.Rendering;
using Trundle.Engine.Splines;

/// <summary>The mesh of one rail: a square below the spline and to one side of it, swept ring by ring.</summary>
internal sealed class RailSweep
{
    private const float SegmentsPerMetre = 5;

    /// <summary>Each corner comes twice, so that each face has a normal of its own.</summary>
    private const int RingSize = 8;

    /// <summary>
    /// Four faces, each of two triangles with three indices.
    /// </summary>
    private const int IndicesPerSegment = 24;

    private readonly Spline _spline;
    private readonly float _offset;
    private readonly float _thickness;
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly int[] _indices;

    public RailSweep(Spline spline, float offset, float thickness)
    {
        (_spline, _offset, _thickness) = (spline, offset, thickness);
        // There is one ring more than segments: 2.3 m gives 11.5, so 12 segments and 13 rings. The
        // minimum of one segment keeps AddRing from dividing by zero on a spline of no length.
        RingCount = Math.Max(1, (int)MathF.Ceiling(SegmentsPerMetre * spline.Length)) + 1;
        _positions = new Vector3[RingCount * RingSize];
        _normals = new Vector3[_positions.Length];
        _uvs = new Vector2[_positions.Length];
        _indices = new int[(RingCount - 1) * IndicesPerSegment];
    }

    public int RingCount { get; }

    /// <summary>The two ring vertices of each face: both sides, the top and the bottom.</summary>
    private static ReadOnlySpan<int> Faces => [0, 1, 2, 3, 5, 6, 7, 4];

    public void AddRing(int ring)
    {
        var t = (float)ring / (RingCount - 1);
        var (position, tangent, up) = _spline.Evaluate(t);
        var side = Vector3.Cross(tangent, up);
        var b = position + side * (_offset - _thickness / 2);
        var c = position + side * (_offset + _thickness / 2);
        var (a, d) = (b - up * _thickness, c - up * _thickness);
        var (low, high) = (new Vector2(t, 0), new Vector2(t, 1));

        var first = ring * RingSize;
        Put(_positions, first, [a, b, c, d, a, b, c, d]);
        Put(_normals, first, [-side, -side, side, side, -up, up, up, -up]);
        Put(_uvs, first, [low, high, high, low, low, high, high, low]);
        // Ring 0 has nothing to join. Ring 3 links vertices 16 to 23 with 24 to 31 and writes from
        // index 48.
        if (ring > 0)
            Join(first - RingSize, first, (ring - 1) * IndicesPerSegment);
    }

    public Mesh ToMesh() => new("RailMesh", _positions, _indices, _normals, uvs: _uvs);

    private static void Put<T>(T[] target, int at, ReadOnlySpan<T> values) => values.CopyTo(target.AsSpan(at));

    private void Join(int previous, int next, int at)
    {
        for (var i = 0; i < Faces.Length; i += 2, at += 6)
        {
            var (from, to) = (Faces[i], Faces[i + 1]);
            // The two triangles share a diagonal. The pairs in Faces all run the same way round
            // the section, so swapping one would turn its face over.
            Put(_indices, at, [previous + from, previous + to, next + to, previous + from, next + to, next + from]);
        }
    }
}
