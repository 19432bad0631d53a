/*
 * Builds small plants as static props for maps to share. BushOf, Tuft and Bunch each give one
 * shape in several colours, and WithBlossoms and CactusArm add parts to a builder they are handed.
 * The fields are set from top to bottom, so the colours and bush measures must stay above the
 * props that read them. Grass, flowers and the toadstool are of kind Detail, which SceneryChunks
 * gives a short view distance and no shadows.
 */
namespace Trundle.Content.Maps.Props;

using Trundle.Engine.Rendering;

public static class Plants
{
    /// <summary>
    /// Centre and size of the box that the three bushes pass to Screened, as they share the lumps
    /// of BushOf. It lies within those lumps, which span about 2.7 by 1.95 on the ground, so adjust
    /// it when they change.
    /// </summary>
    private static readonly Vector3 BushCentre = new(0.05f, 0.5f, 0);
    private static readonly Vector3 BushSize = new(2.4f, 1, 1.7f);

    private static readonly Color Leaves = Color.Hex(0x3FA343);
    private static readonly Color CactusGreen = Color.Hex(0x4FA85C);

    public static readonly Prop Bush = new Prop(BushOf(Leaves).Build("Bush")).Screened(BushCentre, BushSize);

    public static readonly Prop DryBush =
        new Prop(BushOf(Color.Hex(0x9A9C48)).Build("Dry bush")).Screened(BushCentre, BushSize);

    public static readonly Prop RoseBush =
        new Prop(WithBlossoms(BushOf(Leaves), Paints.Pink).Build("Rose bush")).Screened(BushCentre, BushSize);
    public static readonly Prop Grass = Tuft(Color.Hex(0x57B23E), Color.Hex(0xA9E060));
    public static readonly Prop DryGrass = Tuft(Color.Hex(0xB79A4C), Color.Hex(0xF0DC8C));

    public static readonly IReadOnlyList<Prop> Flowers =
        [.. new[] { Paints.White, Paints.Yellow, Paints.Pink, Paints.Red, Paints.Purple }.Select(Bunch)];

    public static readonly Prop Toadstool = new(new MeshBuilder()
        .Taper(default, new(0, 0.3f, 0), 0.11f, 0.08f, Paints.Cream, 5)
        .Dome(new(0, 0.27f, 0), new(0.28f, 0.2f, 0.28f), Paints.Red, 7)
        .Box(new(0.11f, 0.42f, 0.06f), new(0.08f), Paints.White)
        .Box(new(-0.12f, 0.4f, -0.1f), new(0.08f), Paints.White)
        .Build("Toadstool"))
    {
        Kind = SceneryKind.Detail,
    };

    /// <summary>
    /// The stem starts 0.3 below the ground, so that its open foot doesn't show on a slope. The
    /// arms reach 1.28 to either side, well outside the box given to Solid.
    /// </summary>
    public static readonly Prop Cactus = new Prop(new MeshBuilder()
        .Cylinder(new(0, -0.3f, 0), new(0, 3.6f, 0), 0.42f, CactusGreen, 7)
        .Dome(new(0, 3.6f, 0), new(0.42f), CactusGreen, 7)
        .CactusArm(side: 1, height: 1.4f)
        .CactusArm(side: -1, height: 2)
        .Build("Cactus")).Solid(0.7f, 3.6f, 0.7f);

    private static MeshBuilder BushOf(Color leaves) => new MeshBuilder()
        .Lump(new(0, 0.45f, 0), new(0.95f, 0.8f, 0.95f), leaves)
        .Lump(new(0.8f, 0.3f, 0.2f), new(0.65f, 0.55f, 0.65f), leaves.Lighter(0.1f))
        .Lump(new(-0.65f, 0.25f, -0.4f), new(0.6f, 0.5f, 0.6f), leaves.Lighter(0.05f));

    private static MeshBuilder WithBlossoms(MeshBuilder bush, Color color)
    {
        for (var i = 0; i < 6; i++)
        {
            // Turns of 60 degrees take the six blossoms once round the bush, while the tilt runs
            // through -20, -42 and -64 twice; i = 4 gives a turn of 240 and a tilt of -42. The
            // pivot is the centre of the largest lump.
            using (bush.At(new(0, 0.45f, 0), new Vector3(-20 - i % 3 * 22, i * 60, 45)))
                bush.Box(new(0, 0, 0.76f), new(0.2f), color);
        }

        return bush;
    }

    /// <summary>
    /// The side is 1 or -1 and sets both the direction and the reach. The sphere fills the elbow
    /// where the level and the upright cylinder meet. With a height of 2 the upright ends at 3.1,
    /// below the stem's 3.6.
    /// </summary>
    private static MeshBuilder CactusArm(this MeshBuilder cactus, float side, float height) => cactus
        .Cylinder(new(0, height, 0), new(side, height + 0.15f, 0), 0.25f, CactusGreen, 6)
        .Sphere(new(side, height + 0.15f, 0), 0.28f, CactusGreen, 6)
        .Cylinder(new(side, height + 0.15f, 0), new(side, height + 1.1f, 0), 0.28f, CactusGreen, 6)
        .Dome(new(side, height + 1.1f, 0), new(0.28f), CactusGreen, 6);

    private static Prop Tuft(Color root, Color tip)
    {
        var tuft = new MeshBuilder();
        for (var blade = 0; blade < 4; blade++)
        {
            // Steps of 97 degrees and sizes from 0.75 to 1.05 keep the four blades from forming a
            // regular cross.
            using (tuft.At(default, new Vector3(0, blade * 97, 0), 0.75f + blade * 0.1f))
            {
                Vector3 left = new(-0.09f, 0, 0.05f), right = new(0.09f, 0, 0.05f), top = new(0, 0.42f, 0.24f);
                // The blade is a single sheet, so it is added in both windings to be seen from
                // either side.
                tuft.Face([left, top, right], [root, tip, root]).Face([right, top, left], [root, tip, root]);
            }
        }

        return new Prop(tuft.Build("Grass")) { Kind = SceneryKind.Detail };
    }

    private static Prop Bunch(Color petals)
    {
        var bunch = new MeshBuilder();
        // Yellow petals get an orange heart, as a yellow one wouldn't stand out.
        var heart = petals == Paints.Yellow ? Paints.Orange : Paints.Yellow;
        for (var i = 0; i < 3; i++)
        {
            using (bunch.At(default, new Vector3(30, i * 120, 0), 0.85f + i * 0.17f))
            {
                bunch.Lathe(default, [new(0.035f, 0), new(0, 0.42f)], Leaves, 3);
                bunch.Lathe(default, [new(0, 0.33f), new(0.15f, 0.41f), new(0, 0.39f)], petals, 5);
                bunch.Lathe(default, [new(0.06f, 0.4f), new(0, 0.45f)], heart, 3);
            }
        }

        return new Prop(bunch.Build("Flowers")) { Kind = SceneryKind.Detail };
    }
}
