namespace Trundle.Content.Maps.Coast.Places;

using Features.Gameplay.Items;
using Trundle.Content.Carts;
using Trundle.Content.Items;
using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>The end of the line: the reward, a pirate's ship and chest, and the ways home and back to the start.</summary>
internal static class TreasureCove
{
    public static void Build(MapBuilder map, Track line)
    {
        var buffer = Site.Under(line.At(SkyLine.End));
        map.Sandbank(buffer.At(0, 0, -18), new Vector2(136, 74));
        AddFinish(map, line, buffer);

        map.Add(Docks.Galleon, Site.Afloat(line.At(SkyLine.End)).Moved(2, 0, 58, turn: 115));
        map.Add(Seaside.ChalkArch, Site.Afloat(line.At("Cove bend", -18)), scale: 1.2f);
        map.AddUniqueItem("coast_cove_chest", ItemType.Chest, buffer.At(13, 0, 22));
        map.Add(Street.Barrel, buffer.Moved(15, 0, 23.5f));
        map.Add(Street.Crate, buffer.Moved(11, 0, 24, turn: 25));
        foreach (var (i, pose) in line.Between("Wall", "Cove bend", 22).Index())
            map.Add(Docks.Buoy(i % 2 == 0 ? Paints.Yellow : Paints.Purple), Site.Afloat(pose).Moved(9, 0, 0));

        map.ScatterAround(buffer.At(0, 0, -18), 50, 110, Seaside.Grove, scale: 1.2f);
        map.ScatterAround(buffer.At(0, 0, -18), 55, 300, Seaside.Flotsam);
    }

    private static void AddFinish(MapBuilder map, Track line, Site buffer)
    {
        var reward = line.At(SkyLine.End, -30);
        map.AddCartReward(CoastWaypoints.RewardCart, reward.Position, reward.Heading);
        var gate = line.At(SkyLine.End, -12);
        map.AddRailCheckpoint(
            CoastWaypoints.Route, CoastWaypoints.Cove, gate.Position, gate.Heading, Site.Under(gate).At(4.5f, 0, 5));

        map.AddMapPortal("OnwardPortal", "valley", buffer.At(5, 0, 13), buffer.Yaw, Theme.Green);
        map.AddSpawnPortal(
            "BeachPortal", CoastWaypoints.Start, "Coast/Beach", buffer.At(-5, 0, 13), buffer.Yaw - 15, Theme.Orange);
        map.AddResetPad("ResetPad", buffer.At(-12, 0, 5), buffer.Yaw - 60);
        map.AddRunBoard(buffer.Moved(13, 0, 6, turn: 55));
        map.KeepClear(buffer.At(3, 0, 8), 19);
    }
}
