/*
 * Sets out the sea and its distant scenery from fixed tables in map coordinates, so none of it
 * moves when a track line is changed. CoastMap runs Build as the first of its sections. Build lays
 * the sea and then hands the same MapBuilder to three helpers, which turn table rows into islets
 * and mountains, floating groves with waterfalls, and balloons and boats.
 */
namespace Trundle.Content.Maps.Coast;

using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using static Scattering;

/// <summary>The sea, and all that is only seen from afar: islands in it and above it, boats and clouds.</summary>
public static class CoastLandscape
{
    public static void Build(MapBuilder map)
    {
        map.Sea(Area(-330, -90, 460, 640));
        map.FloatCarts(Area(-500, -300, 600, 800));
        AddSeaIslands(map);
        AddSkyIslands(map);
        AddDrifters(map);
    }

    private static void AddSeaIslands(MapBuilder map)
    {
        (float X, float Z, float Width)[] islets =
        [
            (-95, 235, 56), (130, 90, 70), (-290, 420, 80), (400, 300, 84), (420, 600, 90), (-150, 30, 60),
            (150, 640, 100), (-250, 580, 70), (300, 90, 64),
        ];
        foreach (var (x, z, width) in islets)
            map.Islet(x, z, width);

        (float X, float Z, float Height)[] peaks =
        [
            (420, 1000, 190), (580, 920, 110), (-640, 720, 150), (-720, 560, 95), (900, 260, 160), (860, 60, 100),
            (-420, -520, 140), (-260, -600, 90), (-820, 60, 120), (380, -540, 110),
        ];
        // The width follows from the height, so a row needs one size: a peak of 190 is passed a
        // width of 228.
        foreach (var (x, z, height) in peaks)
            map.Mountain(new Vector3(x, MapBuilder.WaterLevel, z), height * 1.2f, height);
    }

    private static void AddSkyIslands(MapBuilder map)
    {
        (float X, float Y, float Z, float Width, float FallsTo)[] islands =
        [
            (-90, 120, 680, 130, 170), (200, 86, 620, 84, 200), (470, 70, 380, 90, 260), (-380, 84, 440, 96, 110),
            (-330, 60, 110, 70, 70), (360, 76, 120, 76, 290), (-170, 56, -10, 60, 20), (110, 64, -90, 70, 330),
        ];
        foreach (var (x, y, z, width, heading) in islands)
        {
            // FallsTo is read here as a heading in degrees, not as a place. It turns the waterfall
            // and the cloud but not the grove, which takes only the centre.
            var centre = new Vector3(x, y, z);
            map.FloatingGrove(centre, width);
            map.Waterfall(new Site(centre, heading), width / 2, width / 9);
            // The offsets grow with the island and turn with its heading: at width 90 the cloud
            // sits 45 to the side, 27 below and 18 ahead.
            map.Cloud(new Site(centre, heading).Moved(width * 0.5f, -width * 0.3f, width * 0.2f), width / 45);
        }

        // Stands on the first island of the table, 3 above its centre and 10 further along z, so
        // the two must be moved together.
        map.Add(Buildings.Castle, new Vector3(-90, 123, 690), yaw: 170, scale: 1.7f);
        map.KeepClear(new Vector3(-90, 0, 690), 26);
    }

    private static void AddDrifters(MapBuilder map)
    {
        map.Balloon(new Vector3(62, 14, 130), Paints.Pink, Paints.White);
        map.Balloon(new Vector3(-120, 60, 420), Paints.Yellow, Paints.Orange);
        map.Balloon(new Vector3(250, 44, 170), Paints.Red, Paints.Cream);
        map.Balloon(new Vector3(170, 34, 530), Paints.Teal, Paints.White);
        (float X, float Z, Color Paint)[] boats =
        [
            (-22, 205, Paints.Red), (52, 225, Paints.Yellow), (105, 205, Paints.Purple), (320, 340, Paints.Orange),
            (190, 460, Paints.Pink), (-140, 420, Paints.Blue), (-262, 300, Paints.Red),
        ];
        // The yaw comes from x to vary the headings, so a boat moved along x also turns: x = 52
        // gives 364 degrees, which is 4.
        foreach (var (x, z, paint) in boats)
            map.Sailboat(x, z, yaw: x * 7, paint);
    }
}
