namespace Trundle.Engine.Ui;

using Trundle.Engine.Rendering;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum PictureFit
{
    /// <summary>Whole and undistorted, with room left at two sides.</summary>
    Inside,

    /// <summary>Undistorted and cropped to fill the rectangle.</summary>
    Cover,

    Stretch,
}

/// <summary>Shows a texture; nothing while it has none.</summary>
public sealed class Picture : Widget
{
    private static readonly Rect WholeTexture = new(Vector2.Zero, Vector2.One);

    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    public PictureFit Fit { get; set; }

    public float CornerRadius { get; set; }

    protected internal override void Draw(Painter painter, Rect area)
    {
        if (Texture is null)
            return;

        var textureSize = new Vector2(Texture.Width, Texture.Height);
        var shown = Fit == PictureFit.Inside ? LargestInside(area, textureSize) : area;
        var uv = Fit == PictureFit.Cover ? LargestInside(WholeTexture, area.Size / textureSize) : WholeTexture;
        painter.Fill(shown, CornerRadius, Texture, uv, Color);
    }

    private static Rect LargestInside(Rect bounds, Vector2 shape)
    {
        var room = bounds.Size / shape;
        var half = shape * MathF.Min(room.X, room.Y) / 2;
        return new Rect(bounds.Centre - half, bounds.Centre + half);
    }
}
