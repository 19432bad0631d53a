/*
 * Supplies the dyes and the head and chest trimmings of one figure; FigureMeshes reads the colours
 * for its blocks and calls each dressing method on a builder that already holds the block.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A bearded miner with a lamp on his helmet and a pick on his back.</summary>
public sealed class MinerOutfit : Outfit
{
    public MinerOutfit() : base("Miner") =>
        (Complexion, Shirt, Trousers, Shoes, Gloves) = (Dyes.Tan, Dyes.Orange, Dyes.Brown, Dyes.Charcoal, Dyes.Cream);

    /// <summary>
    /// The beard's front lies at z 0.12 + 0.36 / 2 = 0.30, so the mouth needs layer 5: it reaches
    /// 0.25 + 5 * 0.012 = 0.31 and shows.
    /// </summary>
    public override void DressHead(MeshBuilder head) => head
        .Eyes().Hair(Dyes.Brown)
        .BevelBox(new(0, 0.07f, 0.12f), new(0.6f, 0.24f, 0.36f), 0.06f, Dyes.Brown)
        .OnFace(new(0, 0.11f), new(0.14f, 0.035f), Dyes.White, 5)
        .Cylinder(new(0, 0.41f, 0.02f), new(0, 0.45f, 0.02f), 0.44f, Dyes.Gold)
        .Dome(new(0, 0.45f, 0), new(0.39f, 0.3f, 0.38f), Dyes.Gold, 12)
        .Cylinder(new(0, 0.57f, 0.25f), new(0, 0.57f, 0.41f), 0.1f, Dyes.Charcoal, 8)
        .Cylinder(new(0, 0.57f, 0.4f), new(0, 0.57f, 0.425f), 0.075f, Dyes.Cream, 8);

    /// <summary>
    /// The chest's back is at z -0.165, so the pick at about -0.2 lies against it from behind.
    /// </summary>
    public override void DressChest(MeshBuilder chest) => chest
        .Belt(Dyes.Charcoal, Dyes.Silver)
        .Box(new(0, 0.2f, 0), new(0.535f, 0.06f, 0.345f), Dyes.Silver)
        .Beam(new(-0.2f, -0.05f, -0.2f), new(0.17f, 0.38f, -0.2f), 0.05f, Dyes.Umber)
        .Cone(new(0.13f, 0.33f, -0.21f), new(0.34f, 0.1f, -0.21f), 0.05f, Dyes.Steel, 4)
        .Cone(new(0.13f, 0.33f, -0.21f), new(-0.14f, 0.44f, -0.21f), 0.05f, Dyes.Steel, 4);
}
