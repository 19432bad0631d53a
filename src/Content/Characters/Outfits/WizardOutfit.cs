/*
 * Gives shirt and trousers the same violet so that they read as a robe, and adds a beard, a hat
 * and a cape.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>An old wizard under a pointed hat.</summary>
public sealed class WizardOutfit : Outfit
{
    /// <summary>
    /// The tip at y -0.28 hangs below the head's origin, over the chest, yet turns with the head
    /// because it is in the head's mesh.
    /// </summary>
    private static readonly Vector2[] Beard =
        [new(-0.27f, 0.19f), new(0.27f, 0.19f), new(0.2f, -0.05f), new(0, -0.28f), new(-0.2f, -0.05f)];

    public WizardOutfit() : base("Wizard") => (Shirt, Trousers, Shoes) = (Dyes.Violet, Dyes.Violet, Dyes.Gold);

    /// <summary>
    /// The cone starts at y 0.56, inside the band that ends at 0.58, so that no gap opens.
    /// </summary>
    public override void DressHead(MeshBuilder head) => head
        .Eyes().Hair(Dyes.White)
        .Prism(new(0, 0, Trimmings.FaceZ), Beard, 0.1f, Dyes.White)
        .OnFace(new(0, 0.1f), new(0.1f, 0.035f), Dyes.Wine, 5)
        .Cylinder(new(0, 0.45f, 0), new(0, 0.49f, 0), 0.52f, Dyes.Violet)
        .Taper(new(0, 0.49f, 0), new(0, 0.58f, 0), 0.37f, 0.32f, Dyes.Gold)
        .Cone(new(0, 0.56f, 0), new(0, 1.15f, -0.1f), 0.32f, Dyes.Violet)
        .Sphere(new(0, 1.14f, -0.1f), 0.055f, Dyes.Gold, 6);

    public override void DressChest(MeshBuilder chest) => chest.Belt(Dyes.Gold, Dyes.Sky).Cape(Dyes.Navy);
}
