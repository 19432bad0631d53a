/*
 * Paints, once for all menus, the texture that turns slowly behind gifts and selected items.
 */
namespace Trundle.Content.Menus;

using Trundle.Engine.Rendering;

/// <summary>A white sunburst that fades outwards, to stand behind a prize.</summary>
internal static class Rays
{
    private const int Count = 10;
    private const float EdgeSharpness = 4;

    public static Texture Texture { get; } = Texture.Paint(256, 256, point =>
    {
        var offset = point * 2 - Vector2.One;
        // The sine peaks ten times per turn, once per ray; the factor of 4 and the clamp flatten
        // its waves into bands with short, soft edges.
        var ray = Scalar.Clamp01(0.5f + MathF.Sin(MathF.Atan2(offset.Y, offset.X) * Count) * EdgeSharpness);
        var fade = Scalar.SmoothStep(Scalar.Clamp01(1.6f * (1 - offset.Length())));
        return Color.White.WithAlpha(fade * float.Lerp(0.2f, 0.55f, ray));
    });
}
