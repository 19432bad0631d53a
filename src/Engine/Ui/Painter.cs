/*
 * Paint walks the widgets depth first, drawing parents before children and passing an accumulated
 * transform, tint, saturation and clip down in a Style. Before a widget's Draw runs, its Style is
 * stored in a field, and the shape methods that Draw calls read it there, so they only work during
 * such a walk. Rounded shapes are built from rings of vertices with equal counts, joined into
 * bands; a band that fades to zero alpha gives a smooth edge.
 */
namespace Trundle.Engine.Ui;

using Trundle.Engine.Rendering;
using Trundle.Engine.Ui.Text;

/// <summary>Walks a canvas and turns the shapes of each widget, given in its own space, into triangles.</summary>
public sealed class Painter
{
    private const int CornerSteps = 7;
    /// <summary>
    /// Four corners of 8 vertices make 32. Join and the corner fans rely on this layout being the
    /// same for every ring.
    /// </summary>
    private const int RingLength = 4 * (CornerSteps + 1);

    // Canvases in the world have no fixed pixel size; their edges fade over this many units instead.
    private const float WorldFringe = 1.5f;

    // Outlines and shadows reach a little beyond a widget's rectangle.
    private const float CullMarginPixels = 16;

    private static readonly Vector2[] RingDirections = [.. Enumerable.Range(0, RingLength).Select(DirectionOf)];
    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    private readonly GlyphAtlas _atlas = new();
    private DrawList _list = null!;
    private bool _isInWorld;
    private Style _style;

    /// <summary>The width, in the current widget's units, over which an edge fades to look smooth.</summary>
    private float Fringe => _isInWorld ? WorldFringe : 1 / _style.ToList.X.Length();

    /// <summary>Fills a rounded rectangle with a top-to-bottom gradient.</summary>
    public void Fill(Rect area, float radius, Color top, Color bottom) =>
        Fill(area, radius, new Brush(area, top, bottom), null);

    /// <summary>Shows the part <paramref name="uv"/> of a texture, whose v runs downwards.</summary>
    public void Fill(Rect area, float radius, Texture texture, Rect uv, Color color) =>
        Fill(area, radius, new Brush(area, color, color, uv), texture);

    /// <summary>Draws a band along the inside of a rounded rectangle's edge.</summary>
    public void Stroke(Rect area, float radius, float width, Color color)
    {
        Use(null, 0);
        var brush = new Brush(area, color, color);
        var half = MathF.Min(Fringe, width) / 2;
        var outer = AddRing(area, radius, -half, brush, 1);
        var inner = AddRing(area, radius, half - width, brush, 1);
        Join(AddRing(area, radius, half, brush, 0), outer);
        Join(outer, inner);
        Join(inner, AddRing(area, radius, -half - width, brush, 0));
    }

    internal void DrawGlyph(in PlacedGlyph glyph, Vector2 pen, float size, float growth, Color color)
    {
        if (_atlas.ImageOf(glyph.Font, glyph.Glyph) is not { } image)
            return;

        Use(image.Page, GlyphAtlas.EdgeFor(growth));
        var box = new Rect(pen + image.Box.Min * size, pen + image.Box.Max * size);
        AddQuad(box, new Brush(box, color, color, image.Uv));
    }

    /// <summary>Narrows what the current widget draws next to a part of its own space.</summary>
    internal void ClipTo(Rect area)
    {
        // The clip is kept in the list's space, so the area is transformed first. It lasts until
        // the next drawn widget sets its own.
        var pixels = area.Transform(_style.ToList);
        _list.Clip = new ClipRect(pixels.Min, pixels.Max);
    }

    internal void Paint(Canvas canvas, DrawList list)
    {
        _list = list;
        _isInWorld = canvas.IsInWorld;
        PaintTree(canvas, canvas.Area, new Style(canvas.CanvasToList, Vector4.One, 1, null));
    }

    private void PaintTree(Widget widget, Rect area, Style inherited)
    {
        var style = inherited.With(widget, area);
        // Opacity is multiplied down the tree, so nothing below a fully transparent widget could
        // show either.
        if (style.Tint.W <= 0)
            return;

        // A disabled or out-of-view widget isn't drawn, but its children are still walked, as they
        // may lie outside its rectangle.
        if (widget.Enabled && IsInView(area, style))
        {
            _style = style;
            _list.Clip = style.Clip is { } clip ? new ClipRect(clip.Min, clip.Max) : null;
            widget.Draw(this, area);
        }

        // Comes after Draw, so that a mask cuts the children and not the widget itself.
        if (!_isInWorld && widget.Object.Find<Mask>() is { Enabled: true })
            style = style.ClippedTo(area);

        // Points are row vectors, so the child's placement must stand on the left to be applied
        // before the parent's transform.
        foreach (var child in new VisibleChildren(widget))
            PaintTree(child, child.AreaIn(area), style with { ToList = child.PlacementIn(area) * style.ToList });
    }

    private static bool IsInView(Rect area, Style style) =>
        style.Clip is not { } clip || area.Transform(style.ToList).Grow(CullMarginPixels).Overlaps(clip);

    private void Use(Texture? texture, float edge)
    {
        _list.Texture = texture;
        _list.Edge = edge;
    }

