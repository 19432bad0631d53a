namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>The features and garments that several outfits share, placed for the head or the chest.</summary>
public static class Trimmings
{
    public const float FaceZ = 0.25f;
    public const float ChestZ = 0.165f;

    private const float LayerThickness = 0.012f;

    /// <summary>A flat patch on the face. Higher layers lie on top of lower ones.</summary>
    public static MeshBuilder OnFace(
        this MeshBuilder head, Vector2 centre, Vector2 size, Color color, int layer = 1) =>
        head.Box(new Vector3(centre, FaceZ), new Vector3(size, 2 * layer * LayerThickness), color);

    /// <summary>A flat patch on the front of the chest.</summary>
    public static MeshBuilder OnChest(
        this MeshBuilder chest, Vector2 centre, Vector2 size, Color color, int layer = 1) =>
        chest.Box(new Vector3(centre, ChestZ), new Vector3(size, 2 * layer * LayerThickness), color);

    public static MeshBuilder Eye(this MeshBuilder head, float x) => head
        .OnFace(new(x, 0.27f), new(0.075f, 0.115f), Dyes.Ink, 2)
        .OnFace(new(x + 0.012f, 0.3f), new(0.028f, 0.034f), Dyes.White, 3);

    public static MeshBuilder Eyes(this MeshBuilder head) => head.Eye(-0.12f).Eye(0.12f);

    public static MeshBuilder Smile(this MeshBuilder head) => head
        .Prism(new(0, 0.15f, FaceZ), [new(-0.09f, 0), new(0.09f, 0), new(0.05f, -0.07f), new(-0.05f, -0.07f)], 0.03f,
            Dyes.Wine)
        .OnFace(new(0, 0.139f), new(0.14f, 0.022f), Dyes.White, 2);

    public static MeshBuilder Cheeks(this MeshBuilder head) =>
        head.Mirrored(side => side.OnFace(new(0.19f, 0.175f), new(0.075f, 0.045f), Dyes.Blush));

    /// <summary>Hair round the back and sides of the head, for wearing under a hat.</summary>
    public static MeshBuilder Hair(this MeshBuilder head, Color color) =>
        head.BevelBox(new(0, 0.34f, -0.09f), new(0.6f, 0.34f, 0.38f), 0.05f, color);

    public static MeshBuilder Belt(this MeshBuilder chest, Color color, Color buckle) => chest
        .BevelBox(new(0, 0.02f, 0), new(0.55f, 0.09f, 0.36f), 0.02f, color)
        .OnChest(new(0, 0.02f), new(0.11f, 0.1f), buckle, 3);

    public static MeshBuilder Scarf(this MeshBuilder chest, Color color) => chest
        .BevelBox(new(0, 0.39f, 0), new(0.42f, 0.08f, 0.4f), 0.025f, color)
        .Prism(new(0, 0.36f, ChestZ), [new(-0.12f, 0), new(0.12f, 0), new(0, -0.13f)], 0.08f, color);

    public static MeshBuilder Cape(this MeshBuilder chest, Color color) =>
        chest.TaperedBox(new(0, 0.13f, -0.19f), new(0.58f, 0.54f, 0.05f), new(0.42f, 0.05f), color);
}
