/*
 * Gathers the props for beaches: some are taken from the shared collections and adjusted, the
 * others are built here from simple shapes. Those that come in one form are static fields, while
 * Hut and Surfboard are methods that build a new prop for the colour they are given. Some fields
 * read others, as Grove reads Palm and Palm reads FarPalm, and since static fields are set from
 * top to bottom, their order matters.
 */
namespace Trundle.Content.Maps.Coast.Props;

using Trundle.Content.Maps.Props;
using Trundle.Engine.Rendering;

/// <summary>What stands on a beach or off it.</summary>
internal static class Seaside
{
    private static readonly Color WetSand = Color.Hex(0xE2BE78);

    /// <summary>
    /// Serves both as a prop of its own and as the source of the mesh that Palm shows at a
    /// distance, so it must be set before Palm. Otherwise Palm would read the mesh of a null prop
    /// and the class would fail to load.
    /// </summary>
    public static readonly Prop FarPalm = new(BuildFarPalm()) { Kind = SceneryKind.Landscape };
    /// <summary>
    /// The with expression makes a changed copy and leaves Trees.Palm as it is for other maps.
    /// </summary>
    public static readonly Prop Palm = Trees.Palm with { DistantMesh = FarPalm.Mesh };
    public static readonly Prop Bush = Plants.RoseBush.OnlyNearby();
    public static readonly Prop Lamp = Street.Lamp.OnlyNearby();
    /// <summary>
    /// Palm is listed twice so that an even pick from the list gives two palms for each bush.
    /// </summary>
    public static readonly Prop[] Grove = [Palm, Palm, Bush];
    public static readonly Prop[] Flotsam = [Beach.Starfish, Rocks.Pebbles, Plants.DryGrass, Plants.Grass];

    /// <summary>
    /// The glass is 2.56 wide against the cabin's 2.5, so it stands out by 0.03 on both x sides and
    /// shows as a window there without lying in the same plane as the wall.
    /// </summary>
    public static readonly Prop Lookout = new Prop(new MeshBuilder()
        .Mirrored(side => side
            .Beam(new(1.7f, 0, 1.7f), new(1.2f, 3.4f, 1.2f), 0.22f, Paints.White)
            .Beam(new(1.7f, 0, -1.7f), new(1.2f, 3.4f, -1.2f), 0.22f, Paints.White))
        .Box(new(0, 3.4f, 0), new(3.8f, 0.2f, 3.8f), Paints.Wood)
        .Box(new(0, 4.6f, 0), new(2.5f, 2.2f, 2.5f), Paints.Red)
        .Box(new(0, 4.9f, 0), new(2.56f, 0.8f, 1.8f), Paints.Glass)
        .TaperedBox(new(0, 6.2f, 0), new(3.6f, 1, 3.6f), new(0.3f), Paints.White)
        .Build("Lookout")).Solid(2.6f, 6, 2.6f);

    public static readonly Prop Sandcastle = new Prop(new MeshBuilder()
        .TaperedBox(new(0, 0.45f, 0), new(2.6f, 0.9f, 2.6f), new(2.3f), WetSand)
        .Lathe(default, [new(0.7f, 0.9f), new(0.55f, 2), new(0.75f, 2), new(0, 2.9f)], WetSand, 6)
        .Mirrored(side => side
            .Lathe(new(1.2f, 0, 1.2f), [new(0.55f, 0), new(0.4f, 1.3f), new(0, 1.8f)], WetSand.Lighter(0.15f), 6)
            .Lathe(new(1.2f, 0, -1.2f), [new(0.55f, 0), new(0.4f, 1.3f), new(0, 1.8f)], WetSand.Lighter(0.15f), 6))
        .Box(new(0, 0.35f, 1.25f), new(0.6f, 0.7f, 0.14f), Paints.DarkWood)
        .Prism(new(0, 3.05f, 0), [new(0, -0.25f), new(0, 0.25f), new(0.7f, 0)], 0.04f, Paints.Red)
        .Build("Sandcastle")).Solid(2.6f, 1.8f, 2.6f).OnlyNearby();

    public static readonly Prop Lifebelt = new Prop(BuildLifebelt()).OnlyNearby();

