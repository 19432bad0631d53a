/*
 * Lays out the island where a player begins and the railway that carries them to the lobby. Build
 * makes the track first, since the bridge, station, avenue and arrival all take their places from
 * its marks, and then dresses the ground round it. AddGarden sets out the fenced start, Plant the
 * hill, fields and trees, and AddArrival the paving and triggers at the far end.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Carts;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Content.Tutorial;
using Trundle.Content.Waypoints;
using static Scattering;

/// <summary>Where a new player starts: a garden, and a ride to the lobby that is safe at any speed.</summary>
public static class Orchard
{
    public const string Station = "Orchard station";

    public static Vector3 Start { get; } = new(-84, 0, -243);

    public static void Build(MapBuilder map)
    {
        var line = Route().Build();
        map.Island(new Vector3(-45, 0, -185), new Vector2(180, 170), cornerRadius: 36);
        // The island ends at z -100 and the lobby's plateau begins at z -62. The bridge runs from
        // -110 to -56, so both its ends rest on land.
        map.BowBridge(line.Span("Orchard bridge", "Orchard bridge end", spacing: 5), Paints.Teal);
        map.AddTrack(line);
        map.PlantVerges(line);

        var platform = line.At("Orchard platform");
        map.AddCartStation(Station, platform.Position, platform.Rotation);
        // Off the platform and clear of the gantry, where neither a walker nor the camera behind one runs into it.
        map.AddDrivingNotice(map.Beside(platform, 6.8f, forward: 5), yaw: 12);
        AddGarden(map);
        Plant(map, line);
        AddArrival(map, line);
    }

    /// <summary>
    /// The line sets out north, towards +Z, and its two equal, opposite bends leave it northbound
    /// again. Across, -92 + 34 + 24 + 34 = 0, the middle of the plaza's avenue; along, it reaches z
    /// -45 at the buffer. Changing any length moves the arrival, but not the signs that WayToTown
    /// puts at fixed places.
    /// </summary>
    private static TrackBuilder Route() => TrackBuilder.Start("Orchard line", new(-92, Track.GroundLevel, -230), 0)
        .Straight(7).Mark("Orchard platform").Straight(22)
        .Mark("Orchard avenue").Right(90, 34, bank: 30).Straight(24).Left(90, 34, bank: 30).Straight(23)
        .Mark("Orchard bridge").Crest(54, 2).Mark("Orchard bridge end").Straight(11).Mark("Orchard buffer").Stop();

    private static void AddGarden(MapBuilder map)
    {
        map.AddPathCheckpoint(ValleyWaypoints.Route, ValleyWaypoints.Orchard, Start, width: 9);
        map.Path(3.5f, Start - Vector3.UnitZ * 10, Start + Vector3.UnitZ * 8, new(-88, 0, -232), new(-88.5f, 0, -228));
        map.Fence(Paints.White, new(-104, 0, -216), new(-104, 0, -256), new(-66, 0, -256), new(-66, 0, -216));
        map.KeepClear(new Bounds(new(-104, 0, -256), new(-66, 0, -212)));
        map.Add(Village.TealHouse, new(-72.5f, 0, -222), yaw: 225);
        map.Add(Street.Bench, new(-78, 0, -232), yaw: 260);
        map.Add(Street.Lamp, new(-80.5f, 0, -235), yaw: 45);
        map.Add(Trees.Cherry, new(-100, 0, -226), yaw: 40, scale: 1.2f);
        map.Add(Trees.Apple, new(-70, 0, -237), yaw: 10);
        map.Add(Trees.Cherry, new(-98, 0, -248), yaw: 140);
        map.Flock(-74, -248, count: 3);
        map.Scatter(Area(-103, -255, -67, -214), 150, Plants.Flowers, groveShare: 0.8f);
    }

    private static void Plant(MapBuilder map, Track line)
    {
        map.Hill(new Vector3(-72, 0, -132), new Vector2(70, 46), height: 9);
        map.Add(Buildings.Windmill, map.OnGround(-72, -132), yaw: 190, scale: 1.3f);
        map.KeepClear(new Vector3(-74, 0, -140), 20);
        map.FlowerField(new(-50, 0, -192), new(30, 24), Paints.Pink, Paints.White, Paints.Purple);
        map.FlowerField(new(19, 0, -140), new(21, 28), Paints.Yellow, Paints.Red);
        // The last pose is dropped so that the cherries stop short of the bridge.
        map.Avenue(line.Span("Orchard avenue", "Orchard bridge", spacing: 13)[..^1], Trees.Cherry, scale: 1.1f);
        map.Scatter(Area(-133, -268, 43, -102), 230, [Trees.Apple, Trees.Lime, Trees.Oak], groveShare: 0.55f);
    }

    /// <summary>The plaza's trigger is for a player who gets there without crossing the bridge.</summary>
    private static void AddArrival(MapBuilder map, Track line)
    {
        var buffer = line.At("Orchard buffer").Position.Horizontal();
        map.Pave(buffer, new Vector2(12, 18), Color.Hex(0xE2C697));
        // Centred 7 m back from the buffer and 14 m deep, so it takes in the end of the ride, from
        // z -59 to -45.
        map.AddLobbyTrigger("ArrivalTrigger", buffer - Vector3.UnitZ * 7, new Vector3(14, 10, 14));
        map.AddLobbyTrigger("PlazaTrigger", Vector3.Zero, new Vector3(70, 10, 70));
    }
}
