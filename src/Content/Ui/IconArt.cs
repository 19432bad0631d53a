namespace Trundle.Content.Ui;

using Trundle.Engine.Rendering;

/// <summary>Paints an icon from shapes, back to front, on a square from -50 to 50 with y up.</summary>
public sealed class IconArt
{
    private const int Pixels = 192;
    private const float Side = 100;
    private const float PixelSize = Side / Pixels;
    private const float OutlineWidth = 4.5f;
    private const float ShadingDepth = 0.16f;

    private readonly Texture _texture = new(Pixels, Pixels) { HasMipmaps = true };

    // Clear pixels carry the outline's colour, so that filtering leaves no dark or pale rim.
    public IconArt() => Array.Fill(_texture.Pixels, Theme.Ink.WithAlpha(0));

    public static implicit operator Texture(IconArt art) => art._texture;

    /// <summary>An outlined shape, lit from above.</summary>
    public IconArt Solid(Shape shape, Color color)
    {
        Paint(shape.Grown(OutlineWidth), Theme.Ink, Theme.Ink);
        Paint(shape, color.Lighter(ShadingDepth), color.Darker(ShadingDepth / 2));
        return this;
    }

    /// <summary>A flat shape without an outline, for use on a solid one.</summary>
    public IconArt Detail(Shape shape, Color color)
    {
        Paint(shape, color, color);
        return this;
    }

    /// <summary>A glint of light.</summary>
    public IconArt Shine(Shape shape) => Detail(shape, Color.White.WithAlpha(0.6f));

    private void Paint(Shape shape, Color top, Color bottom)
    {
        for (var y = 0; y < Pixels; y++)
        {
            var color = Color.Lerp(top, bottom, (float)y / Pixels);
            for (var x = 0; x < Pixels;)
                x += PaintRun(shape, x, y, color);
        }
    }

    /// <summary>One distance settles every pixel nearer than the edge; gives how many were done.</summary>
    private int PaintRun(Shape shape, int x, int y, Color color)
    {
        var point = new Vector2(x + 0.5f - Pixels / 2, Pixels / 2 - y - 0.5f) * PixelSize;
        var distance = shape.Distance(point) / PixelSize;
        var run = Math.Clamp((int)MathF.Abs(distance), 1, Pixels - x);
        var cover = Scalar.Clamp01(0.5f - distance) * color.A;
        for (var i = 0; cover > 0 && i < run; i++)
        {
            var below = _texture[x + i, y].ToColor();
            var alpha = float.Lerp(below.A, 1, cover);
            _texture[x + i, y] = Color.Lerp(below, color, cover / alpha).WithAlpha(alpha);
        }

        return run;
    }
}
