namespace Trundle.Engine.Ui;

/// <summary>A rounded rectangle with an optional gradient, border and lip.</summary>
public sealed class Panel : Widget
{
    /// <summary>A corner radius that makes a circle of a square and a pill of anything else.</summary>
    public const float Round = float.MaxValue;

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the fill fades to this at the lower edge.</summary>
    public Color? BottomColor { get; set; }

    public float CornerRadius { get; set; }

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.Black;

    /// <summary>How far a rim in the border's colour shows below the panel, which makes it look raised.</summary>
    public float Lip { get; set; }

    protected internal override void Draw(Painter painter, Rect area)
    {
        if (Lip > 0)
            DrawLip(painter, area);

        // The fill stops under the border, so that its soft edge doesn't glint around it.
        var inset = BorderWidth / 2;
        if (Color.A > 0 || BottomColor is not null)
            painter.Fill(area.Grow(-inset), CornerRadius - inset, Color, BottomColor ?? Color);
        if (BorderWidth > 0)
            painter.Stroke(area, CornerRadius, BorderWidth, BorderColor);
    }

    // Only the lower strip: filling a large panel twice is dear on a software rasteriser.
    private void DrawLip(Painter painter, Rect area)
    {
        var radius = MathF.Min(CornerRadius, MathF.Min(area.Size.X, area.Size.Y) / 2);
        var top = MathF.Min(area.Max.Y, area.Min.Y + 2 * radius + Lip);
        var strip = new Rect(area.Min - new Vector2(0, Lip), area.Max with { Y = top });
        painter.Fill(strip, radius, BorderColor, BorderColor);
    }
}
