/*
 * Builds the furniture of a village. Most of it is static props made once, while Stall makes a new
 * prop on each call, in the colour it is given. Bunting makes no prop: it builds a mesh between
 * two points and adds it straight to the map's scenery. In the lathe profiles each pair is a
 * radius and a height, so a profile that ends at radius 0 is closed there.
 */
namespace Trundle.Content.Maps.Props;

using Trundle.Engine.Rendering;

/// <summary>What stands about in a village.</summary>
public static class Street
{
    /// <summary>
    /// This is the top of the lamp's roof, which is centred at 4.44 and 0.32 tall: 4.44 + 0.16 =
    /// 4.6. Nothing ties the two together, so change them together.
    /// </summary>
    public const float LampHeight = 4.6f;

    private static readonly Color[] FlagColors = [Paints.Red, Paints.Yellow, Paints.Blue, Paints.White, Paints.Teal];

    public static readonly Prop Lamp = new Prop(new MeshBuilder()
        .Lathe(default, [new(0.3f, 0), new(0.26f, 0.35f), new(0.1f, 0.7f), new(0.07f, 3.7f)], Paints.Iron, 6)
        .Box(new(0, 3.72f, 0), new(0.4f, 0.08f, 0.4f), Paints.Iron)
        .TaperedBox(new(0, 4.02f, 0), new(0.32f, 0.52f, 0.32f), new(0.52f), Color.Hex(0xFFF0A0))
        .TaperedBox(new(0, 4.44f, 0), new(0.72f, 0.32f, 0.72f), new(0.08f), Paints.Iron)
        .Build("Lamp")).Solid(0.2f, 4, 0.2f);

    /// <summary>
    /// The solid box ends at the top of the seat, 0.48 + 0.05 = 0.53, and leaves out the back rest.
    /// </summary>
    public static readonly Prop Bench = new Prop(new MeshBuilder()
        .Box(new(0, 0.48f, 0), new(2.1f, 0.1f, 0.6f), Paints.Wood)
        .Box(new(0, 0.74f, -0.3f), new(2.1f, 0.18f, 0.08f), Paints.Wood)
        .Box(new(0, 0.99f, -0.33f), new(2.1f, 0.18f, 0.08f), Paints.Wood)
        .Mirrored(side => side
            .Box(new(0.8f, 0.22f, 0), new(0.12f, 0.44f, 0.5f), Paints.Iron)
            .Beam(new(0.8f, 0, -0.3f), new(0.8f, 1.05f, -0.41f), 0.1f, Paints.Iron))
        .Build("Bench")).Solid(2.1f, 0.53f, 0.6f);

    /// <summary>
    /// Seven points make six bands, counted from 0 at the foot. Bands 1 and 3, each 0.09 high, are
    /// the hoops, and band 5 is the lid. Ten sides, an even number, let the two shades of wood
    /// alternate all the way round.
    /// </summary>
    public static readonly Prop Barrel = new Prop(new MeshBuilder()
        .Lathe(
            default,
            [new(0.4f, 0), new(0.48f, 0.25f), new(0.5f, 0.34f), new(0.5f, 0.76f), new(0.48f, 0.85f), new(0.4f, 1.1f),
                new(0, 1.1f)],
            (band, side) => band is 1 or 3 ? Paints.Iron : Paints.Wood.Darker(side % 2 * 0.08f),
            10)
        .Build("Barrel")).Solid(0.8f, 1.1f, 0.8f);

    /// <summary>
    /// The slanting beam is 1.1 deep and the box 1.02, so a single beam shows as a brace on two
    /// opposite faces.
    /// </summary>
    public static readonly Prop Crate = new Prop(new MeshBuilder()
        .Box(new(0, 0.55f, 0), new(1.02f), Paints.Wood)
        .Box(new(0, 0.08f, 0), new(1.12f, 0.16f, 1.12f), Paints.DarkWood)
        .Box(new(0, 1.02f, 0), new(1.12f, 0.16f, 1.12f), Paints.DarkWood)
        .Beam(new(-0.44f, 0.14f, 0), new(0.44f, 0.96f, 0), new Vector2(1.1f, 0.15f), Paints.DarkWood)
        .Build("Crate")).Solid(1.1f, 1.1f, 1.1f);

    /// <summary>
    /// The inner cylinder is 0.03 longer at each end, so that its discs stand clear of the outer
    /// ones instead of flickering in the same plane.
    /// </summary>
    public static readonly Prop HayBale = new Prop(new MeshBuilder()
        .Cylinder(new(-0.7f, 0.72f, 0), new(0.7f, 0.72f, 0), 0.78f, Color.Hex(0xEDC654), 10)
        .Cylinder(new(-0.73f, 0.72f, 0), new(0.73f, 0.72f, 0), 0.45f, Color.Hex(0xD9AA3F), 8)
        .Build("Hay bale")).Solid(1.4f, 1.45f, 1.4f);

