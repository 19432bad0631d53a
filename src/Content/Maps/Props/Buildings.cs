/*
 * Models buildings as props from simple shapes, in metres, with the origin at ground level and the
 * door towards +z. The fixed ones are built once and shared, while House builds new meshes at each
 * call, so keep its result when placing many alike. The private extension methods add doors,
 * windows, towers and roof slopes to a MeshBuilder and return it for chaining. Boxes given through
 * Solid and Screened are separate from the mesh and must be changed along with it.
 */
namespace Trundle.Content.Maps.Props;

using Trundle.Engine.Rendering;

public static class Buildings
{
    /// <summary>
    /// The step between rows of windows, and what each storey adds to the height of the eaves.
    /// </summary>
    private const float StoreyMetres = 2.9f;

    /// <summary>
    /// Each windmill reads this when its moving parts are added, so all of them share one mesh.
    /// </summary>
    private static readonly Mesh Sails = BuildSails();

    /// <summary>
    /// The stone foot reaches 2 metres below the origin, which hides gaps on sloping ground. The
    /// sails are an object apart because the map merges the mesh itself into static scenery; they
    /// sit at z 4.1, just beyond the end of the shaft at z 4.
    /// </summary>
    public static readonly Prop Windmill = new Prop(new MeshBuilder()
        .Taper(new(0, -2, 0), new(0, 1.2f, 0), 4.1f, 3.8f, Paints.Stone, 8)
        .Taper(new(0, 1.2f, 0), new(0, 11, 0), 3.6f, 2.4f, Paints.Cream, 8)
        .Cylinder(new(0, 4.2f, 0), new(0, 4.5f, 0), 4, Paints.DarkWood, 8)
        .Lathe(new(0, 11, 0), [new(0, 0), new(3, 0), new(2.4f, 1.7f), new(0, 3.6f)], Paints.Red, 8)
        .Cylinder(new(0, 11.4f, 1), new(0, 11.4f, 4), 0.35f, Paints.DarkWood, 6)
        .Door(new(0, 0, 3.65f), Paints.Blue)
        .Window(new(0, 7, 2.8f), Paints.Blue)
        .Build("Windmill"))
    {
        Kind = SceneryKind.Landscape,
        AddMovingParts = mill => mill.AddModel("Sails", Sails, new(0, 11.4f, 4.1f))
            .Add(new RotateObject { rotationAxis = RotationAxis.Z, rotationSpeed = 24 }),
    }.Solid(6.6f, 12, 6.6f);

    /// <summary>
    /// The six points of the tower's outline narrow from radius 3.2 to 1.9 and rise 16 metres from
    /// y 1. They end at y 17, where the gallery begins, so a change of the steps must move
    /// everything above.
    /// </summary>
    public static readonly Prop Lighthouse = new Prop(new MeshBuilder()
        .Taper(new(0, -2, 0), new(0, 1, 0), 4.2f, 3.8f, Paints.Stone)
        .Lathe(
            new(0, 1, 0),
            [.. Enumerable.Range(0, 6).Select(band => new Vector2(3.2f - band * 0.26f, band * 3.2f))],
            (band, _) => band % 2 == 0 ? Paints.White : Paints.Red)
        .Cylinder(new(0, 17, 0), new(0, 17.4f, 0), 2.9f, Paints.Iron)
        .Torus(new(0, 18.3f, 0), 2.75f, 0.08f, Paints.Iron, 12, 4)
        .Cylinder(new(0, 17.4f, 0), new(0, 19.8f, 0), 1.5f, Color.Hex(0xFFEE8A), 8)
        .Cone(new(0, 19.8f, 0), new(0, 22, 0), 2.2f, Paints.Red)
        .Door(new(0, 1, 3.05f), Paints.Blue)
        .Build("Lighthouse"))
    {
        Kind = SceneryKind.Landscape,
    }.Solid(6, 20, 6);

    /// <summary>
    /// Each leg and brace is written once and mirrored to the other side. The solid box fills the
    /// space between the legs too, so nobody walks under the tank.
    /// </summary>
    public static readonly Prop WaterTower = new Prop(new MeshBuilder()
        .Mirrored(side => side
            .Beam(new(2.1f, -0.3f, 2.1f), new(1.5f, 6, 1.5f), 0.32f, Paints.DarkWood)
            .Beam(new(2.1f, -0.3f, -2.1f), new(1.5f, 6, -1.5f), 0.32f, Paints.DarkWood)
            .Beam(new(2, 1, 2), new(-1.6f, 5, 1.6f), 0.18f, Paints.Wood)
            .Beam(new(2, 1, -2), new(-1.6f, 5, -1.6f), 0.18f, Paints.Wood))
        .Cylinder(new(0, 6, 0), new(0, 9.4f, 0), 2.4f, Paints.Wood)
        .Cylinder(new(0, 6.6f, 0), new(0, 6.85f, 0), 2.46f, Paints.Iron)
        .Cylinder(new(0, 8.5f, 0), new(0, 8.75f, 0), 2.46f, Paints.Iron)
        .Cone(new(0, 9.4f, 0), new(0, 11, 0), 2.8f, Paints.Teal)
        .Build("Water tower")).Solid(3.6f, 9, 3.6f);

