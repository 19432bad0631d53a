/*
 * Dresses a character as a cook, with colours from the constructor and the hat, moustache, scarf
 * and buttons added by the overrides.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A cook with a tall white hat and a fine moustache.</summary>
public sealed class ChefOutfit : Outfit
{
    /// <summary>
    /// Starts and ends at x = 0, so that the half and its mirror image meet under the nose without
    /// a gap.
    /// </summary>
    private static readonly Vector2[] HalfMoustache =
        [new(0, 0.05f), new(0.1f, 0.04f), new(0.2f, 0.07f), new(0.16f, -0.01f), new(0.06f, -0.02f), new(0, 0.01f)];

    public ChefOutfit() : base("Chef") =>
        (Complexion, Shirt, Trousers, Shoes) = (Dyes.Umber, Dyes.White, Dyes.Charcoal, Dyes.Red);

    /// <summary>
    /// The hat's puffs dip into its band to hide the joins: the middle one reaches down to 0.84 -
    /// 0.22 = 0.62, below the band's top at 0.7.
    /// </summary>
    public override void DressHead(MeshBuilder head) => head
        .Eyes().Smile().Hair(Dyes.Ink)
        .Mirrored(side => side.Prism(new(0, 0.14f, Trimmings.FaceZ), HalfMoustache, 0.07f, Dyes.Ink))
        .BevelBox(new(0, 0.56f, 0), new(0.62f, 0.28f, 0.58f), 0.05f, Dyes.White)
        .Sphere(new(0, 0.84f, 0), new Vector3(0.3f, 0.22f, 0.36f), Dyes.White, 8)
        .Mirrored(side => side.Sphere(new(0.2f, 0.78f, 0), new Vector3(0.22f, 0.18f, 0.32f), Dyes.White, 8));

    public override void DressChest(MeshBuilder chest) => chest
        .Scarf(Dyes.Red)
        .Belt(Dyes.Red, Dyes.Red)
        .Mirrored(side => side
            .OnChest(new(0.1f, 0.21f), new(0.04f, 0.04f), Dyes.Ink)
            .OnChest(new(0.1f, 0.12f), new(0.04f, 0.04f), Dyes.Ink));
}
