/*
 * Builds the scenery for the floating islands: trees, crystals, a pavilion, a temple, balloons
 * that carry the track, and a rainbow. Most pieces are props, set once in static fields, but Hoist
 * makes one for each colour and Rainbow places its mesh straight into the map. The temple's
 * columns come from TempleColumns, which feeds both the mesh and the solid boxes, so what is seen
 * and what is bumped into stay in step.
 */
namespace Trundle.Content.Maps.Coast.Props;

using Trundle.Content.Maps.Props;
using Trundle.Engine.Rendering;

/// <summary>What hangs in the sky, and what stands on its islands.</summary>
internal static class SkyProps
{
    private const float TempleHalfWidth = 9;
    private const float TempleHeight = 11;

    /// <summary>
    /// Runs from the innermost band of the rainbow to the outermost, and its length sets the number
    /// of bands.
    /// </summary>
    private static readonly Color[] Spectrum =
        [Paints.Purple, Paints.Blue, Paints.Green, Paints.Yellow, Paints.Orange, Paints.Red];

    /// <summary>
    /// Reading Seaside.Bush makes the runtime set up Seaside's static fields first, so Seaside must
    /// not come to depend on the fields of this class in turn.
    /// </summary>
    public static readonly Prop[] Orchard = [Trees.Cherry, Trees.Cherry, Trees.Lime, Seaside.Bush, Seaside.Bush];
    public static readonly Prop[] FarTrees = [FarTree(0xF59AC2), FarTree(0xFAC0DA), FarTree(0x62C45A)];

    public static readonly Prop Crystals = new Prop(BuildCrystals()) { Kind = SceneryKind.Landscape }.Solid(3, 6, 3);

    public static readonly Prop Pavilion = new(BuildPavilion()) { Kind = SceneryKind.Landscape };

    /// <summary>A hall of columns, wide and high enough to hold a station.</summary>
    public static readonly Prop Temple = new(BuildTemple())
    {
        Kind = SceneryKind.Landscape,
        Solids = [.. TempleColumns().Select(foot => Bounds.Around(foot with { Y = 5 }, new Vector3(1.4f, 10, 1.4f)))],
    };

    /// <summary>A balloon that carries the track which runs through its origin.</summary>
    public static Prop Hoist(Color color) => new(new MeshBuilder()
        .Lathe(
            new(0, 8.5f, 0),
            [new(0, 0), new(1, 0), new(3.8f, 3), new(4.8f, 6), new(3.9f, 9), new(0, 10.6f)],
            (_, side) => side % 2 == 0 ? color : Paints.White)
        .Box(new(0, -0.5f, 0), new(7.4f, 0.35f, 0.5f), Paints.White)
        .Mirrored(side => side.Beam(new(3.5f, -0.5f, 0), new(3.7f, 11.4f, 0), 0.12f, Paints.DarkWood))
        .Build("Hoist"))
    {
        Kind = SceneryKind.Landscape,
    };

    public static void Rainbow(this MapBuilder map, Site centre, float innerRadius)
    {
        const int segments = 24;
        const float bandMetres = 1.3f;
        var bow = new MeshBuilder();
        // The outer edge of a band is the inner edge of the next, so no gap shows. The last one
        // asks for edge 6, which is only a distance and not an index into Spectrum.
        foreach (var (band, color) in Spectrum.Index())
        {
            var pale = color.Lighter(0.2f);
            for (var i = 0; i < segments; i++)
                bow.Quad(Point(i, band), Point(i, band + 1), Point(i + 1, band + 1), Point(i + 1, band), pale);
        }

        // The quads are flat and face one way, so a one-sided material would hide the rainbow from
        // behind.
        var material = Material.Unlit with { IsTwoSided = true };
        map.PlaceDecoration("Rainbow", centre.Origin, centre.Yaw)
            .Add(new MeshRenderer { Mesh = bow.Build("Rainbow"), Material = material, CastsShadows = false });

        // Gives a point on a half circle that starts and ends at the height of the site. Segment
        // 12 at edge 6 is the very top, at 90 degrees and innerRadius + 7.8.
        Vector3 Point(int segment, int band) =>
            Rotations.Euler(0, 0, 180f * segment / segments).Rotate(Vector3.UnitX * (innerRadius + band * bandMetres));
    }

    /// <summary>
    /// The trunk starts 0.4 below the origin, which keeps its foot in the ground where that is a
    /// little uneven.
    /// </summary>
    private static Prop FarTree(uint leaves) => new(new MeshBuilder()
        .Lathe(default, [new(0.55f, -0.4f), new(0.35f, 3)], Paints.DarkWood, 3)
        .Lump(new(0, 4.4f, 0), new(3, 2.5f, 3), Color.Hex(leaves))
        .Build("Far tree"))
    {
        Kind = SceneryKind.Landscape,
    };