    /// <summary>A keep with four towers, big enough to be a landmark on a far hill.</summary>
    public static readonly Prop Castle = new(new MeshBuilder()
        .Box(new(0, 1, 0), new(20, 14, 16), Paints.Cream)
        .Box(new(0, 2, 8), new(4, 6, 0.4f), Paints.DarkWood)
        .Tower(new(0, 0, -1), 4.2f, 19)
        .Mirrored(side => side.Tower(new(10, 0, 8), 2.7f, 12).Tower(new(10, 0, -8), 2.7f, 14))
        .Build("Castle"))
    {
        // Seen from any distance. The walls go down to y -6 and the towers to -8, so the ground
        // may fall away beneath them. No solid box is added here.
        Kind = SceneryKind.Landscape,
    };

    /// <summary>A gabled cottage, 7 metres wide, with its door in the gable.</summary>
    public static Prop House(Color walls, Color roof, int storeys = 1)
    {
        const float half = 3.5f;
        const float rise = 3;
        // One storey puts the eaves at 3.4 and the ridge at 6.4; two put them at 6.3 and 9.3.
        var eaves = storeys * StoreyMetres + 0.5f;
        // Runs from the lower left over the ridge to the lower right. The near and the distant
        // mesh both use it, so the outline holds when one replaces the other.
        Vector2[] gable = [new(-half, 0), new(-half, eaves), new(0, eaves + rise), new(half, eaves), new(half, 0)];
        var house = new MeshBuilder()
            .Box(new(0, -0.25f, 0), new(half * 2 + 0.2f, 1.5f, half * 2 + 0.2f), Paints.Stone)
            .Prism(default, gable, half * 2, walls)
            .Box(new(0, eaves - 0.1f, 0), new(half * 2 + 0.14f, 0.24f, half * 2 + 0.14f), Paints.DarkWood)
            .Box(new(1.8f, eaves + 2.5f, -1.4f), new(0.9f, 2.4f, 0.9f), Paints.Stone)
            .Box(new(1.8f, eaves + 3.7f, -1.4f), new(1.1f, 0.25f, 1.1f), Paints.Iron)
            .Box(new(0, eaves + rise + 0.3f, 0), new(0.5f, 0.3f, half * 2 + 1.3f), roof.Darker(0.18f))
            .Cylinder(new(0, eaves + 1.2f, -half - 0.06f), new(0, eaves + 1.2f, half + 0.06f), 0.62f, Paints.White)
            .Cylinder(new(0, eaves + 1.2f, -half - 0.1f), new(0, eaves + 1.2f, half + 0.1f), 0.46f, Paints.Glass)
            .Door(new(0, 0, half + 0.05f), roof)
            .Mirrored(side => side.RoofSlope(new(0, eaves + rise, 0), new(half + 0.7f, eaves - 0.6f, 0), roof)
                .Box(new(half, eaves / 2, half), new(0.3f, eaves, 0.3f), Paints.DarkWood)
                .Box(new(half, eaves / 2, -half), new(0.3f, eaves, 0.3f), Paints.DarkWood));
        for (var wall = 0; wall < 4; wall++)
        {
            // Turns what is added inside the block by a quarter per wall; leaving the block ends
            // the turn. One window position fits all four walls only because the house is square.
            // At x 2 the shutters begin at 1.125, clear of the door frame, which ends at 0.8.
            using (house.At(default, new Vector3(0, wall * 90, 0)))
            {
                for (var storey = 0; storey < storeys; storey++)
                    house.Mirrored(side => side.Window(new(2, 1.85f + storey * StoreyMetres, half), roof));
            }
        }

        // Few shapes for a far view: one slab of glass runs right through the house and shows as a
        // window at both gables. It has a single row, whatever the number of storeys.
        var distant = new MeshBuilder()
            .Prism(default, gable, half * 2, walls)
            .Mirrored(side => side
                .Beam(new(0, eaves + rise + 0.2f, 0), new(half + 0.7f, eaves - 0.4f, 0), new Vector2(8.1f, 0.3f), roof)
                .Box(new(2, 1.85f, 0), new(1.3f, 1.1f, half * 2 + 0.2f), Paints.Glass));
        // The walls are solid a little above the eaves; the roof above them only hides, in two steps of its slope.
        const float solidAboveEaves = 1.5f;
        const float overhang = 0.7f;
        const float roofDepth = half * 2 + 1.2f;
        // For one storey, with eaves at 3.4, the lower box spans y 2.7 to 4.9 and the upper one
        // 4.9 to 7.1. They meet where the solid walls end, so changing solidAboveEaves moves all
        // three together.
        var lowerRoof = new Vector3(0, eaves + (solidAboveEaves - overhang) / 2, 0);
        var upperRoof = new Vector3(0, eaves + (solidAboveEaves + rise + overhang) / 2, 0);
        // Solid and Screened each return a changed copy, so the boxes exist only on the result of
        // the whole chain.
        return new Prop(house.Build("House")) { DistantMesh = distant.Build() }
            .Solid(half * 2, eaves + solidAboveEaves, half * 2)
            .Screened(lowerRoof, new((half + overhang) * 2, solidAboveEaves + overhang, roofDepth))
            .Screened(upperRoof, new(half * 1.3f, rise + overhang - solidAboveEaves, roofDepth));
    }

