namespace Trundle.Engine.Raylib.Drawing;

using System.Buffers;
using Trundle.Engine.Rendering;

/// <summary>A mesh's copy on the graphics card.</summary>
internal sealed class UploadedMesh : IDisposable
{
    private readonly GeometryBuffer _buffer;
    private readonly bool _dropsBackFaces;

    /// <param name="dropsBackFaces">
    /// Whether to send only the triangles that face the viewer. Software OpenGL shades the corners of all that it is
    /// sent, on one thread, before it finds that half of them face away.
    /// </param>
    public UploadedMesh(Mesh mesh, bool dropsBackFaces)
    {
        _dropsBackFaces = dropsBackFaces;
        _buffer = mesh.Uvs is null
            ? Fill(GeometryBuffer.ForPlainScene(), mesh, static vertex => new PlainVertex(vertex))
            : Fill(GeometryBuffer.ForScene(), mesh, static vertex => vertex);
    }

    /// <param name="viewer">In the mesh's own space, as <see cref="Mesh.Facing"/> takes it.</param>
    public void Draw(in DrawItem item, Vector4 viewer)
    {
        if (!_dropsBackFaces)
        {
            _buffer.Draw(item.FirstIndex, item.IndexCount);
        }
        else if (item.Material.IsTwoSided)
        {
            _buffer.Draw(item.Mesh!.Indices.AsSpan(item.FirstIndex, item.IndexCount));
        }
        else
        {
            var room = ArrayPool<int>.Shared.Rent(item.IndexCount);
            _buffer.Draw(item.Mesh!.Facing(viewer, item.FirstIndex, item.IndexCount, room));
            ArrayPool<int>.Shared.Return(room);
        }
    }

    public void Dispose() => _buffer.Dispose();

    private static GeometryBuffer Fill<T>(GeometryBuffer buffer, Mesh mesh, Func<Vertex, T> convert)
        where T : unmanaged
    {
        var vertices = ArrayPool<T>.Shared.Rent(mesh.VertexCount);
        for (var i = 0; i < mesh.VertexCount; i++)
            vertices[i] = convert(mesh.VertexAt(i));

        buffer.Upload<T>(vertices.AsSpan(0, mesh.VertexCount), mesh.Indices, OpenGl.StaticDraw);
        ArrayPool<T>.Shared.Return(vertices);
        return buffer;
    }
}
