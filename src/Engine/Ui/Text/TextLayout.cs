/*
 * Lays text out in two passes. Read turns the string into a flat glyph list, tags already resolved
 * into styles; BreakLines then walks that list, asking EndOfLine where each line stops and letting
 * PlaceLine write X and Line into the stored glyphs. Call Read first: line widths and Size belong
 * to the last BreakLines and stay as they were until it runs again.
 */
namespace Trundle.Engine.Ui.Text;

using System.Runtime.InteropServices;

/// <summary>A character with its place in the text: the line, and ems from the line's start.</summary>
internal record struct PlacedGlyph(char Character, Font Font, int Glyph, float Advance, TextStyle Style)
{
    public float X { get; set; }

    public int Line { get; set; }
}

/// <summary>Turns a string into glyphs and breaks them into lines. Measures in ems and reuses its lists.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.22f;

    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<float> _lineWidths = [];

    /// <summary>
    /// Views the list's own storage, so PlaceLine's writes stick; take it anew after each Read,
    /// which may replace that storage.
    /// </summary>
    public Span<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public int LineCount => _lineWidths.Count;

    public Vector2 Size { get; private set; }

    public float WidthOfLine(int line) => _lineWidths[line];

    public void Read(string text, bool isBold, bool isRich, float letterSpacing)
    {
        _glyphs.Clear();
        var style = new TextStyle(isBold);
        for (var i = 0; i < text.Length;)
        {
            var tagLength = isRich ? Markup.ReadTag(text.AsSpan(i), isBold, ref style) : 0;
            if (tagLength == 0)
                Add(text[i], style, letterSpacing);
            // Plain characters, and a '<' that opens no known tag, advance by one.
            i += Math.Max(tagLength, 1);
        }
    }

    /// <summary>Breaks at line feeds and between words; a word longer than a line overhangs it.</summary>
    public void BreakLines(float maxWidth)
    {
        _lineWidths.Clear();
        var widest = 0f;
        for (var start = 0; start < _glyphs.Count;)
        {
            var end = EndOfLine(start, maxWidth);
            widest = MathF.Max(widest, PlaceLine(Glyphs[start..end]));
            start = end;
        }

        // Empty text gives no lines and a zero size, and a final line feed opens no extra line.
        Size = new Vector2(widest, LineCount * LineHeight);
    }

    private void Add(char character, TextStyle style, float letterSpacing)
    {
        if (character != '\n' && char.IsControl(character))
            return;

        var font = style.IsBold ? Font.Bold : Font.Regular;
        var glyph = font.GlyphOf(character == '\n' ? ' ' : character);
        _glyphs.Add(new PlacedGlyph(character, font, glyph, font.AdvanceOf(glyph) + letterSpacing, style));
    }

    /// <summary>
    /// Gives the index after the line's last glyph, always beyond start, so BreakLines moves on.
    /// With advances of 1 and a limit of 4, "ab cde" overflows at 'd' and returns 3, where "cde"
    /// begins.
    /// </summary>
    private int EndOfLine(int start, float maxWidth)
    {
        var width = 0f;
        var wordStart = start;
        for (var i = start; i < _glyphs.Count; i++)
        {
            var glyph = _glyphs[i];
            width += glyph.Advance;
            if (glyph.Character == '\n')
                return i + 1;
            if (glyph.Character == ' ')
                wordStart = i + 1;
            else if (width > maxWidth && wordStart > start)
                return wordStart;
        }

        return _glyphs.Count;
    }

    private float PlaceLine(Span<PlacedGlyph> line)
    {
        var pen = 0f;
        var width = 0f;
        foreach (ref var glyph in line)
        {
            glyph.X = pen;
            // The line's own width is added only after the loop, so the count so far is its index.
            glyph.Line = LineCount;
            pen += glyph.Advance;
            // Trailing spaces move the pen but don't widen the line.
            if (glyph.Character is not (' ' or '\n'))
                width = pen;
        }

        _lineWidths.Add(width);
        return width;
    }
}
