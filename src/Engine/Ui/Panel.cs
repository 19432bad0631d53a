namespace Trundle.Engine.Ui;

/// <summary>A rounded rectangle with an optional gradient, border and shadow.</summary>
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

    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Black;

    protected internal override void Draw(Painter painter, Rect area)
    {
        if (ShadowOffset != Vector2.Zero)
            painter.Fill(area.Move(ShadowOffset), CornerRadius, ShadowColor, ShadowColor);

        // The fill stops under the border, so that its soft edge doesn't glint around it.
        var inset = BorderWidth / 2;
        if (Color.A > 0 || BottomColor is not null)
            painter.Fill(area.Grow(-inset), CornerRadius - inset, Color, BottomColor ?? Color);
        if (BorderWidth > 0)
            painter.Stroke(area, CornerRadius, BorderWidth, BorderColor);
    }
}
