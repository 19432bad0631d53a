/*
 * Lays its text out at font size 1 and scales the result when measuring and drawing. Measuring has
 * to come before drawing, because it is what refreshes the layout that gets drawn.
 */
namespace Trundle.Engine.Ui.Elements;

using Trundle.Engine.Ui.Text;

/// <summary>Text that asks for the room it needs, and shrinks if it gets less. Only line feeds break it.</summary>
public class Caption(string? text = null) : Element
{
    private const float DefaultFontSize = 15;

    private readonly TextLayout _layout = new();
    private (string? Text, bool IsBold) _laidOut;

    public string Text { get; set; } = text ?? "";

    private float FontSize => Resolved.FontSize ?? DefaultFontSize;

    protected internal override void Draw(ElementPainter painter, Vector2 size)
    {
        var area = Resolved.Padding.GetValueOrDefault().Inside(new Rect(Vector2.Zero, size));
        if (area.Size.X <= 0)
            return;

        // Only width shrinks the text: a layout 10 wide at size 15 in an area of 100 is drawn at
        // 10. A layout of zero width divides to infinity, so FontSize wins.
        var fontSize = MathF.Min(FontSize, area.Size.X / _layout.Size.X);
        var top = area.Centre.Y - _layout.Size.Y * fontSize / 2;
        foreach (ref readonly var glyph in _layout.Glyphs)
        {
            // Each line is aligned by its own width: 0 is left, 0.5 centred, 1 right.
            var indent = (area.Size.X - _layout.WidthOfLine(glyph.Line) * fontSize) * (Resolved.TextAlign ?? 0);
            var inText = new Vector2(glyph.X, glyph.Line * TextLayout.LineHeight) * fontSize;
            var cell = new Vector2(area.Min.X + indent, top) + inText;
            painter.DrawGlyph(glyph, cell, fontSize, Resolved.Ink ?? Color.White);
        }
    }

    internal override Vector2 MeasureOwnContent()
    {
        var isBold = Resolved.IsBold ?? false;
        // Font size is not compared, since it only scales the layout.
        if (_laidOut != (Text, isBold))
        {
            _laidOut = (Text, isBold);
            _layout.Read(Text, isBold, isRich: false, letterSpacing: 0);
            _layout.BreakLines(float.PositiveInfinity);
        }

        return Vector2.Max(_layout.Size, new Vector2(0, TextLayout.LineHeight)) * FontSize;
    }
}
