/*
 * Furnishes the end of the line, measuring nearly everything from the buffer where the rails stop.
 * Build lays the sand and the finish first, then the ship, the hoard and the avenue, and scatters
 * plants and flotsam after them. AddLagoon goes back up the line and decorates the water before
 * the cove.
 */
namespace Trundle.Content.Maps.Coast.Places;

using Features.Gameplay.Items;
using Trundle.Content.Carts;
using Trundle.Content.Items;
using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>The end of the line: the reward, a pirate's hoard, and the ways home and back to the start.</summary>
internal static class TreasureCove
{
    public static void Build(MapBuilder map, Track line)
    {
        var buffer = Site.Under(line.At(SkyLine.End));
        map.Sandbank(buffer.At(0, 0, -18), new Vector2(136, 74));
        // Runs before the scattering below, so the circle that it keeps clear is already known
        // when the plants are placed.
        AddFinish(map, line, buffer);

        // Takes the water's level instead of the buffer's, because a ship's origin is on its
        // waterline.
        map.Add(Docks.Galleon, Site.Afloat(line.At(SkyLine.End)).Moved(2, 0, 58, turn: 115));
        AddHoard(map, buffer.Moved(0, 0, 23));
        AddAvenue(map, line);
        map.ScatterAround(buffer.At(0, 0, -18), 50, 80, Seaside.Grove, scale: 1.2f);
        map.ScatterAround(buffer.At(0, 0, -18), 55, 300, Seaside.Flotsam);
        AddLagoon(map, line);
    }

    private static void AddHoard(MapBuilder map, Site site)
    {
        map.Add(Seaside.Hoard, site.Moved(0, 0, 3));
        // Stands 6 m nearer the buffer than the hoard, so a player coming from the rails reaches
        // it first.
        map.AddUniqueItem("coast_cove_chest", ItemType.Chest, site.At(0, 0, -3));
        map.Add(Street.Barrel.OnlyNearby(), site.Moved(6, 0, 1));
        map.Add(Street.Crate.OnlyNearby(), site.Moved(-6, 0, 2, turn: 25));
    }

    /// <summary>Palms with bunting between them, along the last metres.</summary>
    private static void AddAvenue(MapBuilder map, Track line)
    {
        // Metres before the end, hence the minus sign below.
        foreach (var before in (float[])[62, 42, 21])
        {
            var site = Site.Under(line.At(SkyLine.End, -before));
            map.Add(Seaside.Palm, site.Moved(-8, 0, 0), scale: 1.3f);
            map.Add(Seaside.Palm, site.Moved(8, 0, 0, turn: 180), scale: 1.3f);
            map.Bunting(site.At(-6.8f, 6.6f, 0), site.At(6.8f, 6.6f, 0));
        }
    }

    private static void AddLagoon(MapBuilder map, Track line)
    {
        map.Dolphins(Site.Afloat(line.At("Skips", 30)).Moved(-10, 0, 0));
        map.Dolphins(Site.Afloat(line.At("Skips", 62)).Moved(7, 0, 0));
        map.ChalkArch(Site.Afloat(line.At("Wall", -26)));
        foreach (var (i, pose) in line.Between("Wall", "Cove bend", 22).Index())
            map.Add(Docks.Buoy(i % 2 == 0 ? Paints.Yellow : Paints.Purple), Site.Afloat(pose).Moved(9, 0, 0));
    }

    private static void AddFinish(MapBuilder map, Track line, Site buffer)
    {
        // The reward comes 30 m before the end and the checkpoint 12 m before it, so a rider
        // passes them in that order.
        var reward = line.At(SkyLine.End, -30);
        map.AddCartReward(CoastWaypoints.RewardCart, reward.Position, reward.Heading);
        var gate = line.At(SkyLine.End, -12);
        map.AddRailCheckpoint(
            CoastWaypoints.Route, CoastWaypoints.Cove, gate.Position, gate.Heading, Site.Under(gate).At(4.5f, 0, 5));

        map.AddMapPortal("OnwardPortal", "valley", buffer.At(5, 0, 13), buffer.Yaw, Theme.Green);
        map.AddBeachPortal("BeachPortal", buffer.Moved(-5, 0, 13, turn: -15));
        map.AddResetPad("ResetPad", buffer.At(-12, 0, 5), buffer.Yaw - 60);
        map.AddRunBoard(buffer.Moved(13, 0, 6, turn: 55));
        // The circle takes in both portals, the reset pad and the run board. The pad is the
        // farthest, about 15 m from its centre, so moving any of them outwards may call for a
        // larger radius.
        map.KeepClear(buffer.At(3, 0, 8), 19);
    }
}
