/*
 * Builds the first island after the lobby: the bridge to it, two humps, windmills, flower fields
 * and a farm. The bridge, mounds and avenues are taken from the track's marks, while mills, fields
 * and farm have fixed coordinates and must be moved by hand if the route changes. AddMill and
 * AddFarm also keep ground clear round what they build.
 */
namespace Trundle.Content.Maps.Valley.MainLine;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using static Scattering;

/// <summary>Over the red bridge: flowers, windmills and sheep, and the first bend that needs the brake.</summary>
internal static class Meadows
{
    public static void Build(MapBuilder map, Track line)
    {
        map.Island(new Vector3(-95, 0, 260), new Vector2(290, 200), cornerRadius: 50);
        map.BowBridge(line.Span("Lake bridge", "Meadows", spacing: 5), Paints.Red);
        // Length 40 and height 1.6 repeat the two crests in CastleLine's route, the second
        // starting where the first ends; change them together.
        map.Mound(line.At("Meadow humps"), 40, 1.6f);
        map.Mound(line.At("Meadow humps", 40), 40, 1.6f);

        AddMill(map, 8, 270, height: 9, yaw: 195);
        AddMill(map, -108, 192, height: 7, yaw: 60);
        AddMill(map, -96, 312, height: 12, yaw: 150);
        map.FlowerField(new(-27, 0, 190), new(36, 28), Paints.Red, Paints.Yellow, Paints.Pink, Paints.White);
        map.FlowerField(new(22, 0, 204), new(26, 34), Paints.Purple, Paints.Pink, Paints.Orange);
        map.FlowerField(new(-52, 0, 264), new(26, 28), Paints.Yellow, Paints.Red, Paints.Purple);
        map.FlowerField(new(-166, 0, 280), new(30, 36), Paints.Pink, Paints.Purple, Paints.Yellow);
        AddFarm(map);
        // Leaves out the first two poses, so the poplars begin about 24 metres past the platform.
        // The apple avenue keeps only its first four poses, about 42 metres; either slice throws
        // if its span is too short for it.
        map.Avenue(line.Span("Town platform", "Lake bridge", spacing: 12)[2..], Trees.Poplar, scale: 1.3f);
        map.Avenue(line.Span("Meadow humps", "Meadow bend", spacing: 14)[..4], Trees.Apple, scale: 1.1f);

        Prop[] trees = [Trees.Oak, Trees.Lime, Trees.Lime, Trees.Poplar, Trees.Apple, Trees.Cherry];
        map.Scatter(Area(-238, 162, 48, 358), 420, trees, groveShare: 0.55f, scale: 1.15f);
    }

    /// <summary>
    /// Raises the hill first, then stands the mill at the hill's centre through OnGround, since the
    /// three hills differ in height.
    /// </summary>
    private static void AddMill(MapBuilder map, float x, float z, float height, float yaw)
    {
        map.Hill(new Vector3(x, 0, z), new Vector2(62, 50), height);
        map.Add(Buildings.Windmill, map.OnGround(x, z), yaw, scale: 1.4f);
        map.KeepClear(new Vector3(x, 0, z), 24);
    }

    private static void AddFarm(MapBuilder map)
    {
        map.Add(Village.RedHouse, new(-176, 0, 208), yaw: 40, scale: 1.2f);
        map.Add(Buildings.WaterTower, new(-163, 0, 203), yaw: 20);
        map.Fence(Paints.White, new(-146, 0, 212), new(-146, 0, 230), new(-166, 0, 230), new(-172, 0, 219));
        map.KeepClear(new Vector3(-160, 0, 218), 22);
        // These sheep stand among the fence's corners, x -172 to -146 and z 212 to 230, so move
        // the two together.
        map.Flock(-157, 221, count: 6);
        map.Flock(-112, 256, count: 5);
        // The product serves as an arbitrary but fixed turn for each bale: -214 * 262 is -56068
        // degrees, the same as 92.
        foreach (var (x, z) in new[] { (-214, 262), (-217, 272), (-211, 284), (-72, 222), (-62, 226) })
            map.Add(Street.HayBale, map.OnGround(x, z), yaw: x * z, scale: 1.3f);

        // Where a cart that misses the bend comes down.
        map.KeepClear(new Vector3(-205, 0, 245), 24);
    }
}
