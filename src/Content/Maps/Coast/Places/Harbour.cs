/*
 * Builds the harbour around two marks on the line, the Harbour checkpoint and "Drawbridge". Nearly
 * everything is an offset in the axes of one of these two sites, x to the side and z along the
 * line, so it follows when the track is moved. Build lays three quays first, then sets houses,
 * cargo, bridge towers and palms at offsets that must agree with the quays' sizes.
 */
namespace Trundle.Content.Maps.Coast.Places;

using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>An L of quays round a basin: painted houses, a freighter under cranes, and a drawbridge to jump.</summary>
internal static class Harbour
{
    private const float HouseSpacing = 7.2f;
    private const float QuayDepth = 6;

    private static readonly Color Flagstones = Color.Hex(0xDDC3A2);
    private static readonly Color Weed = Color.Hex(0x4FA890);

    /// <summary>
    /// Built once and shared by both terraces, which repeat the row from its start when they run
    /// out of houses.
    /// </summary>
    private static readonly Prop[] Houses =
    [
        Docks.Townhouse(Color.Hex(0xFF8C7A), 3), Docks.Townhouse(Color.Hex(0xFFD56B), 2),
        Docks.Townhouse(Color.Hex(0x6CC7F0), 4), Docks.Townhouse(Color.Hex(0xFFB3CF), 3),
        Docks.Townhouse(Color.Hex(0x7FDDB0), 2), Docks.Townhouse(Color.Hex(0xC3A6F2), 3),
        Docks.Townhouse(Color.Hex(0xFFA95C), 4),
    ];

    public static void Build(MapBuilder map, Track line)
    {
        var station = Site.Under(line.At(CoastWaypoints.Harbour));
        var bridge = Site.Under(line.At("Drawbridge"));
        AddQuay(map, station.Moved(-4, 0, 40), new Vector2(36, 136));
        AddQuay(map, bridge.Moved(4.5f, 0, -20), new Vector2(37, 46));
        // This quay begins at z = 46 - 20 = 26, while the one before the bridge ends at -20 + 23 =
        // 3. The 23 metres of water between them are the jump, so a change to either centre or
        // length changes its difficulty.
        AddQuay(map, bridge.Moved(0, 0, 46), new Vector2(20, 40));

        // The quarter turn lays the row along the line with its doors towards the rails; the other
        // terrace turns the opposite way because it stands on the other side.
        AddTerrace(map, station.Moved(-15, 0, 64, turn: 90), count: 13);
        AddTerrace(map, bridge.Moved(16, 0, -73, turn: -90), count: 10);
        AddCargo(map, station);
        map.Add(Docks.BridgeTowers, bridge);
        map.Add(Docks.BridgeTowers, bridge.Moved(0, 0, 44, turn: 180));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-7, -38), (-7, -26), (-7, -14), (7, 54), (-7, 54)])
            map.Add(Seaside.Palm, bridge.Moved(x, 0, z, turn: z * 20), scale: 1.3f);
        map.Gulls(station.At(14, 12, 60), radius: 20);
    }

    private static void AddQuay(MapBuilder map, Site top, Vector2 size)
    {
        var quay = new MeshBuilder();
        // Inside this scope the origin is the middle of the quay's top. The stone box is therefore
        // centred half its depth down, and the water level has to be made relative to the top. The
        // weed reaches 1 metre above and below the water and 0.1 beyond each side, which keeps its
        // faces off the stone's.
        using (quay.At(top.Origin, new Vector3(0, top.Yaw, 0)))
            quay.Box(new(0, -QuayDepth / 2, 0), new(size.X, QuayDepth, size.Y), Color.Hex(0xCDB9A6))
                .Box(new(0, MapBuilder.WaterLevel - top.Origin.Y, 0), new(size.X + 0.2f, 2, size.Y + 0.2f), Weed);
        map.AddGround(quay.Build("Quay"), SceneryKind.Backdrop);

        // Paving takes a size along the map's axes, so the quay's size is turned with its site: 36
        // by 136 at a yaw of 90 becomes 136 by 36. This matches the quay only at quarter turns.
        var extent = Vector3.Abs(top.At(size.X, 0, size.Y) - top.Origin);
        map.Pave(top.Origin, new Vector2(extent.X, extent.Z), Flagstones, tileMetres: 4);
    }

    /// <summary>A row of houses that runs to the right of the first, as seen from their doors.</summary>
    private static void AddTerrace(MapBuilder map, Site first, int count)
    {
        for (var i = 0; i < count; i++)
        {
            map.Add(Houses[i % Houses.Length], first.Moved(i * HouseSpacing, 0, 0));
            // One lamp for every three houses, in the gap after the house: 13 houses get lamps
            // after numbers 0, 3, 6, 9 and 12.
            if (i % 3 == 0)
                map.Add(Seaside.Lamp, first.Moved((i + 0.5f) * HouseSpacing, 0, 7));
        }
    }

    private static void AddCargo(MapBuilder map, Site station)
    {
        // The quay's edge is at x = -4 + 18 = 14, so x = 23 puts the ship in the basin. Its height
        // is replaced because the station's site is at quay level.
        map.Add(Docks.Freighter, station.At(23, 0, 26) with { Y = MapBuilder.WaterLevel }, station.Yaw + 180);
        map.Add(Docks.Crane(Paints.Red), station.Moved(0, 0, 22, turn: 180));
        map.Add(Docks.Crane(Paints.Blue), station.Moved(0, 0, 42, turn: 180));
        for (var i = 0; i < 7; i++)
        {
            var spot = station.Moved(11.5f - i % 2 * 1.4f, 0, -20 + i * 12.5f, turn: i * 20);
            map.Add((i % 2 == 0 ? Street.Crate : Street.Barrel).OnlyNearby(), spot, scale: 1.3f);
        }

        map.Add(Street.Stall(Paints.Blue).OnlyNearby(), station.Moved(7, 0, 84, turn: -130));
        map.Add(Street.Stall(Paints.Red).OnlyNearby(), station.Moved(2, 0, 91, turn: -150));
    }
}
