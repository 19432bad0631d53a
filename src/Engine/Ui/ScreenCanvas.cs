namespace Trundle.Engine.Ui;

/// <summary>A canvas over the whole window, scaled so that at least <see cref="ReferenceSize"/> always fits.</summary>
public class ScreenCanvas : Canvas
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    public override bool IsInWorld => false;

    public float PixelsPerUnit => MathF.Min(WindowSize.X / ReferenceSize.X, WindowSize.Y / ReferenceSize.Y);

    public override Rect Area => new(ToCanvas(WindowSize with { X = 0 }), ToCanvas(WindowSize with { Y = 0 }));

    internal override Matrix3x2 CanvasToList =>
        Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) * Matrix3x2.CreateTranslation(WindowSize / 2);

    // A minimised window reports no size at all.
    private Vector2 WindowSize => Vector2.Max(Vector2.One, Runtime.Platform.ScreenSize);

    public override Vector2 ToCanvas(Vector2 pixel) =>
        (pixel - WindowSize / 2) / new Vector2(PixelsPerUnit, -PixelsPerUnit);

    public override Vector2 ToScreen(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToList);

    internal override float DepthAt(Vector2 pixel) => 0;
}
