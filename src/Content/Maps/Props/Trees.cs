/*
 * Builds trees as static props in several grades of detail. Some carry a DistantMesh, built on the
 * three-sided trunk of Sketch, which SceneryChunks passes to the renderer along with a distance of
 * 95. The Far trees are props of their own, of kind Landscape, whose view distance is unlimited.
 * Broadleaf and FarBroadleaf turn a leaf colour into a prop. The colour fields must stay above the
 * props that read them.
 */
namespace Trundle.Content.Maps.Props;

using Trundle.Engine.Rendering;

public static class Trees
{
    private static readonly Color Needles = Color.Hex(0x2A8F5A);
    private static readonly Color PoplarLeaves = Color.Hex(0x8FC43C);
    private static readonly Color Fronds = Color.Hex(0x3DB450);

    public static readonly Prop Oak = Broadleaf(Color.Hex(0x45A83E));
    public static readonly Prop Lime = Broadleaf(Color.Hex(0x7DBE38));
    public static readonly Prop Maple = Broadleaf(Color.Hex(0xE58E2E));
    public static readonly Prop Amber = Broadleaf(Color.Hex(0xE2B832));
    public static readonly Prop Cherry = Broadleaf(Color.Hex(0xEE92B9));
    public static readonly Prop Apple = Broadleaf(Color.Hex(0x52B044), fruit: Paints.Red);

    public static readonly Prop Poplar = new Prop(Trunk(3.8f, 0.26f, Paints.Cream)
        .RoundLump(new(0, 6.3f, 0), new(1.35f, 3.1f, 1.35f), PoplarLeaves)
        .Build("Poplar"))
    {
        DistantMesh = Sketch(Paints.Cream).Lump(new(0, 6.3f, 0), new(1.5f, 3.4f, 1.5f), PoplarLeaves).Build(),
    }.Solid(0.5f, 3, 0.5f).Screened(new(0, 6.3f, 0), new(2.7f, 6.2f, 2.7f));

    /// <summary>Its needles are covered tier by tier, as the lowest reach out furthest.</summary>
    public static readonly Prop Pine = new Prop(Trunk(3.6f, 0.34f, Paints.DarkWood)
        .Cone(new(0, 3.2f, 0), new(0, 6.7f, 0), 2.3f, Needles, 7)
        .Cone(new(0, 5, 0), new(0, 8.2f, 0), 1.8f, Needles.Lighter(0.06f), 7)
        .Cone(new(0, 6.8f, 0), new(0, 9.7f, 0), 1.25f, Needles.Lighter(0.12f), 7)
        .Build("Pine"))
    {
        // The profile climbs to 6, drops back to 5.8 as it widens and then runs to the tip, so a
        // single lathe gives two overhanging tiers.
        DistantMesh = Sketch(Paints.DarkWood)
            .Lathe(default, [new(2.3f, 3.2f), new(0.8f, 6), new(1.5f, 5.8f), new(0, 9.7f)], Needles.Lighter(0.05f), 5)
            .Build(),
    }.Solid(0.6f, 3, 0.6f)
        .Screened(new(0, 4.1f, 0), new(4.2f, 1.8f, 4.2f))
        .Screened(new(0, 5.9f, 0), new(3.4f, 1.8f, 3.4f))
        .Screened(new(0, 8, 0), new(2.4f, 2.4f, 2.4f));

    /// <summary>
    /// The screen box sits around the crown, which the bent trunk carries out to x 1.44, while the
    /// solid box stays at the foot.
    /// </summary>
    public static readonly Prop Palm =
        new Prop(BuildPalm()).Solid(0.5f, 3, 0.5f).Screened(new(1.4f, 6.1f, 0), new(5.2f, 1.6f, 5.2f));

    /// <summary>A few triangles that pass for a pine on a far shore.</summary>
    public static readonly Prop FarPine = new(new MeshBuilder()
        .Lathe(default, [new(2.5f, -0.4f), new(0.9f, 3.8f), new(1.7f, 3.6f), new(0, 8)], Needles, 5)
        .Build("Far pine"))
    {
        Kind = SceneryKind.Landscape,
    };

    public static readonly Prop FarOak = FarBroadleaf(Color.Hex(0x45A83E));
    public static readonly Prop FarMaple = FarBroadleaf(Color.Hex(0xDFA032));

    /// <summary>
    /// The flared foot starts 0.4 below the ground, so that no gap shows on a slope.
    /// </summary>
    private static MeshBuilder Trunk(float height, float radius, Color bark) => new MeshBuilder()
        .Lathe(default, [new(radius * 1.7f, -0.4f), new(radius, 0.5f), new(radius * 0.75f, height)], bark, 6);

