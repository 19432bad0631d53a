namespace Trundle.Content.Hazards;

using Trundle.Engine.Rendering;

/// <summary>The markings that the hazards' models share.</summary>
internal static class HazardParts
{
    private const int StripeCount = 16;

    /// <summary>A low ring in yellow and black.</summary>
    public static MeshBuilder WarningRing(this MeshBuilder builder, float radius, float width, float height)
    {
        var (inner, outer) = (new Vector2(radius, 0), new Vector2(radius + width, 0));
        return builder.Lathe(
            Vector3.Zero,
            [outer, new(radius + width * 0.7f, height), new(radius, height), inner, outer],
            (_, side) => side % 2 == 0 ? HazardColors.Yellow : HazardColors.Iron,
            StripeCount);
    }

    /// <summary>Flat rings of red and white round a bull's eye.</summary>
    public static MeshBuilder Target(this MeshBuilder builder, Vector3 centre, float radius, float height) =>
        builder.Lathe(
            centre,
            [
                new(0, 0), new(radius, 0), new(radius, height), new(radius * 0.75f, height),
                new(radius * 0.5f, height), new(radius * 0.25f, height), new(0, height),
            ],
            (band, _) => band % 2 == 1 ? HazardColors.Red : HazardColors.Foam,
            20);
}
