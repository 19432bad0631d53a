/*
 * Makes a mask by colouring the whole head charcoal and laying a peach patch over it where skin
 * shows, then adds the headband, belt and sword.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A masked figure in black, with a red headband and a sword on its back.</summary>
public sealed class NinjaOutfit : Outfit
{
    /// <summary>
    /// Gloves stays null, so the hands take the charcoal Complexion too.
    /// </summary>
    public NinjaOutfit() : base("Ninja") =>
        (Complexion, Shirt, Trousers, Shoes) = (Dyes.Charcoal, Dyes.Charcoal, Dyes.Charcoal, Dyes.Ink);

    /// <summary>
    /// The eyes use layers 2 and 3 and so stand out from the peach patch on layer 1. The plate
    /// needs layer 3 to reach z 0.286, past the headband's front at 0.27.
    /// </summary>
    public override void DressHead(MeshBuilder head) => head
        .OnFace(new(0, 0.27f), new(0.44f, 0.16f), Dyes.Peach)
        .Eyes()
        .BevelBox(new(0, 0.41f, 0), new(0.6f, 0.1f, 0.54f), 0.02f, Dyes.Red)
        .OnFace(new(0, 0.41f), new(0.16f, 0.07f), Dyes.Silver, 3)
        .Beam(new(0, 0.41f, -0.26f), new(0.26f, 0.3f, -0.48f), new Vector2(0.025f, 0.09f), Dyes.Red)
        .Beam(new(0, 0.41f, -0.26f), new(-0.14f, 0.18f, -0.44f), new Vector2(0.025f, 0.09f), Dyes.Red);

    public override void DressChest(MeshBuilder chest) => chest
        .Belt(Dyes.Red, Dyes.Wine)
        .Beam(new(-0.18f, 0.06f, 0.165f), new(0.18f, 0.38f, 0.165f), new Vector2(0.03f, 0.06f), Dyes.Steel)
        .Beam(new(-0.3f, -0.1f, -0.2f), new(0.3f, 0.42f, -0.2f), 0.06f, Dyes.Ink)
        .Cylinder(new(0.3f, 0.42f, -0.2f), new(0.32f, 0.437f, -0.2f), 0.08f, Dyes.Gold, 8)
        .Beam(new(0.3f, 0.42f, -0.2f), new(0.47f, 0.57f, -0.2f), 0.045f, Dyes.White);
}
