/*
 * Shapes the ground on which the other sections of the valley stand: a plateau in a lake, hills
 * and mountains round it, and balloons and boats between. Plant then scatters woods, flowers,
 * grass and stones over the plateau. Areas are given as least x, least z, greatest x, greatest z.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using static Scattering;

/// <summary>The island, the lake round it, the far shores and what grows on them all.</summary>
public static class ValleyLandscape
{
    private const float Lake = MapBuilder.WaterLevel;

    private static readonly Vector3 Middle = new(90, 0, 25);

    /// <summary>
    /// Listing a prop twice weights the mix towards it: two oaks to one lime, say.
    /// </summary>
    private static readonly Prop[] Wood =
    [
        Trees.Oak, Trees.Oak, Trees.Lime, Trees.Pine, Trees.Pine, Trees.Poplar, Trees.Maple, Trees.Apple,
        Plants.Bush, Plants.Bush, Rocks.Boulder,
    ];

    private static readonly Prop[] FarWood =
        [Trees.FarPine, Trees.FarPine, Trees.FarOak, Trees.FarOak, Trees.FarMaple];

    public static void Build(MapBuilder map)
    {
        // Covers x -152 to 332 and z -62 to 112. The areas in Plant are written as plain numbers
        // that stay 3 m or more inside these edges, so a new size or centre means new areas there.
        map.Plateau(Middle, new Vector2(484, 174), cornerRadius: 12);
        map.Sea(Area(-330, -300, 560, 640));
        AddFarShores(map);
        map.MountainRing(new Vector3(90, 0, 190), new Vector2(860, 840), count: 26, height: 220);
        AddDrifters(map);
        Plant(map);
    }

    private static void AddFarShores(MapBuilder map)
    {
        (float X, float Z, float Width, float Depth, float Height)[] hills =
        [
            (-370, 330, 190, 260, 62), (-380, 560, 170, 220, 56), (-160, 700, 300, 150, 70), (150, 720, 280, 150, 58),
            (420, 590, 240, 190, 66), (570, 380, 200, 210, 52), (530, -30, 190, 220, 54), (380, -220, 240, 150, 48),
            (170, -270, 200, 140, 40), (-50, -370, 280, 140, 50), (-290, -230, 220, 170, 56), (-330, 30, 180, 240, 60),
        ];
        foreach (var (x, z, width, depth, height) in hills)
        {
            // The foot of each hill is at the water's level, not at 0, so that it rises out of the
            // lake.
            map.Hill(new Vector3(x, Lake, z), new Vector2(width, depth), height, isSolid: false);
            // The rectangle round the hill: the first, at x -370 and 190 wide, gives x -465 to
            // -275.
            var area = Area(x - width / 2, z - depth / 2, x + width / 2, z + depth / 2);
            map.Scatter(area, 100, FarWood, groveShare: 0.5f, scale: 2.1f);
        }
    }

    private static void AddDrifters(MapBuilder map)
    {
        map.Balloon(new Vector3(38, 30, 125), Paints.Red, Paints.Cream);
        map.Balloon(new Vector3(-60, 34, 250), Paints.Yellow, Paints.Orange);
        map.Balloon(new Vector3(230, 44, -90), Paints.Purple, Paints.White);
        map.Balloon(new Vector3(-200, 30, -20), Paints.Teal, Paints.White);
        map.Sailboat(-195, -40, 20, Paints.Red);
        map.Sailboat(70, -125, 100, Paints.Blue);
        map.Sailboat(150, 165, 250, Paints.Orange);
    }

    private static void Plant(MapBuilder map)
    {
        // The four woods leave the lobby and the playground open: one lies north of z 62, one
        // takes everything east of x 45, and two thin strips edge the west and south. The flowers,
        // grass and stones after them spread over the whole plateau.
        map.Scatter(Area(-148, 62, 45, 108), 330, Wood, groveShare: 0.7f);
        map.Scatter(Area(45, -58, 328, 108), 900, Wood, groveShare: 0.5f);
        map.Scatter(Area(-149, -12, -142, 62), 40, Wood);
        map.Scatter(Area(-44, -59, 44, -50), 40, Wood);
        map.Scatter(Area(-148, -58, 328, 108), 1500, Plants.Flowers, groveShare: 0.4f);
        map.Scatter(Area(-149, -59, 329, 109), 5000, [Plants.Grass]);
        map.Scatter(Area(-148, -58, 328, 108), 260, [Rocks.Pebbles, Plants.Toadstool]);
    }
}
