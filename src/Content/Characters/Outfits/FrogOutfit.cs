/*
 * Dresses a character as a frog in a crown, with Lime as both skin and shirt so that the body
 * looks bare.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A frog prince: eyes on top, a wide grin and a small crown.</summary>
public sealed class FrogOutfit : Outfit
{
    public FrogOutfit() : base("Frog") =>
        (Complexion, Shirt, Trousers, Shoes) = (Dyes.Lime, Dyes.Lime, Dyes.Green, Dyes.Orange);

    /// <summary>
    /// The eyes are stacked spheres instead of the usual Eyes. Their fronts lie at z = 0.26, 0.295
    /// and 0.315, so the white shows before the lid and the pupil before the white.
    /// </summary>
    public override void DressHead(MeshBuilder head) => head
        .Prism(new(0, 0.25f, Trimmings.FaceZ),
            [new(-0.21f, 0), new(0.21f, 0), new(0.12f, -0.13f), new(-0.12f, -0.13f)], 0.03f, Dyes.Wine)
        .OnFace(new(0, 0.15f), new(0.14f, 0.05f), Dyes.Blush, 2)
        .Mirrored(side => side
            .Sphere(new(0.18f, 0.55f, 0.11f), 0.15f, Dyes.Lime)
            .Sphere(new(0.18f, 0.56f, 0.18f), 0.115f, Dyes.White)
            .Sphere(new(0.17f, 0.56f, 0.26f), 0.055f, Dyes.Ink, 8)
            .OnFace(new(0.045f, 0.33f), new(0.025f, 0.025f), Dyes.Green))
        .Taper(new(0, 0.5f, -0.1f), new(0, 0.72f, -0.1f), 0.09f, 0.14f, Dyes.Gold, 6)
        .Sphere(new(0, 0.74f, -0.1f), 0.05f, Dyes.Red, 6);

    /// <summary>
    /// The two patches on the back differ in size and height, so they are not mirrored.
    /// </summary>
    public override void DressChest(MeshBuilder chest) => chest
        .BevelBox(new(0, 0.17f, 0.14f), new(0.36f, 0.36f, 0.1f), 0.045f, Dyes.Cream)
        .Box(new(0.1f, 0.27f, -0.165f), new(0.12f, 0.1f, 0.02f), Dyes.Green)
        .Box(new(-0.09f, 0.13f, -0.165f), new(0.15f, 0.12f, 0.02f), Dyes.Green);
}
