/*
 * Models harbour scenery out of simple solids. The ships and bridge towers are single props built
 * when the type is first used, while houses, cranes and buoys are built anew at each call, because
 * their colour or size varies. What stops a player is declared apart from the mesh, through Solids
 * or Solid, so a change to a shape usually needs a matching change there.
 */
namespace Trundle.Content.Maps.Coast.Props;

using Trundle.Engine.Rendering;

/// <summary>A harbour's buildings and ships. A ship's origin is on the waterline.</summary>
internal static class Docks
{
    private const float StoreyMetres = 3;
    /// <summary>
    /// Half the width and depth of a townhouse. Pane draws at this distance too, so windows stay on
    /// the walls when it changes.
    /// </summary>
    private const float HouseHalf = 3.5f;

    private static readonly Color Tiles = Color.Hex(0xD9654A);
    private static readonly Color[] Cargo = [Paints.Orange, Paints.Teal, Paints.Yellow, Paints.Purple, Paints.Red];

    /// <summary>
    /// A unit outline that Hull stretches: x is the share of the half beam, y the share of the half
    /// length, with a narrowed stern at -1 and the bow's point at 1.
    /// </summary>
    private static readonly Vector2[] HullShape =
        [new(-0.75f, -1), new(-1, -0.7f), new(-1, 0.5f), new(0, 1), new(1, 0.5f), new(1, -0.7f), new(0.75f, -1)];

    /// <summary>
    /// Must stay below HullShape and Cargo, since static fields are initialised in the order of the
    /// text and BuildFreighter reads both.
    /// </summary>
    public static readonly Prop Freighter = new(BuildFreighter()) { Kind = SceneryKind.Landscape };
    public static readonly Prop Galleon = new(BuildGalleon()) { Kind = SceneryKind.Landscape };

    /// <summary>One end of a drawbridge, with the chains that hold its leaf up ahead.</summary>
    public static readonly Prop BridgeTowers = new(new MeshBuilder()
        .Mirrored(side => side
            .Box(new(6, 6, 0), new(3.6f, 12, 3.6f), Paints.Cream)
            .Box(new(6, 0.7f, 0), new(4, 1.4f, 4), Paints.Stone)
            .Box(new(6, 7, 0), new(1.1f, 2.2f, 3.7f), Paints.Iron)
            .TaperedBox(new(6, 14.4f, 0), new(4.6f, 4.8f, 4.6f), new(0.1f), Paints.Blue)
            .Beam(new(4.4f, 10, 0), new(1.9f, 0.8f, 11.5f), 0.14f, Paints.Iron))
        .Box(new(0, 10.4f, 0), new(9, 1.6f, 2), Paints.Blue)
        .Build("Bridge towers"))
    {
        // Repeats the two tower boxes by hand, so resize them together. The roofs, chains and
        // crossbeam have no solid, and 8.4 m stay free between the towers.
        Kind = SceneryKind.Landscape,
        Solids = [Bounds.Around(new(-6, 6, 0), new(3.6f, 12, 3.6f)), Bounds.Around(new(6, 6, 0), new(3.6f, 12, 3.6f))],
    };

    /// <summary>A narrow gabled house for a terrace: it has windows at the front and the back only.</summary>
    public static Prop Townhouse(Color walls, int storeys)
    {
        const float half = HouseHalf;
        // Three storeys put the eaves at 9.6 m and the gable's peak at 13 m.
        var eaves = storeys * StoreyMetres + 0.6f;
        Vector2[] gable = [new(-half, 0), new(-half, eaves), new(0, eaves + 3.4f), new(half, eaves), new(half, 0)];
        var house = new MeshBuilder()
            .Prism(default, gable, 2 * half, walls)
            .Mirrored(side => side
                .Beam(new(0, eaves + 3.6f, 0), new(half + 0.1f, eaves + 0.1f, 0), new Vector2(7.7f, 0.35f), Tiles));
        // Taken before the panes are added, so the distant mesh has just the walls and the roof.
        var distant = house.Build();

        // Pane only draws on the wall at +z, so the same door and windows are drawn once as they
        // are and once turned half round.
        foreach (var yaw in (float[])[0, 180])
        {
            // Disposed at the end of each pass, which ends this turn before the next begins.
            using var wall = house.At(default, new Vector3(0, yaw, 0));
            house.Pane(new(0, 1.2f), new(0.7f, 1.2f), walls.Darker(0.45f))
                .Pane(new(0, eaves + 1), new(0.45f), Paints.Glass);
            // Window centres lie at 1.9, 4.9 and 7.9 m for three storeys. The sideways offset of 2
            // m keeps their frames clear of the door's, which ends 0.86 m from the middle.
            for (var storey = 0; storey < storeys; storey++)
                house.Mirrored(side => side.Pane(new(2, 1.9f + storey * StoreyMetres), new(0.55f, 0.75f), Paints.Blue));
        }

        // Above the walls the roof only hides, in two steps of its slope.
        const float lowerRoof = 1.5f;
        // Equals the depth given to the roof's beams above, and must change with it.
        const float roofDepth = 7.7f;
        // The walls are solid up to the eaves. The lower screen covers the next 1.5 m at 7.2 m
        // wide, and the upper one the 2.1 m from there to the ridge at 3.85 m wide, which roughly
        // follows the narrowing roof.
        return new Prop(house.Build("Townhouse")) { DistantMesh = distant }
            .Solid(2 * half, eaves, 2 * half)
            .Screened(new(0, eaves + lowerRoof / 2, 0), new(2 * half + 0.2f, lowerRoof, roofDepth))
            .Screened(new(0, eaves + (lowerRoof + 3.6f) / 2, 0), new(half * 1.1f, 3.6f - lowerRoof, roofDepth));
    }

