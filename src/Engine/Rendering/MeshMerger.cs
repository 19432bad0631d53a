/*
 * Joins placed meshes into one by filling arrays allocated up front. Add writes each mesh behind
 * the previous one, with two cursors marking the next free vertex and index, and Build wraps the
 * arrays in a Mesh. The counts given at construction must cover all that is added.
 */
namespace Trundle.Engine.Rendering;

/// <summary>Copies meshes into arrays of their final size; a map's scenery is too big for lists that grow.</summary>
internal sealed class MeshMerger(int vertexCount, int indexCount, bool keepsUvs)
{
    private readonly Vector3[] _positions = new Vector3[vertexCount];
    private readonly Vector3[] _normals = new Vector3[vertexCount];
    private readonly Color32[] _colors = new Color32[vertexCount];
    private readonly Vector2[]? _uvs = keepsUvs ? new Vector2[vertexCount] : null;
    private readonly int[] _indices = new int[indexCount];
    private int _nextVertex;
    private int _nextIndex;

    public void Add(Mesh mesh, Matrix4x4 placement)
    {
        // Must come before the vertex loop, which advances the _nextVertex that the indices are
        // offset by.
        AddIndices(mesh.Indices, isMirrored: placement.GetDeterminant() < 0);
        if (_uvs is not null)
            mesh.Uvs?.CopyTo(_uvs, _nextVertex);
        if (mesh.Colors is null)
            Array.Fill(_colors, Color32.White, _nextVertex, mesh.VertexCount);
        else
            mesh.Colors.CopyTo(_colors, _nextVertex);

        // The inverse transpose keeps normals perpendicular under uneven scaling: with scale (2,
        // 1, 1), (1, 1, 0) becomes (0.5, 1, 0) before normalizing. A placement without an inverse
        // is used as it is.
        var normalPlacement = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        for (var i = 0; i < mesh.VertexCount; i++, _nextVertex++)
        {
            _positions[_nextVertex] = Vector3.Transform(mesh.Positions[i], placement);
            _normals[_nextVertex] = Vector3.TransformNormal(mesh.Normals[i], normalPlacement).Normalized();
        }
    }

    public Mesh Build(string name) => new(name, _positions, _indices, _normals, _colors, _uvs);

    private void AddIndices(int[] indices, bool isMirrored)
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices[_nextIndex++] = _nextVertex + indices[i];
            // Mirroring reverses the winding, so swapping two corners keeps the front outside.
            _indices[_nextIndex++] = _nextVertex + indices[isMirrored ? i + 2 : i + 1];
            _indices[_nextIndex++] = _nextVertex + indices[isMirrored ? i + 1 : i + 2];
        }
    }
}
