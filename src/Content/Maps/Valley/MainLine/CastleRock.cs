namespace Trundle.Content.Maps.Valley.MainLine;

using Trundle.Content.Carts;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>The end of the line, in the middle of the lake. It has no station, so bots leave by a portal.</summary>
internal static class CastleRock
{
    public const float Height = 16;

    /// <summary>Metres by which the line sinks to skim the lake before it winds up round the rock.</summary>
    public const float CausewayDrop = 9;

    private static readonly Vector3 Middle = new(130, Height, 300);

    public static void Build(MapBuilder map, Track line)
    {
        map.Plateau(Middle, new Vector2(100, 100), cornerRadius: 40);
        map.Add(Buildings.Castle.Solid(24, 20, 20), Middle + new Vector3(-12, 4, -2), yaw: 90, scale: 1.6f);
        map.Pave(Middle + new Vector3(21, 0, 9), new Vector2(34, 52), Color.Hex(0xE2C697), tileMetres: 3);
        AddFinish(map, line);

        Prop[] trees = [Trees.Cherry, Trees.Cherry, Trees.Poplar, Plants.RoseBush];
        map.Scatter(Bounds.Around(Middle, new Vector3(94, 4, 94)), 110, trees);
        map.Balloon(Middle + new Vector3(34, 16, 62), Paints.Pink, Paints.White);
    }

    private static void AddFinish(MapBuilder map, Track line)
    {
        var (gate, reward, buffer) = (line.At("Castle finish", 12), line.At("Castle finish", 26), line.At("Castle buffer"));
        var respawnAt = map.Beside(buffer, -8, forward: -8);
        map.AddRailCheckpoint(ValleyWaypoints.Route, ValleyWaypoints.Castle, gate.Position, gate.Heading, respawnAt);
        map.AddCartReward("cart_tractor", reward.Position, reward.Heading);
        map.AddMapPortal("OnwardPortal", "canyon", map.Beside(buffer, -7, forward: 9), yaw: -15, Theme.Orange);
        map.AddHomePortal(ValleyWaypoints.Castle, map.Beside(buffer, -15, forward: 6), yaw: -40);
    }
}
