/*
 * Dresses a figure with one drawn eye, a patch in place of the other, and a hat extruded from a
 * fixed outline; several paired pieces are given once and mirrored.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A captain in a red coat, with an eye patch and a broad black hat.</summary>
public sealed class PirateOutfit : Outfit
{
    /// <summary>
    /// Outline in x and y, measured from the underside of the brim; placed at y 0.5, the hat
    /// reaches 0.5 + 0.34 = 0.84.
    /// </summary>
    private static readonly Vector2[] Hat =
        [new(-0.5f, 0), new(0.5f, 0), new(0.44f, 0.14f), new(0.24f, 0.2f), new(0.14f, 0.34f),
            new(-0.14f, 0.34f), new(-0.24f, 0.2f), new(-0.44f, 0.14f)];

    public PirateOutfit() : base("Pirate") =>
        (Complexion, Shirt, Trousers, Shoes) = (Dyes.Tan, Dyes.Wine, Dyes.Cream, Dyes.Ink);

    /// <summary>
    /// The gold box is 0.02 wider and deeper than the hat, so just its rim shows round the brim.
    /// One slanted bone, mirrored, gives the crossed pair.
    /// </summary>
    public override void DressHead(MeshBuilder head) => head
        .Eye(-0.12f).Smile().Hair(Dyes.Ink)
        .OnFace(new(0.12f, 0.27f), new(0.15f, 0.13f), Dyes.Ink, 2)
        .Beam(new(-0.14f, 0.43f, 0.25f), new(0.28f, 0.23f, 0.25f), 0.028f, Dyes.Ink)
        .BevelBox(new(0, 0.47f, 0), new(0.62f, 0.14f, 0.56f), 0.03f, Dyes.Red)
        .Prism(new(0, 0.5f, 0), Hat, 0.44f, Dyes.Charcoal)
        .Box(new(0, 0.515f, 0), new(1.02f, 0.04f, 0.46f), Dyes.Gold)
        .Sphere(new(0, 0.7f, 0.22f), new Vector3(0.07f, 0.07f, 0.03f), Dyes.White, 8)
        .Mirrored(side => side.Beam(new(-0.11f, 0.58f, 0.22f), new(0.11f, 0.65f, 0.22f), 0.028f, Dyes.White))
        .Sphere(new(-0.3f, 0.13f, 0.08f), 0.045f, Dyes.Gold, 6);

    /// <summary>
    /// The gold strips start at x 0.0775, inside the white panel's edge at 0.08, and layer 2 puts
    /// them on top of it.
    /// </summary>
    public override void DressChest(MeshBuilder chest) => chest
        .OnChest(new(0, 0.22f), new(0.16f, 0.34f), Dyes.White)
        .Belt(Dyes.Ink, Dyes.Gold)
        .Mirrored(side => side
            .OnChest(new(0.095f, 0.22f), new(0.035f, 0.34f), Dyes.Gold, 2)
            .BevelBox(new(0.3f, 0.41f, 0), new(0.2f, 0.05f, 0.23f), 0.02f, Dyes.Gold));
}
