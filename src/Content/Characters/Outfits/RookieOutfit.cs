/*
 * Turns a gold shirt and blue trousers into dungarees by laying blue pieces over the chest, and
 * tops the head with a cap.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A young railway hand in dungarees and a peaked cap.</summary>
public sealed class RookieOutfit : Outfit
{
    /// <summary>
    /// Complexion and Shoes keep their defaults, peach and brown; Gloves stays null, so the hands
    /// are peach.
    /// </summary>
    public RookieOutfit() : base("Rookie") => (Shirt, Trousers) = (Dyes.Gold, Dyes.Blue);

    public override void DressHead(MeshBuilder head) => head
        .Eyes().Smile().Cheeks().Hair(Dyes.Brown)
        .BevelBox(new(0, 0.51f, 0), new(0.63f, 0.22f, 0.58f), 0.08f, Dyes.Teal)
        .BevelBox(new(0, 0.425f, 0.35f), new(0.5f, 0.045f, 0.24f), 0.02f, Dyes.Navy)
        .Prism(new(0, 0.51f, 0.29f), Outlines.Star(5, 0.065f, 0.03f), 0.02f, Dyes.White)
        .Cylinder(new(0, 0.6f, 0), new(0, 0.645f, 0), 0.05f, Dyes.Navy, 6);

    /// <summary>
    /// The straps are 0.36 deep against the chest's 0.33, so they show in front and behind; the
    /// buttons' layer 2 reaches z 0.189, past the straps at 0.18.
    /// </summary>
    public override void DressChest(MeshBuilder chest) => chest
        .BevelBox(new(0, 0.04f, 0), new(0.54f, 0.16f, 0.35f), 0.03f, Dyes.Blue)
        .OnChest(new(0, 0.17f), new(0.32f, 0.16f), Dyes.Blue)
        .Mirrored(side => side
            .Box(new(0.13f, 0.26f, 0), new(0.07f, 0.32f, 0.36f), Dyes.Blue)
            .OnChest(new(0.13f, 0.22f), new(0.045f, 0.045f), Dyes.White, 2))
        .Scarf(Dyes.Red);
}