    /// <summary>
    /// The top at 4 is open and relies on the crown to hide it; the crowns put on it here begin at
    /// about 2.9 to 3.2.
    /// </summary>
    private static MeshBuilder Sketch(Color bark) =>
        new MeshBuilder().Lathe(default, [new(0.55f, -0.4f), new(0.35f, 4)], bark, 3);

    private static Prop Broadleaf(Color leaves, Color? fruit = null)
    {
        var tree = Trunk(4, 0.36f, Paints.DarkWood)
            .Beam(new(0, 2.7f, 0), new(1.3f, 4, 0.3f), 0.26f, Paints.DarkWood)
            .RoundLump(new(0, 5.4f, 0), new(2.2f, 1.95f, 2.2f), leaves)
            .Lump(new(1.7f, 4.4f, 0.4f), new(1.4f, 1.2f, 1.4f), leaves.Lighter(0.05f))
            .Lump(new(-1.5f, 4.5f, -0.7f), new(1.35f, 1.15f, 1.35f), leaves.Darker(0.05f));
        // Without a fruit colour the pattern doesn't match, and the loop ends before its first
        // round.
        for (var i = 0; fruit is { } color && i < 7; i++)
        {
            // The tilt runs through 14, -8 and -30 degrees, while turns of 51 go nearly once
            // round. At 2.15 from the centre of a crown of radius 2.2, fruit of radius 0.24 pokes
            // out of the leaves.
            var direction = Rotations.Euler(i % 3 * -22 + 14, i * 51, 0).Rotate(Vector3.UnitZ);
            tree.Sphere(new Vector3(0, 5.4f, 0) + direction * 2.15f, 0.24f, color, 4);
        }

        var distant = Sketch(Paints.DarkWood).Lump(new(0, 5.2f, 0), new(2.8f, 2.3f, 2.5f), leaves).Build();
        return new Prop(tree.Build("Tree")) { DistantMesh = distant }
            .Solid(0.6f, 3, 0.6f)
            .Screened(new(0.1f, 5.3f, 0), new(5.9f, 4.2f, 4.4f));
    }

    private static Prop FarBroadleaf(Color leaves) =>
        new(new MeshBuilder().Lump(new(0, 2.2f, 0), new(3, 2.9f, 3), leaves).Build("Far tree"))
        {
            Kind = SceneryKind.Landscape,
        };

    private static Mesh BuildPalm()
    {
        const int joints = 6;
        var palm = new MeshBuilder();
        // Each piece widens from 0.22 to 0.31 on its way up and the next starts narrow again,
        // which leaves a ridge at the joints.
        for (var i = 0; i < joints; i++)
            palm.Taper(Joint(i), Joint(i + 1), 0.22f, 0.31f, i % 2 == 0 ? Paints.Wood : Paints.Wood.Darker(0.12f), 6);

        for (var i = 0; i < 7; i++)
        {
            using (palm.At(Joint(joints), new Vector3(i % 2 * -20, i * 360f / 7, 0)))
            {
                palm.Mirrored(half => AddHalfFrond(half, Fronds.Lighter(i % 2 * 0.12f)));
                if (i % 2 == 0)
                    palm.Sphere(new(0, -0.3f, 0.36f), 0.22f, Paints.DarkWood, 5);
            }
        }

        return palm.Build("Palm");

        // The shift sideways grows with the square of i, so the trunk bends over: joint 3 is at
        // (0.36, 3) and joint 6 at (1.44, 6.3).
        static Vector3 Joint(int i) => new(i * i * 0.04f, i * 1.1f - 0.3f, 0);
    }

    private static void AddHalfFrond(MeshBuilder palm, Color color)
    {
        // The rib and the edge share their first and last points, so the outer quads shrink to
        // triangles and the frond is pointed at both ends. In between the rib is higher, which
        // folds the frond like a roof once Mirrored has added the other half.
        Vector3[] rib = [new(0, 0, 0), new(0, 0.6f, 1.2f), new(0, 0.4f, 2.4f), new(0, -0.7f, 3.4f)];
        Vector3[] edge = [rib[0], new(0.62f, 0.3f, 1.15f), new(0.55f, 0.1f, 2.3f), rib[3]];
        for (var i = 1; i < rib.Length; i++)
        {
            palm.Quad(rib[i - 1], rib[i], edge[i], edge[i - 1], color);
            // The same quad wound the other way, for the underside.
            palm.Quad(rib[i - 1], edge[i - 1], edge[i], rib[i], color);
        }
    }
}