    /// <summary>
    /// Lays four courses from the ridge down. Each runs 5% of a course past the start of the next,
    /// and its lower end is lifted more than its upper one, so it overlaps the next like shingles.
    /// Odd courses are slightly wider and darker, which sets them apart.
    /// </summary>
    private static MeshBuilder RoofSlope(this MeshBuilder builder, Vector3 ridge, Vector3 eaves, Color color)
    {
        const int courses = 4;
        for (var i = 0; i < courses; i++)
        {
            var upper = Vector3.Lerp(ridge, eaves, (float)i / courses) + Vector3.UnitY * 0.12f;
            var lower = Vector3.Lerp(ridge, eaves, (i + 1.05f) / courses) + Vector3.UnitY * 0.3f;
            builder.Beam(upper, lower, new Vector2(8.1f + i % 2 * 0.06f, 0.28f), color.Darker(i % 2 * 0.06f));
        }

        return builder;
    }

    /// <summary>
    /// Takes the middle of the door's bottom edge, on a wall that faces +z. The leaf stands 0.04 in
    /// front of the frame, so that their faces do not coincide and flicker.
    /// </summary>
    private static MeshBuilder Door(this MeshBuilder builder, Vector3 sill, Color color) => builder
        .Box(sill + new Vector3(0, 1.25f, 0), new(1.6f, 2.5f, 0.24f), Paints.White)
        .Box(sill + new Vector3(0, 1.15f, 0.04f), new(1.25f, 2.3f, 0.24f), color.Darker(0.1f))
        .Box(sill + new Vector3(0.4f, 1.15f, 0.2f), new(0.12f), Paints.Yellow);

    /// <summary>
    /// All boxes share a centre and grow deeper from the shutters to the bar, so each shows in
    /// front of the one before.
    /// </summary>
    private static MeshBuilder Window(this MeshBuilder builder, Vector3 centre, Color shutters) => builder
        .Box(centre, new(1.75f, 1.1f, 0.12f), shutters)
        .Box(centre, new(1.1f, 1.25f, 0.2f), Paints.White)
        .Box(centre, new(0.86f, 1, 0.26f), Paints.Glass)
        .Box(centre, new(0.08f, 1.02f, 0.32f), Paints.White);

    /// <summary>
    /// Needs a foot at y 0, as the castle gives: the wall is measured from the foot, while the roof
    /// and the window take the height as their y.
    /// </summary>
    private static MeshBuilder Tower(this MeshBuilder builder, Vector3 foot, float radius, float height) => builder
        .Lathe(foot, [new(radius, -8), new(radius, height - 2), new(radius * 1.2f, height)], Paints.White, 8)
        .Cone(foot with { Y = height }, foot with { Y = height + radius * 2.6f }, radius * 1.4f, Paints.Blue, 8)
        .Box(foot with { Y = height - 3.5f }, new(0.9f, 1.8f, radius * 2), Paints.Iron);

    private static Mesh BuildSails()
    {
        var sails = new MeshBuilder().Sphere(default, 0.6f, Paints.Red, 8);
        for (var i = 0; i < 4; i++)
        {
            // The sails stand at 30, 120, 210 and 300 degrees, so that they do not rest as an
            // upright cross.
            using (sails.At(default, new Vector3(0, 0, i * 90 + 30)))
            {
                sails.Box(new(0, 4, 0), new(0.28f, 8, 0.28f), Paints.DarkWood);
                sails.Box(new(1, 4.9f, 0), new(1.8f, 5.8f, 0.08f), Paints.White);
                // Ribs at 2, 3.93, 5.86 and 7.79 run from one end of the cloth, which spans 2 to
                // 7.8, to the other.
                for (var rib = 0; rib < 4; rib++)
                    sails.Box(new(1, 2 + rib * 1.93f, 0), new(1.95f, 0.12f, 0.16f), Paints.Wood);
            }
        }

        return sails.Build("Sails");
    }
}