    /// <summary>A gantry over the track, whose jib holds a container out to the left.</summary>
    public static Prop Crane(Color color) => new(new MeshBuilder()
        .Mirrored(side => side
            .Beam(new(6.5f, 0, -3), new(6.5f, 15, 0), 0.7f, color)
            .Beam(new(6.5f, 0, 3), new(6.5f, 15, 0), 0.7f, color)
            .Box(new(6.5f, 0.4f, 0), new(1.2f, 0.8f, 7.6f), Paints.Iron)
            .Beam(new(6.5f, 15, 0), new(0, 21, 0), 0.45f, color))
        .Box(new(-8, 15, 0), new(36, 1.2f, 1.4f), color)
        .Beam(new(0, 21, 0), new(-24, 15.5f, 0), 0.2f, Paints.Iron)
        .Box(new(3, 13.3f, 0), new(2.6f, 2.2f, 2.4f), Paints.White)
        .Box(new(3, 13.5f, 0), new(2, 0.9f, 2.5f), Paints.Glass)
        .Box(new(-13, 12.5f, 0), new(0.14f, 5, 0.14f), Paints.Iron)
        .Box(new(-13, 9, 0), new(2.8f, 2.6f, 6.4f), Paints.Yellow)
        .Build("Crane"))
    {
        // Only the feet are solid, up to 2 m, which leaves 12 m between them for the track. The
        // legs above, the jib and the container are not.
        Kind = SceneryKind.Landscape,
        Solids = [Bounds.Around(new(-6.5f, 1, 0), new(1, 2, 7)), Bounds.Around(new(6.5f, 1, 0), new(1, 2, 7))],
    };

    /// <summary>
    /// Bands count upwards between neighbouring points of the profile, so white falls on the flat
    /// skirt at the water and on the stretch from 2 to 3 m.
    /// </summary>
    public static Prop Buoy(Color color) => new Prop(new MeshBuilder()
        .Lathe(
            default,
            [new(2, 0.1f), new(1.3f, 0.12f), new(1.3f, 0.7f), new(0.7f, 1), new(0.5f, 2), new(0.4f, 3), new(0, 4)],
            (band, _) => band is 0 or 4 ? Paints.White : color,
            7)
        .Build("Buoy")).OnlyNearby();

    /// <summary>
    /// Draws a white frame 0.16 m larger than the pane on every side, 0.03 m in front of the wall,
    /// and the pane 0.03 m in front of that. The steps keep the three surfaces from flickering. It
    /// returns the builder so that calls can be chained.
    /// </summary>
    private static MeshBuilder Pane(this MeshBuilder house, Vector2 centre, Vector2 half, Color color)
    {
        AddRectangle(half + new Vector2(0.16f), HouseHalf + 0.03f, Paints.White);
        AddRectangle(half, HouseHalf + 0.06f, color);
        return house;

        void AddRectangle(Vector2 reach, float z, Color fill)
        {
            var (min, max) = (centre - reach, centre + reach);
            house.Quad(new(max.X, min.Y, z), new(max.X, max.Y, z), new(min.X, max.Y, z), new(min.X, min.Y, z), fill);
        }
    }

