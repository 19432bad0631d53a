namespace Trundle.Content.Maps.Coast;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using static Scattering;

/// <summary>The headland on which the player arrives, and the islands in the sea and the sky.</summary>
public static class CoastLandscape
{
    private static readonly Prop[] Grove = [Trees.Palm, Trees.Palm, Trees.Palm, Plants.RoseBush, Rocks.Boulder];

    public static void Build(MapBuilder map)
    {
        map.Plateau(Vector3.Zero, new Vector2(100, 100), cornerRadius: 40);
        map.Sea(Area(-350, -350, 350, 350));
        map.MountainRing(Vector3.Zero, new Vector2(720, 720), count: 7, height: 130);
        AddSkyIslands(map);
        map.Balloon(new Vector3(30, 18, 160), Paints.Pink, Paints.White);
        map.Sailboat(-30, 130, 70, Paints.Red);
        map.Sailboat(120, -20, 10, Paints.Yellow);

        map.Pave(Vector3.Zero, new Vector2(24, 24), map.Palette.Path);
        map.KeepClear(Vector3.Zero, 24);
        map.Add(Buildings.Lighthouse, new(27, 0, 30), yaw: 220);
        map.Add(Buildings.House(Paints.White, Paints.Blue), new(36, 0, 16), yaw: 250);
        map.Add(Beach.Parasol(Paints.Red), new(-20, 0, 22));
        map.Add(Beach.Parasol(Paints.Yellow), new(-25, 0, 17), yaw: 40);
        map.Scatter(Area(-45, -45, 45, 45), 110, Grove);
        map.Scatter(Area(-46, -46, 46, 46), 600, [Plants.Grass, Plants.Grass, Beach.Starfish, .. Plants.Flowers]);
    }

    private static void AddSkyIslands(MapBuilder map)
    {
        (float X, float Y, float Z, float Width)[] islands =
        [
            (-70, 20, 140, 40), (110, 32, 210, 52), (-10, 48, 290, 66), (-150, 40, 30, 52), (160, 24, 30, 40),
            (-90, 30, -140, 48), (80, 50, -170, 60),
        ];
        foreach (var (x, y, z, width) in islands)
        {
            map.SkyIsland(new Vector3(x, y, z), new Vector2(width, width * 0.85f), isSolid: false);
            var reach = width * 0.33f;
            map.Scatter(Area(x - reach, z - reach, x + reach, z + reach), 12, [Trees.Palm], scale: 1.4f);
            map.Add(Drifters.Cloud, new Vector3(x + width * 0.7f, y - width * 0.3f, z + 12), yaw: x);
        }
    }
}