    public static readonly Prop Sheep = new Prop(new MeshBuilder()
        .RoundLump(new(0, 0.78f, 0), new(0.55f, 0.48f, 0.72f), Paints.White.Darker(0.06f))
        .BevelBox(new(0, 0.92f, 0.78f), new(0.36f, 0.4f, 0.44f), 0.08f, Paints.Iron)
        .Mirrored(side => side
            .Box(new(0.26f, 1.02f, 0.7f), new(0.2f, 0.07f, 0.12f), Paints.Iron)
            .Box(new(0.09f, 0.99f, 1), new(0.07f, 0.08f, 0.02f), Paints.White)
            .Box(new(0.24f, 0.2f, 0.36f), new(0.13f, 0.5f, 0.13f), Paints.Iron)
            .Box(new(0.24f, 0.2f, -0.36f), new(0.13f, 0.5f, 0.13f), Paints.Iron))
        .Build("Sheep"))
    {
        DistantMesh = new MeshBuilder().Box(new(0, 0.7f, 0), new(0.9f, 0.9f, 1.4f), Paints.White).Build(),
    }.Solid(0.9f, 1.2f, 1.4f);

    /// <summary>
    /// The lower water has a radius of 2.55 and the rim an inner one of 2.5, so the water's edge is
    /// hidden in the wall. The upper water lies 0.03 above the flat top of its bowl.
    /// </summary>
    public static readonly Prop Fountain = new Prop(new MeshBuilder()
        .Lathe(default, [new(3, 0), new(3, 0.6f), new(2.85f, 0.72f), new(2.5f, 0.72f), new(2.5f, 0.4f)], Paints.White)
        .Cylinder(default, new(0, 0.52f, 0), 2.55f, Color.Hex(0x4CC3F0))
        .Lathe(default, [new(0.7f, 0.5f), new(0.35f, 1.5f), new(1.3f, 2.1f), new(0, 2.1f)], Paints.White)
        .Cylinder(new(0, 2.05f, 0), new(0, 2.13f, 0), 1.1f, Color.Hex(0x4CC3F0))
        .Taper(new(0, 2.1f, 0), new(0, 2.8f, 0), 0.25f, 0.12f, Paints.White, 8)
        .Build("Fountain"))
    {
        // The spray moves, so it can't be part of the mesh and is added to the object passed in.
        // It starts at 2.8, the tip of the spout. A drop sent straight up at 4.8 for 1.4 seconds
        // ends at 2.8 + 6.72 - 8.82 = 0.7, just above the water at 0.52.
        AddMovingParts = fountain => fountain.AddChild("Spray", new(0, 2.8f, 0)).Add(new ParticleEmitter
        {
            Rate = 34,
            SpreadDegrees = 19,
            Speed = (4, 4.8f),
            Gravity = 9,
            Seconds = (1.25f, 1.4f),
            Size = (0.16f, 0.3f),
            Colors = [Color.White, Color.Hex(0xA5E6FF), Color.Hex(0x6CD0FA)],
            Material = Material.Unlit,
            ViewDistance = 80,
        }),
    }.Solid(4.8f, 0.72f, 4.8f);

    /// <summary>A market stall under a striped awning.</summary>
    public static Prop Stall(Color stripes)
    {
        var stall = new MeshBuilder()
            .BevelBox(new(0, 0.5f, 0.3f), new(3.2f, 1, 1.2f), 0.06f, Paints.Wood)
            .Mirrored(side => side
                .Box(new(1.55f, 1.25f, 0.85f), new(0.13f, 2.5f, 0.13f), Paints.DarkWood)
                .Box(new(1.55f, 1.5f, -0.85f), new(0.13f, 3, 0.13f), Paints.DarkWood));
        for (var i = 0; i < 7; i++)
        {
            // Seven strips of 0.52 reach from -1.82 to 1.82. The even ones are coloured, so both
            // outer strips match.
            var (x, color) = ((i - 3) * 0.52f, i % 2 == 0 ? stripes : Paints.White);
            stall.Beam(new(x, 3.1f, -1.1f), new(x, 2.45f, 1.3f), new Vector2(0.52f, 0.07f), color)
                .Box(new(x, 2.33f, 1.3f), new(0.52f, 0.28f, 0.06f), color)
                .Sphere(new(x * 0.8f, 1.15f, 0.3f + i % 2 * 0.3f), 0.2f, i < 3 ? Paints.Red : Paints.Orange, 6);
        }

        return new Prop(stall.Build("Stall")).Solid(3.2f, 1, 1.8f).Screened(new(0, 2.7f, 0.1f), new(3.7f, 0.9f, 2.6f));
    }

    /// <summary>A string of little flags that sags between two points.</summary>
    public static void Bunting(this MapBuilder map, Vector3 from, Vector3 to)
    {
        const float flagMetres = 0.75f;
        var length = Vector3.Distance(from, to);
        // Rounding down makes the flags a little wider, never narrower: 10 metres give 13 flags of
        // 0.77. Below 0.75 metres there are none, and as the loop is skipped, Along never divides
        // by 0.
        var flags = (int)(length / flagMetres);
        var bunting = new MeshBuilder();
        for (var i = 0; i < flags; i++)
        {
            var (left, right) = (Along(i + 0.1f), Along(i + 0.9f));
            var tip = Along(i + 0.5f) - Vector3.UnitY * 0.6f;
            var color = FlagColors[i % FlagColors.Length];
            bunting.Beam(Along(i), Along(i + 1), 0.035f, Paints.White)
                .Triangle(left, right, tip, color)
                .Triangle(right, left, tip, color);
        }

        map.AddScenery(bunting.Build("Bunting"));

        // Takes a place counted in flags and lowers the straight line by half a sine wave: nothing
        // at the ends and 4 percent of the length in the middle, so 0.4 for 10 metres.
        Vector3 Along(float flag) =>
            Vector3.Lerp(from, to, flag / flags)
            - Vector3.UnitY * (MathF.Sin(MathF.PI * flag / flags) * length * 0.04f);
    }
}
