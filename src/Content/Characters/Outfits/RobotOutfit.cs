/*
 * Draws the face and a control panel as flat patches stacked in layers, and adds solid parts for
 * the ears, the aerial and the key.
 */
namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>A tin robot with a screen for a face and a wind-up key in its back.</summary>
public sealed class RobotOutfit : Outfit
{
    public RobotOutfit() : base("Robot") =>
        (Complexion, Shirt, Trousers, Shoes, Gloves) = (Dyes.Teal, Dyes.Teal, Dyes.Steel, Dyes.Red, Dyes.Red);

    /// <summary>
    /// The screen is layer 1 and its features layer 2, or they would share its surface. The small
    /// mirrored squares begin at x 0.08, where the mouth bar ends, and sit 0.025 higher, which
    /// turns the bar into a smile.
    /// </summary>
    public override void DressHead(MeshBuilder head) => head
        .OnFace(new(0, 0.26f), new(0.44f, 0.34f), Dyes.Ink)
        .OnFace(new(0, 0.15f), new(0.16f, 0.03f), Dyes.Sky, 2)
        .Mirrored(side => side
            .OnFace(new(0.11f, 0.3f), new(0.1f, 0.11f), Dyes.Sky, 2)
            .OnFace(new(0.095f, 0.175f), new(0.03f, 0.03f), Dyes.Sky, 2)
            .Cylinder(new(0.27f, 0.26f, 0), new(0.36f, 0.26f, 0), 0.11f, Dyes.Gold, 6))
        .Cylinder(new(0, 0.5f, 0), new(0, 0.74f, 0), 0.022f, Dyes.Silver, 6)
        .Sphere(new(0, 0.78f, 0), 0.07f, Dyes.Red, 8);

    /// <summary>
    /// The key's shaft starts at z -0.16, just inside the back at -0.165, so that no gap shows.
    /// </summary>
    public override void DressChest(MeshBuilder chest) => chest
        .OnChest(new(0, 0.21f), new(0.36f, 0.24f), Dyes.Silver)
        .OnChest(new(-0.11f, 0.27f), new(0.07f, 0.06f), Dyes.Red, 2)
        .OnChest(new(0, 0.27f), new(0.07f, 0.06f), Dyes.Gold, 2)
        .OnChest(new(0.11f, 0.27f), new(0.07f, 0.06f), Dyes.Lime, 2)
        .OnChest(new(0, 0.16f), new(0.29f, 0.06f), Dyes.Charcoal, 2)
        .Cylinder(new(0, 0.2f, -0.16f), new(0, 0.2f, -0.28f), 0.03f, Dyes.Gold, 6)
        .Mirrored(side => side.Cylinder(new(0.09f, 0.2f, -0.26f), new(0.09f, 0.2f, -0.3f), 0.09f, Dyes.Gold, 8));
}
