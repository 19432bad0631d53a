namespace Trundle.Engine.Rendering;

/// <summary>The plane of each of a mesh's triangles, to tell cheaply which of them face a viewer.</summary>
public sealed class FacePlanes
{
    private readonly int[] _indices;
    private readonly Vector4[] _planes;

    public FacePlanes(Mesh mesh)
    {
        var positions = mesh.Positions;
        _indices = mesh.Indices;
        _planes = new Vector4[mesh.TriangleCount];
        for (var i = 0; i < _planes.Length; i++)
        {
            var a = positions[_indices[3 * i]];
            var normal = Vector3.Cross(positions[_indices[3 * i + 1]] - a, positions[_indices[3 * i + 2]] - a);
            _planes[i] = new Vector4(normal, -Vector3.Dot(normal, a));
        }
    }

    /// <summary>Copies the indices of those triangles of a run whose front the viewer sees.</summary>
    /// <param name="viewer">In the mesh's own space: a point with w 1, or the way to a far light with w 0.</param>
    /// <param name="kept">Has room for the whole run.</param>
    public Span<int> Facing(Vector4 viewer, int firstIndex, int indexCount, Span<int> kept)
    {
        var count = 0;
        var indices = _indices.AsSpan(firstIndex, indexCount);
        var planes = _planes.AsSpan(firstIndex / 3, indexCount / 3);
        for (var i = 0; i < planes.Length; i++)
        {
            // Written first and kept afterwards: a branch here would be mispredicted half of the time.
            kept[count] = indices[3 * i];
            kept[count + 1] = indices[3 * i + 1];
            kept[count + 2] = indices[3 * i + 2];
            count += 3 * (Vector4.Dot(planes[i], viewer) > 0 ? 1 : 0);
        }

        return kept[..count];
    }
}