    private void Fill(Rect area, float radius, in Brush brush, Texture? texture)
    {
        // An empty area would also make AddVertex divide by zero when it finds the place in the
        // brush.
        if (area.Size is not { X: > 0, Y: > 0 })
            return;

        Use(texture, 0);
        // A radius of zero or less, as when a caller subtracts an inset from a square corner,
        // gives a plain quad without a fading edge.
        if (radius <= 0)
        {
            AddQuad(area, brush);
            return;
        }

        // The fade straddles the true edge, half inside and half outside, so the shape keeps its
        // apparent size.
        var solid = AddRing(area, radius, -Fringe / 2, brush, 1);
        Join(AddRing(area, radius, Fringe / 2, brush, 0), solid);

        // Fans each rounded corner out from its first vertex in 6 triangles. This leaves the
        // eight-sided middle between the corners' end points, which FillBetweenCorners covers.
        for (var corner = 0; corner < RingLength; corner += CornerSteps + 1)
        {
            for (var step = 1; step < CornerSteps; step++)
                _list.AddTriangle(solid + corner, solid + corner + step, solid + corner + step + 1);
        }

        FillBetweenCorners(solid);
    }

    private void FillBetweenCorners(int ring)
    {
        // Fans the middle out from vertex 0, using only the first and last vertex of each corner:
        // (0, 7, 8), (0, 8, 15), (0, 15, 16) and so on to (0, 24, 31).
        var previous = ring + CornerSteps;
        for (var corner = ring + CornerSteps + 1; corner < ring + RingLength; corner += CornerSteps + 1)
        {
            _list.AddTriangle(ring, previous, corner);
            _list.AddTriangle(ring, corner, corner + CornerSteps);
            previous = corner + CornerSteps;
        }
    }

    private void AddQuad(Rect area, in Brush brush)
    {
        var first = AddVertex(area.Min, brush, 1);
        AddVertex(area.PointAt(Anchor.BottomRight), brush, 1);
        AddVertex(area.Max, brush, 1);
        AddVertex(area.PointAt(Anchor.TopLeft), brush, 1);
        _list.AddTriangle(first, first + 1, first + 2);
        _list.AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>Adds the outline of a rounded rectangle, moved outwards, and gives its first vertex.</summary>
    private int AddRing(Rect area, float radius, float offset, in Brush brush, float alpha)
    {
        var largestRadius = MathF.Min(area.Size.X, area.Size.Y) / 2;
        // Limits the inward move to half the shorter side, beyond which the rectangle would turn
        // inside out.
        offset = MathF.Max(offset, -largestRadius);
        radius = MathF.Max(0, MathF.Min(radius, largestRadius) + offset);
        // The corner arcs' centres. A 100 by 40 area with a huge radius and an offset of -0.5 gets
        // a radius of 19.5 and is shrunk by 20 on each side, leaving a 60 by 0 line of centres: a
        // pill.
        var centres = area.Grow(offset - radius);
        // Anticlockwise from the top right, to match the order of RingDirections.
        ReadOnlySpan<Vector2> corners = [Anchor.TopRight, Anchor.TopLeft, Anchor.BottomLeft, Anchor.BottomRight];
        var last = 0;
        for (var i = 0; i < RingLength; i++)
        {
            var centre = centres.PointAt(corners[i / (CornerSteps + 1)]);
            last = AddVertex(centre + RingDirections[i] * radius, brush, alpha);
        }

        return last - RingLength + 1;
    }

    private void Join(int outerRing, int innerRing)
    {
        for (var i = 0; i < RingLength; i++)
        {
            // Wraps from vertex 31 to 0 to close the band.
            var next = (i + 1) % RingLength;
            _list.AddTriangle(outerRing + i, outerRing + next, innerRing + next);
            _list.AddTriangle(outerRing + i, innerRing + next, innerRing + i);
        }
    }

    private int AddVertex(Vector2 point, in Brush brush, float alpha)
    {
        // Clamped because the outer fringe lies beyond the brush's area; there it takes the colour
        // and texture of the nearest edge.
        var fraction = Vector2.Clamp((point - brush.Area.Min) / brush.Area.Size, Vector2.Zero, Vector2.One);
        var color = Vector4.Lerp(brush.Bottom.ToVector(), brush.Top.ToVector(), fraction.Y);
        var rgb = color.AsVector3();
        // Saturation 0 leaves only the grey of equal luminance: pure red becomes 0.3 in all three
        // channels.
        rgb = Vector3.Lerp(new Vector3(Vector3.Dot(rgb, Luminance)), rgb, _style.Saturation);
        color = Vector4.Min(Vector4.One, new Vector4(rgb, color.W * alpha) * _style.Tint);
        // The fraction's y grows upwards and the texture's v downwards, hence the flip.
        return _list.AddVertex(
            Vector2.Transform(point, _style.ToList),
            brush.Uv.PointAt(fraction with { Y = 1 - fraction.Y }),
            new Color(color.X, color.Y, color.Z, color.W));
    }

    private static Vector2 DirectionOf(int index)
    {
        var (corner, step) = Math.DivRem(index, CornerSteps + 1);
        // Each corner spans a full quarter turn, so index 7 and index 8 both point straight up;
        // the straight side between them comes from their different centres.
        var (sin, cos) = MathF.SinCos((corner + (float)step / CornerSteps) * MathF.PI / 2);
        return new Vector2(cos, sin);
    }

    private readonly record struct Brush(Rect Area, Color Top, Color Bottom, Rect Uv = default);

    /// <summary>What a widget inherits from those above it.</summary>
    private readonly record struct Style(Matrix3x2 ToList, Vector4 Tint, float Saturation, Rect? Clip)
    {
        public Style With(Widget widget, Rect area)
        {
            var look = widget.Look;
            var shade = new Vector4(new Vector3(look.Brightness), widget.Opacity);
            // Scales about the widget's centre before the inherited transform, and the children
            // inherit the result.
            return new Style(
                Matrix3x2.CreateScale(look.Scale, area.Centre) * ToList,
                Tint * shade,
                Saturation * look.Saturation,
                Clip);
        }

        public Style ClippedTo(Rect area)
        {
            var pixels = area.Transform(ToList);
            return this with { Clip = Clip?.Intersect(pixels) ?? pixels };
        }
    }
}