    private static Mesh BuildCrystals()
    {
        var crystals = new MeshBuilder();
        // Each point is a distance from the axis and a height. The shard widens up to 6 and then
        // closes to a tip at 8.4.
        Vector2[] shard = [new(0.8f, -0.5f), new(1.3f, 6), new(0, 8.4f)];
        Color[] facets = [Color.Hex(0x8CF0F5), Color.Hex(0xC9A2FF), Color.Hex(0xFFA8DC)];
        for (var i = 0; i < 6; i++)
        {
            var color = facets[i % facets.Length];
            // The first crystal stands upright at full size. The other five lean out by 28
            // degrees, 72 degrees apart, at a scale of 0.68 for odd numbers and 0.5 for even ones.
            using (crystals.At(default, new Vector3(i == 0 ? 0 : 28, i * 72, 0), i == 0 ? 1 : 0.5f + i % 2 * 0.18f))
                crystals.Lathe(default, shard, (_, side) => color.Lighter(side % 2 * 0.35f), 6);
        }

        return crystals.Build("Crystals");
    }

    private static Mesh BuildPavilion()
    {
        var pavilion = new MeshBuilder().Cylinder(default, new(0, 0.1f, 0), 4.4f, Paints.White, 6);
        // Sets six columns in a ring of radius 3.5, at 30, 90 and so on up to 330 degrees. They
        // end at 4.4, just inside the lower roof, whose underside is at about 4.33 there, so no
        // gap shows.
        for (var i = 0; i < 6; i++)
        {
            var foot = Rotations.Yaw(30 + 60 * i).Rotate(Vector3.UnitZ * 3.5f);
            pavilion.Lathe(foot, [new(0.25f, 0), new(0.25f, 4.4f)], Paints.Red, 5);
        }

        // The upper roof starts at 6.4, which is where the lower one ends (4.2 + 2.2). Moving one
        // means moving the other and the ball on top.
        return pavilion
            .Lathe(new(0, 4.2f, 0), [new(0, 0), new(5.4f, 0.2f), new(2.8f, 1.2f), new(2, 2.2f)], Paints.Teal, 6)
            .Lathe(new(0, 6.4f, 0), [new(0, 0), new(3.6f, 0.2f), new(1.4f, 1.2f), new(0, 3)], Paints.Teal, 6)
            .Sphere(new(0, 9.5f, 0), 0.45f, Paints.Yellow, 6)
            .Build("Pavilion");
    }

    /// <summary>
    /// Gives eight feet at ground level: x is -9 or 9, and z is -4, 2, 8 or 14. The query runs anew
    /// each time it is walked through, which is harmless as it reads only constants.
    /// </summary>
    private static IEnumerable<Vector3> TempleColumns() =>
        from side in new[] { -1, 1 }
        from row in Enumerable.Range(0, 4)
        select new Vector3(side * TempleHalfWidth, 0, row * 6 - 4);

    private static Mesh BuildTemple()
    {
        var temple = new MeshBuilder();
        foreach (var foot in TempleColumns())
        {
            temple.Lathe(foot, [new(0.85f, 0), new(0.65f, TempleHeight)], Paints.White, 8)
                .Box(foot with { Y = 0.3f }, new(2, 0.6f, 2), Paints.Cream)
                .Box(foot with { Y = TempleHeight - 0.3f }, new(1.9f, 0.6f, 1.9f), Paints.Yellow);
        }

        // Open to the sky between its two gables, so that the station is not in the shade.
        const float eaves = TempleHalfWidth + 1.4f;
        Vector2[] gable = [new(-eaves, 0), new(-eaves, 1.2f), new(0, 5), new(eaves, 1.2f), new(eaves, 0)];
        // The side beams are 18 long about z = 5 and so reach from the first row of columns to the
        // last.
        temple.Mirrored(side => side
            .Box(new(TempleHalfWidth, TempleHeight + 0.55f, 5), new(1.9f, 1.1f, 18), Paints.White));
        // These are the z values of the first and last rows in TempleColumns. If the rows change,
        // the gables and the side beams have to change with them.
        foreach (var z in (float[])[-4, 14])
        {
            // The blue panel is 2.1 deep against the gable's 2, so it stands out by 0.05 at the
            // front and the back.
            temple.Prism(new(0, TempleHeight, z), gable, 2, Paints.White)
                .Prism(new(0, TempleHeight + 1.1f, z), [new(-7, 0), new(0, 2.7f), new(7, 0)], 2.1f, Paints.Blue)
                .Prism(new(0, TempleHeight + 6.2f, z), Outlines.Star(5, 2, 0.9f), 0.6f, Paints.Yellow);
        }

        return temple.Build("Temple");
    }
}