    /// <summary>Heaps of gold with jewels in them.</summary>
    public static readonly Prop Hoard = new Prop(new MeshBuilder()
        .RoundLump(default, new(3.8f, 2.8f, 3.4f), Paints.Yellow)
        .Mirrored(side => side
            .Lump(new(3.6f, 0, -1), new(2.2f, 1.4f, 2), Paints.Yellow.Darker(0.06f))
            .Sphere(new(1.5f, 1.9f, -1.9f), 0.5f, Paints.Red, 4)
            .Sphere(new(3.6f, 1.1f, -1.9f), 0.4f, Paints.Teal, 4))
        .Sphere(new(0, 3.2f, 0), new Vector3(0.8f, 1.1f, 0.8f), Paints.Purple, 4)
        .Build("Hoard")).Solid(6, 2, 5);

    public static Prop Hut(Color color)
    {
        // The count is odd so that both outer boards take the colour. The seven boards have their
        // centres at -1.5 to 1.5 and make a wall 3.5 wide, as wide as the gable and the solid box.
        // The 3 in the loop is the middle index and has to follow this number.
        const int stripes = 7;
        var hut = new MeshBuilder();
        for (var i = 0; i < stripes; i++)
            hut.Box(new((i - 3) * 0.5f, 1.4f, 0), new(0.5f, 2.8f, 3.2f), i % 2 == 0 ? color : Paints.White);
        // The gable sits on top of the boards at 2.8 and peaks at 4. The door is centred on the
        // front wall at z = 1.6 and so stands out by half its thickness.
        hut.Prism(new(0, 2.8f, 0), [new(-1.75f, 0), new(0, 1.2f), new(1.75f, 0)], 3.2f, Paints.White)
            .Mirrored(side => side.Beam(new(0, 4.1f, 0), new(2.1f, 2.65f, 0), new Vector2(3.8f, 0.16f), color))
            .Box(new(0, 1.1f, 1.6f), new(1.2f, 2.2f, 0.12f), color.Darker(0.25f));
        return new Prop(hut.Build("Beach hut"))
            .Solid(3.5f, 3.5f, 3.2f)
            .Screened(new(0, 3.85f, 0), new(2.6f, 0.7f, 3.6f));
    }

    /// <summary>
    /// The white stripe is 0.15 deep and the board 0.14 at its thickest, so the stripe shows on
    /// both faces.
    /// </summary>
    public static Prop Surfboard(Color color) => new Prop(new MeshBuilder()
        .Sphere(new(0, 1.1f, 0), new Vector3(0.4f, 1.5f, 0.07f), color, 8)
        .Box(new(0, 1.1f, 0), new(0.12f, 2.3f, 0.15f), Paints.White)
        .Build("Surfboard")).OnlyNearby();

    private static Mesh BuildFarPalm()
    {
        var crown = new Vector3(1.4f, 6.5f, 0);
        var palm = new MeshBuilder().Taper(new(0, -0.3f, 0), crown, 0.36f, 0.26f, Paints.Wood, 3);
        for (var i = 0; i < 6; i++)
        {
            // Puts the origin at the crown, so a leaf's root is simply the default point. The
            // frame ends with each pass, and the turns do not add up.
            using var turned = palm.At(crown, new Vector3(0, i * 60, 0));
            var color = Color.Hex(0x3DB450).Lighter(i % 2 * 0.12f);
            Vector3 left = new(-0.75f, 0.5f, 1.5f), right = new(0.75f, 0.5f, 1.5f), tip = new(0, -0.8f, 3.4f);
            // The triangle names its corners in the opposite order to the quad and so faces the
            // other way. Without it the leaf would vanish from one side.
            palm.Quad(default, left, tip, right, color).Triangle(right, tip, left, color);
        }

        return palm.Build("Far palm");
    }

    private static Mesh BuildLifebelt()
    {
        var belt = new MeshBuilder().Box(new(0, 0.9f, 0.15f), new(0.14f, 1.8f, 0.14f), Paints.Wood);
        // A lathe turns round the upright axis, so the frame is tipped by 90 degrees to stand the
        // ring on edge against its post.
        using (belt.At(new(0, 1.4f, 0), new Vector3(90, 0, 0)))
        {
            // The last point repeats the first and closes the tube. It runs from 0.3 to 0.54 out
            // from the middle, which leaves the hole open.
            Vector2[] tube = [new(0.3f, 0), new(0.42f, -0.12f), new(0.54f, 0), new(0.42f, 0.12f), new(0.3f, 0)];
            belt.Lathe(default, tube, (_, side) => side % 2 == 0 ? Paints.Red : Paints.White, 8);
        }

        return belt.Build("Lifebelt");
    }
}