    /// <summary>A hull seen from above, with its bow at +z.</summary>
    private static Vector2[] Hull(float halfBeam, float halfLength) =>
        Array.ConvertAll(HullShape, corner => corner * new Vector2(halfBeam, halfLength));

    private static Mesh BuildFreighter()
    {
        // The slabs stack without gaps: red from -0.2 to 1.4 m, blue up to 6.2 and the white rim
        // up to 6.6, where the containers stand. A change to one height shifts what rests on it.
        var ship = new MeshBuilder()
            .Slab(new(0, 0.6f, 0), Hull(6.6f, 31), 1.6f, Paints.Red)
            .Slab(new(0, 3.8f, 0), Hull(7, 32), 4.8f, Color.Hex(0x2F4F96))
            .Slab(new(0, 6.4f, 0), Hull(7.2f, 32.4f), 0.4f, Paints.White)
            .Box(new(0, 10.6f, -23), new(10, 8, 8), Paints.White)
            .Box(new(0, 13, -23), new(10.2f, 1.2f, 8.2f), Paints.Glass)
            .Lathe(
                new(0, 14.6f, -24),
                [new(2, 0), new(1.9f, 2), new(1.85f, 3), new(1.8f, 4.4f), new(0, 4.4f)],
                (band, _) => band == 1 ? Paints.White : Paints.Red,
                8);
        for (var i = 0; i < 26; i++)
        {
            // Four across, four along, then a second layer; the integer divisions pick row and
            // layer. The first 16 fill the lower layer and 10 remain for the upper. Number 21 is
            // in column 1, row 1, layer 1, at x = -1.5, y = 10.6, z = -4.4.
            var centre = new Vector3((i % 4 - 1.5f) * 3, 7.9f + i / 16 * 2.7f, i / 4 % 4 * 7.6f - 12);
            // Mixes the colours in a fixed way: the first four picks are 0, 2, 3 and 0.
            ship.Box(centre, new(2.8f, 2.6f, 7), Cargo[i * 7 % 11 % Cargo.Length]);
        }

        return ship.Build("Freighter");
    }

    private static Mesh BuildGalleon()
    {
        // The last slab, the deck, is narrower than the yellow one but ends 0.05 m higher, so
        // yellow shows as a rim round it. The flag's height of 25 m belongs to the middle mast,
        // which ends at 26.
        var ship = new MeshBuilder()
            .Slab(new(0, 1, 0), Hull(4, 14), 3, Paints.DarkWood)
            .Slab(new(0, 3.4f, 0), Hull(4.6f, 15.5f), 1.8f, Paints.Wood)
            .Slab(new(0, 4.5f, 0), Hull(4.8f, 16), 0.4f, Paints.Yellow)
            .Slab(new(0, 4.6f, 0), Hull(4.2f, 15), 0.3f, Paints.Wood)
            .Box(new(0, 6, -11.5f), new(7.6f, 3, 7), Paints.Red)
            .Box(new(0, 6.2f, -11.5f), new(7.7f, 0.9f, 4.6f), Paints.Glass)
            .Beam(new(0, 4.4f, 14), new(0, 7.4f, 22), 0.4f, Paints.DarkWood)
            .Prism(new(0, 25, -1), [new(0, -1), new(0, 1), new(4, 0)], 0.1f, Paints.Iron);
        foreach (var (z, height) in (ReadOnlySpan<(float, float)>)[(7, 20), (-1, 26), (-9, 19)])
        {
            ship.Cylinder(new(0, 4, z), new(0, height, z), 0.3f, Paints.DarkWood, 5);
            // Sails hang from 5 m below the masthead, every 6 m, while they stay above 9 m. The 26
            // m mast gets two, at 21 and 15, and the others one each.
            for (var y = height - 5; y > 9; y -= 6)
            {
                // Lower sails are wider: 8.5 m for the first on a mast and about 10.5 m for the
                // second.
                var canvas = new Vector2(6.8f + (height - y) * 0.34f, 0.1f);
                // Two panels make the belly of the sail: the upper slants forward from the yard to
                // z + 1.6, and the lower falls back to z + 0.8.
                ship.Box(new(0, y + 2.6f, z + 0.4f), new(canvas.X + 1, 0.25f, 0.25f), Paints.DarkWood)
                    .Beam(new(0, y + 2.5f, z + 0.4f), new(0, y, z + 1.6f), canvas, Paints.Cream)
                    .Beam(new(0, y, z + 1.6f), new(0, y - 2.4f, z + 0.8f), canvas, Paints.White);
            }
        }

        return ship.Build("Galleon");
    }
}
