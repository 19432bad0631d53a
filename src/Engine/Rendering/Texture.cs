namespace Trundle.Engine.Rendering;

/// <summary>An image with straight alpha. Row 0 is the top, where the texture coordinate v is 0.</summary>
public sealed class Texture : IAsset
{
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
    }

    public string Name { get; init; } = "";
    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    /// <summary>Whether it tiles outside 0..1; otherwise the border pixels stretch.</summary>
    public bool Repeats { get; set; }

    /// <summary>For textures that are drawn at less than half their size, which would shimmer without.</summary>
    public bool HasMipmaps { get; set; }

    public int Version { get; private set; }

    /// <summary>Gives what a window has still to draw into this texture, or null while that is not ready.</summary>
    public Func<RenderQueue?>? PendingPicture { get; set; }

    public ref Color32 this[int x, int y] => ref Pixels[y * Width + x];

    /// <summary>Makes a texture by asking for the colour at the centre of each pixel, given as 0..1.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture[x, y] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
        }

        return texture;
    }

    /// <summary>Tells the window that pixels were written after it last drew this texture.</summary>
    public void MarkChanged() => Version++;
}
