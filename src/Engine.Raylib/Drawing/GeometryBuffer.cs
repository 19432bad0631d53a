/*
 * Wraps a vertex array with its vertex and index buffers. One of the factories fixes the vertex
 * layout, Upload fills both buffers, and a Draw then draws triangles from them. The vertex type
 * given to Upload must match the factory's layout.
 */
namespace Trundle.Engine.Raylib.Drawing;

using Raylib_cs;

/// <summary>Vertices and 32-bit indices on the graphics card.</summary>
internal sealed unsafe class GeometryBuffer : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertices;
    private readonly uint _indices;

    private GeometryBuffer(ReadOnlySpan<(int Count, int Type)> attributes, int stride)
    {
        Rlgl.EnableVertexArray(_array);
        // Stays bound while the attributes are set, as an attribute remembers the vertex buffer
        // bound at that moment.
        _vertices = Rlgl.LoadVertexBuffer(null, 0, true);
        _indices = Rlgl.LoadVertexBufferElement(null, 0, true);
        var offset = 0;
        for (var i = 0; i < attributes.Length; i++)
        {
            var (count, type) = attributes[i];
            // A count of 0 leaves its slot off without moving the later ones: ForPlainScene skips
            // slot 2, and the colour stays in slot 3, at offset 12 + 4 = 16.
            if (count == 0)
                continue;

            var isBytes = type != OpenGl.Float;
            // Bytes are normalised, so an unsigned 255 and a signed 127 both reach the shader as
            // 1.
            Rlgl.SetVertexAttribute((uint)i, count, type, isBytes, stride, offset);
            Rlgl.EnableVertexAttribute((uint)i);
            offset += isBytes ? count : count * sizeof(float);
        }
    }

    public static GeometryBuffer ForScene() => new(
        [(3, OpenGl.Float), (3, OpenGl.Float), (2, OpenGl.Float), (4, OpenGl.UnsignedByte)],
        sizeof(Rendering.Vertex));

    public static GeometryBuffer ForPlainScene() => new(
        [(3, OpenGl.Float), (4, OpenGl.SignedByte), (0, OpenGl.Float), (4, OpenGl.UnsignedByte)],
        sizeof(PlainVertex));

    public static GeometryBuffer ForCanvas() => new(
        [(2, OpenGl.Float), (2, OpenGl.Float), (4, OpenGl.UnsignedByte), (1, OpenGl.Float)],
        sizeof(Rendering.DrawVertex));

    public void Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices, int usage)
        where T : unmanaged
    {
        // The index buffer's binding is part of the vertex array, so this also chooses where the
        // indices go.
        Rlgl.EnableVertexArray(_array);
        Rlgl.EnableVertexBuffer(_vertices);
        fixed (T* data = vertices)
            OpenGl.BufferData(OpenGl.ArrayBuffer, vertices.Length * sizeof(T), data, usage);
        fixed (int* data = indices)
            OpenGl.BufferData(OpenGl.ElementArrayBuffer, indices.Length * sizeof(int), data, usage);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        Rlgl.EnableVertexArray(_array);
        OpenGl.DrawElements(OpenGl.Triangles, indexCount, OpenGl.UnsignedInt, firstIndex * sizeof(int));
    }

    /// <summary>Draws with these indices, which take the place of the uploaded ones.</summary>
    public void Draw(ReadOnlySpan<int> indices)
    {
        if (indices.IsEmpty)
            return;

        Rlgl.EnableVertexArray(_array);
        // BufferSubData can't grow the buffer, so the last Upload must have had at least this many
        // indices. Its first ones are overwritten, and the other Draw would then read these.
        fixed (int* data = indices)
            OpenGl.BufferSubData(OpenGl.ElementArrayBuffer, 0, indices.Length * sizeof(int), data);
        OpenGl.DrawElements(OpenGl.Triangles, indices.Length, OpenGl.UnsignedInt, 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
    }
}
