namespace Trundle.Engine.Ui;

using Trundle.Engine.Ui.Text;

/// <summary>
/// Text that stays sharp at any size. It shrinks where it would not fit its rectangle, so that no translation is cut
/// off; a rectangle of zero width or height sets no limit in that direction.
/// </summary>
public sealed class Label : Widget
{
    private const float ShrinkStep = 0.94f;
    private const float SmallestShrink = 0.3f;
    private const float UnderlineDropEms = 0.14f;
    private const float UnderlineThicknessEms = 0.07f;

    private readonly TextLayout _layout = new();
    private string _text = "";
    private LayoutInput _laidOut;
    private float _fittedSize;

    /// <summary>What is shown. Setting it replaces a <see cref="Term"/>.</summary>
    public string Text
    {
        get => Term is null ? _text : Runtime.Localisation.TranslateOrTerm(Term);
        set => (_text, Term) = (value, null);
    }

    /// <summary>A term to show in the current language; one without a translation shows itself.</summary>
    public string? Term { get; set; }

    public float FontSize { get; set; } = 24;

    public bool IsBold { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Where in the rectangle the text sits, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public bool Wraps { get; set; }

    /// <summary>Whether the tags b, color=#rrggbb and link=address are obeyed. Never for text from players.</summary>
    public bool IsRich { get; set; }

    /// <summary>In ems, up to about 0.17.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Ems by which the outline is repeated below the text, as a shadow.</summary>
    public float ShadowDrop { get; set; }

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedFontSize
    {
        get
        {
            Arrange(Area);
            return _fittedSize;
        }
    }

    /// <summary>The links of the text, a piece for each character, in the label's own space.</summary>
    public List<(string Address, Rect Area)> LinkAreas()
    {
        var area = Area;
        Arrange(area);
        var links = new List<(string, Rect)>();
        foreach (var glyph in _layout.Glyphs)
        {
            if (glyph.Style.Link is { } address)
                links.Add((address, CellOf(glyph, area)));
        }

        return links;
    }

    /// <summary>The address of the link under a window pixel, if there is one.</summary>
    public string? LinkAt(Vector2 pixel)
    {
        var point = FromScreen(pixel);
        return LinkAreas().Find(link => link.Area.Contains(point)).Address;
    }

    protected internal override void Draw(Painter painter, Rect area)
    {
        Arrange(area);
        if (ShadowDrop > 0)
            DrawGlyphs(painter, area.Move(new Vector2(0, -ShadowDrop * _fittedSize)), isOutline: true);
        if (OutlineWidth > 0)
            DrawGlyphs(painter, area, isOutline: true);
        DrawGlyphs(painter, area, isOutline: false);
        if (IsRich)
            UnderlineLinks(painter, area);
    }

    private void DrawGlyphs(Painter painter, Rect area, bool isOutline)
    {
        foreach (ref readonly var glyph in _layout.Glyphs)
        {
            var color = isOutline ? OutlineColor : glyph.Style.Color ?? Color;
            painter.DrawGlyph(glyph, PenOf(glyph, area), _fittedSize, isOutline ? OutlineWidth : 0, color);
        }
    }

    private void UnderlineLinks(Painter painter, Rect area)
    {
        foreach (ref readonly var glyph in _layout.Glyphs)
        {
            if (glyph.Style.Link is null || glyph.X >= _layout.WidthOfLine(glyph.Line))
                continue;

            var start = PenOf(glyph, area) - new Vector2(0, UnderlineDropEms + UnderlineThicknessEms) * _fittedSize;
            var end = start + new Vector2(glyph.Advance, UnderlineThicknessEms) * _fittedSize;
            var color = glyph.Style.Color ?? Color;
            painter.Fill(new Rect(start, end), 0, color, color);
        }
    }

    /// <summary>The start of a glyph's baseline. Capitals are centred in their line, as suits buttons.</summary>
    private Vector2 PenOf(in PlacedGlyph glyph, Rect area)
    {
        var cell = CellOf(glyph, area);
        return new Vector2(cell.Min.X, cell.Centre.Y - glyph.Font.CapitalHeight * _fittedSize / 2);
    }

    private Rect CellOf(in PlacedGlyph glyph, Rect area)
    {
        var x = glyph.X - _layout.WidthOfLine(glyph.Line) * Alignment.X;
        var y = _layout.Size.Y * (1 - Alignment.Y) - (glyph.Line + 1) * TextLayout.LineHeight;
        var corner = area.PointAt(Alignment) + new Vector2(x, y) * _fittedSize;
        return new Rect(corner, corner + new Vector2(glyph.Advance, TextLayout.LineHeight) * _fittedSize);
    }

    private void Arrange(Rect area)
    {
        var input = new LayoutInput(Text, area.Size, FontSize, IsBold, IsRich, Wraps, OutlineWidth);
        if (input == _laidOut)
            return;

        _laidOut = input;
        _layout.Read(input.Text, IsBold, IsRich, letterSpacing: OutlineWidth / 5);
        var room = new Vector2(LimitOf(area.Size.X), LimitOf(area.Size.Y));
        _fittedSize = FontSize;
        while (!FitsIn(room / _fittedSize) && _fittedSize * ShrinkStep > FontSize * SmallestShrink)
            _fittedSize *= ShrinkStep;
    }

    private bool FitsIn(Vector2 ems)
    {
        _layout.BreakLines(Wraps ? ems.X : float.PositiveInfinity);

        // The space above the first line and below the last may stick out.
        return _layout.Size.X <= ems.X && _layout.Size.Y - (TextLayout.LineHeight - 1) <= ems.Y + 0.001f;
    }

    private static float LimitOf(float length) => length > 0 ? length : float.PositiveInfinity;

    private readonly record struct LayoutInput(
        string Text, Vector2 Room, float FontSize, bool IsBold, bool IsRich, bool Wraps, float OutlineWidth);
}
