namespace Trundle.Engine.Rendering;

using System.Runtime.InteropServices;

/// <summary>A rectangle in window pixels outside which nothing is drawn.</summary>
public readonly record struct ClipRect(Vector2 Min, Vector2 Max);

[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color32 Color, float Edge);

/// <summary>A run of triangles that share a texture and a clip rectangle.</summary>
public record struct DrawBatch(Texture? Texture, ClipRect? Clip, int FirstIndex, int IndexCount);

/// <summary>Flat, alpha-blended triangles, drawn in the order in which they were added.</summary>
public sealed class DrawList
{
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawBatch> _batches = [];

    /// <summary>The texture of the triangles added from now on; null is plain white.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The clip of the triangles added from now on. Canvases in the world are not clipped.</summary>
    public ClipRect? Clip { get; set; }

    /// <summary>
    /// Above 0, the vertices added from now on read the texture's alpha as a distance field and cut it at this
    /// level, which keeps glyphs and their outlines sharp at any size.
    /// </summary>
    public float Edge { get; set; }

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public int AddVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        _vertices.Add(new DrawVertex(position, uv, color, Edge));
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (_batches.Count == 0 || _batches[^1].Texture != Texture || _batches[^1].Clip != Clip)
            _batches.Add(new DrawBatch(Texture, Clip, _indices.Count, 0));

        CollectionsMarshal.AsSpan(_batches)[^1].IndexCount += 3;
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        Texture = null;
        Clip = null;
        Edge = 0;
    }
}
