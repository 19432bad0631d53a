namespace Trundle.Engine.Ui.Text;

using Trundle.Engine.Rendering;

/// <summary>A glyph's place on an atlas page, and the box it covers in ems from its pen position.</summary>
internal sealed record GlyphImage(Texture Page, Rect Box, Rect Uv);

/// <summary>Glyphs as distance fields, made when first drawn: one image serves every size and outline.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int PixelsPerEm = 48;
    private const int SpreadPixels = 10;
    private const float MaxGrowthEms = 0.85f * SpreadPixels / PixelsPerEm;

    private readonly Dictionary<(Font, int), GlyphImage?> _images = [];
    private Texture? _page;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    /// <summary>The level at which to cut the field for a glyph that is so many ems thicker all round.</summary>
    public static float EdgeFor(float growth) => LevelOf(-MathF.Min(growth, MaxGrowthEms) * PixelsPerEm);

    /// <summary>Null for a blank glyph.</summary>
    public GlyphImage? ImageOf(Font font, int glyph)
    {
        if (_images.TryGetValue((font, glyph), out var image))
            return image;

        var edges = new GlyphOutline(font, glyph, PixelsPerEm).Edges;
        return _images[(font, glyph)] = edges.Count == 0 ? null : Store(new DistanceField(edges, SpreadPixels));
    }

    private static float LevelOf(float distance) => 0.5f + distance / (2 * SpreadPixels);

    private static Color32 Texel(byte level) => new(byte.MaxValue, byte.MaxValue, byte.MaxValue, level);

    private GlyphImage Store(DistanceField field)
    {
        var page = MakeRoom(field.Width, field.Height);
        for (var y = 0; y < field.Height; y++)
        {
            for (var x = 0; x < field.Width; x++)
            {
                var level = (byte)MathF.Round(LevelOf(field[x, y]) * byte.MaxValue);
                page[_shelfX + x, _shelfY + field.Height - 1 - y] = Texel(level);
            }
        }

        page.MarkChanged();
        var corner = new Vector2(_shelfX, _shelfY);
        var size = new Vector2(field.Width, field.Height);
        _shelfX += field.Width;
        _shelfHeight = Math.Max(_shelfHeight, field.Height);
        var box = new Rect(field.Origin / PixelsPerEm, (field.Origin + size) / PixelsPerEm);
        return new GlyphImage(page, box, new Rect(corner / PageSize, (corner + size) / PageSize));
    }

    private Texture MakeRoom(int width, int height)
    {
        if (_shelfX + width > PageSize)
            (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);

        if (_page is null || _shelfY + height > PageSize)
        {
            _page = new Texture(PageSize, PageSize);
            Array.Fill(_page.Pixels, Texel(0));
            (_shelfX, _shelfY, _shelfHeight) = (0, 0, 0);
        }

        return _page;
    }
}
