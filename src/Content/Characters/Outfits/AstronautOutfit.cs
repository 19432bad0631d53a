/*
 * Dresses a character as an astronaut: the constructor picks the colours of the body, and the two
 * overrides add the helmet, face and jet pack to the builders they are given.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A space suit with a round helmet and a jet pack.</summary>
public sealed class AstronautOutfit : Outfit
{
    public AstronautOutfit() : base("Astronaut") =>
        (Complexion, Shirt, Trousers, Shoes, Gloves) = (Dyes.White, Dyes.White, Dyes.Silver, Dyes.Orange, Dyes.Orange);

    public override void DressHead(MeshBuilder head)
    {
        head.BevelBox(new(0, 0.29f, -0.01f), new(0.72f, 0.66f, 0.64f), 0.15f, Dyes.White)
            .BevelBox(new(0, 0.28f, 0.27f), new(0.56f, 0.42f, 0.12f), 0.055f, Dyes.Navy)
            .Box(new(0, 0.55f, -0.04f), new(0.12f, 0.17f, 0.42f), Dyes.Orange)
            .Mirrored(side => side.Cylinder(new(0.33f, 0.28f, 0), new(0.41f, 0.28f, 0), 0.12f, Dyes.Orange, 8));
        // Moves the face up and forward, onto the visor, whose front at z = 0.33 stands 0.02 proud
        // of the helmet. The shift ends with the block.
        using (head.At(new Vector3(0, 0.05f, 0.075f)))
        {
            head.OnFace(new(0, 0.22f), new(0.38f, 0.3f), Dyes.Peach)
                .OnFace(new(0, 0.13f), new(0.11f, 0.03f), Dyes.Wine, 2)
                .Eyes();
        }
    }

    /// <summary>
    /// The two buttons differ in colour, so they are placed one by one, while the jet pack's tank
    /// and nozzle are mirrored.
    /// </summary>
    public override void DressChest(MeshBuilder chest) => chest
        .Belt(Dyes.Orange, Dyes.Steel)
        .OnChest(new(0, 0.21f), new(0.26f, 0.16f), Dyes.Navy, 2)
        .OnChest(new(-0.06f, 0.21f), new(0.06f, 0.06f), Dyes.Red, 3)
        .OnChest(new(0.06f, 0.21f), new(0.06f, 0.06f), Dyes.Sky, 3)
        .Mirrored(side => side
            .Cylinder(new(0.11f, 0.04f, -0.24f), new(0.11f, 0.34f, -0.24f), 0.1f, Dyes.Orange, 8)
            .Taper(new(0.11f, -0.05f, -0.24f), new(0.11f, 0.04f, -0.24f), 0.09f, 0.05f, Dyes.Charcoal, 8));
}
