/*
 * Walks a tree of elements and hands their boxes to a Painter, parents before children. Clip and
 * opacity travel down as arguments, while the origin and opacity of the element being drawn sit in
 * fields, because its Draw calls back into Fill and DrawGlyph with coordinates relative to itself.
 * Paint has to run first, as it supplies the painter and the corner that positions are measured
 * from.
 */
namespace Trundle.Engine.Ui.Elements;

using Trundle.Engine.Ui.Text;

/// <summary>Draws elements through the widgets' painter, whose y runs the other way.</summary>
public sealed class ElementPainter
{
    private const float BorderWidth = 1;

    private static readonly Rect WholeTexture = new(Vector2.Zero, Vector2.One);

    private Painter _painter = null!;
    private Vector2 _topLeft;
    private Vector2 _origin;
    private float _opacity;

    /// <summary>The element under the mouse.</summary>
    internal Element? Hovered { get; set; }

    public void Fill(Rect area, Color color, float cornerRadius = 0) =>
        _painter.Fill(OnCanvas(area.Move(_origin)), cornerRadius, Faded(color), Faded(color));

    /// <param name="cell">The top left corner of the glyph's place in its line.</param>
    internal void DrawGlyph(in PlacedGlyph glyph, Vector2 cell, float fontSize, Color color)
    {
        // Puts the baseline half a capital's height below the middle of the line, with y still
        // running down. A line of 1.2 ems and capitals of 0.7 would give 0.95 ems.
        var baseline = (TextLayout.LineHeight + glyph.Font.CapitalHeight) / 2 * fontSize;
        _painter.DrawGlyph(glyph, OnCanvas(_origin + cell + new Vector2(0, baseline)), fontSize, 0, Faded(color));
    }

    internal void Paint(Element root, Painter painter, Rect canvasArea)
    {
        _painter = painter;
        _topLeft = canvasArea.PointAt(Anchor.TopLeft);
        PaintTree(root, new Rect(Vector2.Zero, canvasArea.Size), 1);
    }

    private void PaintTree(Element element, Rect clip, float opacity)
    {
        if (!element.IsDisplayed || !element.IsVisible)
            return;

        opacity *= element.Opacity;
        if (element.ClipsChildren)
            clip = clip.Intersect(element.Bounds);

        // Outside the clip only the element's own drawing is skipped; its children are still
        // visited, since they may reach beyond its bounds.
        if (element.Bounds.Overlaps(clip))
        {
            (_origin, _opacity) = (element.Bounds.Min, opacity);
            _painter.ClipTo(OnCanvas(clip));
            PaintBox(OnCanvas(element.Bounds), element.Resolved);
            element.Draw(this, element.Bounds.Size);
        }

        foreach (var child in element.ChildList)
            PaintTree(child, clip, opacity);
    }

    private void PaintBox(Rect area, Style style)
    {
        var radius = style.CornerRadius ?? 0;
        if (style.Background is { } background)
            _painter.Fill(area, radius, Faded(background), Faded(background));
        if (style.Picture is { } picture)
            _painter.Fill(area, radius, picture, WholeTexture, Faded(Color.White));
        if (style.Border is { } border)
            _painter.Stroke(area, radius, BorderWidth, Faded(border));
    }

    private Color Faded(Color color) => color.WithAlpha(color.A * _opacity);

    private Vector2 OnCanvas(Vector2 point) => _topLeft + point with { Y = -point.Y };

    /// <summary>
    /// Turning y over swaps top and bottom, so the new minimum takes the old Max.Y: with the top
    /// left at (0, 100), y from 0 to 20 becomes 80 to 100.
    /// </summary>
    private Rect OnCanvas(Rect area) =>
        new(OnCanvas(new Vector2(area.Min.X, area.Max.Y)), OnCanvas(new Vector2(area.Max.X, area.Min.Y)));
}
