/*
 * Builds the meshes of the collectibles and of the spawner's pedestal once, when the class is
 * first used, and shares them among the objects that show them. Of picks the mesh for an item
 * type. Star and Pedestal are also read directly, by the effects, the star rows and the spawner.
 */
namespace Trundle.Content.Items;

using Features.Gameplay.Items;
using Trundle.Content.Maps;
using Trundle.Engine.Rendering;

/// <summary>The collectibles, each about its centre. Coin items are pink stars, so as not to pass for money.</summary>
internal static class ItemModels
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above the meshes that
    /// read them, or the meshes would be built with default colours.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xFFDD33);
    private static readonly Color StarLight = Color.Hex(0xFF8FCF);
    private static readonly Color StarShade = Color.Hex(0xF23D9E);

    public static Mesh Star { get; } = BuildStar(0.6f);

    public static Mesh Pedestal { get; } = new MeshBuilder()
        .Taper(Vector3.Zero, new(0, 0.14f, 0), 1.15f, 1.05f, Paints.White, 16)
        .Cylinder(Vector3.Zero, new(0, 0.18f, 0), 0.85f, Paints.Teal, 16)
        .Slab(new(0, 0.18f, 0), Outlines.Star(5, 0.65f, 0.3f), 0.04f, StarLight)
        .Build("SpawnerPedestal");

    /// <summary>
    /// The lid is a whole cylinder lying along x. Its radius of 0.39 is just under half the body's
    /// depth of 0.8, so its lower half stays hidden in the body.
    /// </summary>
    private static Mesh Chest { get; } = new MeshBuilder()
        .BevelBox(new(0, -0.2f, 0), new(1.2f, 0.55f, 0.8f), 0.05f, Paints.Wood)
        .Cylinder(new(-0.58f, 0.08f, 0), new(0.58f, 0.08f, 0), 0.39f, Paints.Red, 10)
        .Box(new(0, 0.06f, 0), new(1.26f, 0.09f, 0.86f), Gold)
        .Mirrored(side => side
            .Cylinder(new(0.3f, 0.08f, 0), new(0.44f, 0.08f, 0), 0.43f, Gold, 10)
            .Box(new(0.37f, -0.21f, 0), new(0.14f, 0.57f, 0.85f), Gold))
        .BevelBox(new(0, 0, -0.44f), new(0.22f, 0.28f, 0.1f), 0.03f, Paints.White)
        .Build("Chest");

    /// <summary>
    /// The purple disc is narrower than the white one but thicker, which leaves a white rim on both
    /// faces. The pads are deeper still and stick out at front and back, so the medal reads from
    /// either side.
    /// </summary>
    private static Mesh PawMedal { get; } = new MeshBuilder()
        .Cylinder(new(0, 0, -0.07f), new(0, 0, 0.07f), 0.7f, Paints.White, 16)
        .Cylinder(new(0, 0, -0.1f), new(0, 0, 0.1f), 0.6f, Paints.Purple, 16)
        .Sphere(new(0, -0.17f, 0), new Vector3(0.28f, 0.22f, 0.19f), Paints.Cream, 8)
        .Mirrored(side => side
            .Sphere(new(0.13f, 0.27f, 0), new Vector3(0.12f, 0.16f, 0.17f), Paints.Cream, 6)
            .Sphere(new(0.35f, 0.08f, 0), new Vector3(0.11f, 0.14f, 0.17f), Paints.Cream, 6))
        .Build("PawMedal");

    /// <summary>
    /// A new item type needs an arm here before ItemKit can build it, as the default throws.
    /// </summary>
    public static Mesh Of(ItemType type) => type switch
    {
        ItemType.Coins => Star,
        ItemType.ClonesCountUpgrade => PawMedal,
        ItemType.Chest => Chest,
        _ => throw new ContentException($"There is no model for items of the type {type}."),
    };

    /// <summary>Its facets carry their own light and shade: it is drawn unlit, to shine from any side.</summary>
    private static Mesh BuildStar(float radius)
    {
        var star = new MeshBuilder();
        // The order of the corners sets the winding of the facets, and so the side that they face.
        var corners = Outlines.Clockwise(Outlines.Star(5, radius, radius * 0.52f));
        // For a radius of 0.6 the peak stands 0.24 in front of the outline. The second pass,
        // turned by 180 degrees, adds the one behind.
        var peak = -Vector3.UnitZ * radius * 0.4f;
        foreach (var yaw in (float[])[0, 180])
        {
            // The turn holds until the end of the pass, where disposal lifts it, so the two halves
            // do not add up their turns.
            using var side = star.At(Vector3.Zero, new Vector3(0, yaw, 0));
            for (var i = 0; i < corners.Length; i++)
            {
                // Light and shade alternate from edge to edge, so the two edges that meet at a
                // corner differ. The modulo below joins the last corner to the first.
                var shade = i % 2 == 0 ? StarLight : StarShade;
                star.Triangle(peak, new(corners[i], 0), new(corners[(i + 1) % corners.Length], 0), shade);
            }
        }

        return star.Build("Star");
    }
}
