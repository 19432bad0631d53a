/*
 * Converts between window pixels and a canvas plane standing in the world, through the current
 * camera. ToCanvas and DepthAt both rely on TryPierce, which meets the pixel's ray with the plane,
 * while ToScreen projects the other way. A miss yields NaN coordinates, or float.MaxValue as
 * depth, which WidgetSystem takes as a sign to skip the canvas.
 */
namespace Trundle.Engine.Ui;

using Trundle.Engine.Rendering;

/// <summary>A canvas in its object's xy plane. It is read by someone who looks along the object's +z.</summary>
public sealed class WorldCanvas : Canvas
{
    public const float UnitsPerMetre = 100;

    private static readonly Vector2 Nowhere = new(float.NaN);

    public override bool IsInWorld => true;

    public override Matrix4x4 CanvasToWorld => Matrix4x4.CreateScale(1 / UnitsPerMetre) * Transform.LocalToWorld;

    public override Rect Area => AreaIn(default);

    internal override Matrix3x2 CanvasToList => Matrix3x2.Identity;

    public override Vector2 ToCanvas(Vector2 pixel) => TryPierce(pixel, out var point, out _) ? point : Nowhere;

    public override Vector2 ToScreen(Vector2 canvasPoint)
    {
        var inWorld = Vector3.Transform(new Vector3(canvasPoint, 0), CanvasToWorld);
        // The pattern turns down a missing camera as well as a point that isn't in front of it.
        return Runtime.Graphics.Camera?.WorldToScreen(inWorld) is { Z: > 0 } pixel ? pixel.AsVector2() : Nowhere;
    }

    internal override float DepthAt(Vector2 pixel) => TryPierce(pixel, out _, out var depth) ? depth : float.MaxValue;

    private bool TryPierce(Vector2 pixel, out Vector2 point, out float depth)
    {
        (point, depth) = (default, default);
        if (Runtime.Graphics.Camera is not { } camera || !Matrix4x4.Invert(CanvasToWorld, out var worldToCanvas))
            return false;

        var ray = camera.ScreenToRay(pixel);
        var origin = Vector3.Transform(ray.Origin, worldToCanvas);
        var direction = Vector3.TransformNormal(ray.Direction, worldToCanvas);
        // The canvas is the plane z = 0 in its own space: an origin z of -50 and a direction z of
        // 2 meet it at depth 25. The direction isn't normalised again, so depth still counts along
        // the world ray.
        depth = -origin.Z / direction.Z;
        point = (origin + direction * depth).AsVector2();
        return depth > 0 && depth <= ViewDistance;
    }
}
