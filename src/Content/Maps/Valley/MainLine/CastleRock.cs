/*
 * Builds the castle's plateau, the finish of the line upon it and three islets in the lake below.
 * Build lays out the rock by offsets from Middle, whose Y is the plateau's height, while AddFinish
 * takes its places from the marks "Castle finish" and "Castle buffer" on the track. Those marks
 * come from the route in CastleLine, which also climbs by this class's two height constants, so
 * rock and rails move together.
 */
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
    /// <summary>
    /// The route ends at this height only because its last bends add up: from ground level the lake
    /// ring falls by 9, then the spiral rises by 16 + 9 = 25, which leaves 16.
    /// </summary>
    public const float Height = 16;

    /// <summary>Metres by which the line sinks to skim the lake before it winds up round the rock.</summary>
    public const float CausewayDrop = 9;

    private static readonly Vector3 Middle = new(130, Height, 300);

    public static void Build(MapBuilder map, Track line)
    {
        map.Plateau(Middle, new Vector2(100, 100), cornerRadius: 40);
        map.Add(Buildings.Castle.Solid(23, 14, 18), Middle + new Vector3(-4, 0, 16), yaw: 145, scale: 1.3f);
        map.Pave(Middle + new Vector3(24, 0, 6), new Vector2(32, 54), Color.Hex(0xE2C697), tileMetres: 3);
        map.KeepClear(Middle + new Vector3(16, 0, -20), 26);
        AddFinish(map, line);
        AddIslet(map, 251, 210);
        AddIslet(map, 180, 174);
        AddIslet(map, 84, 214);

        Prop[] trees = [Trees.Cherry, Trees.Cherry, Trees.Poplar, Plants.RoseBush];
        map.Scatter(Bounds.Around(Middle, new Vector3(94, 4, 94)), 110, trees);
        map.Balloon(Middle + new Vector3(34, 16, 62), Paints.Pink, Paints.White);
    }

    private static void AddIslet(MapBuilder map, float x, float z)
    {
        var centre = new Vector3(x, MapBuilder.WaterLevel, z);
        map.Hill(centre, new Vector2(34, 28), height: 5, isSolid: false);
        map.Scatter(Bounds.Around(centre, new Vector3(26, 20, 20)), 12, [Trees.Pine, Trees.Cherry, Rocks.Boulder]);
    }

    private static void AddFinish(MapBuilder map, Track line)
    {
        // The straight after "Castle finish" is 44 metres long, so the gate stands 32 metres
        // before the buffer and the reward 18. The timed run ends at the mark itself, 12 metres
        // before this gate.
        var (gate, reward) = (line.At("Castle finish", 12), line.At("Castle finish", 26));
        var buffer = line.At("Castle buffer");
        var respawnAt = map.Beside(buffer, -8, forward: -8);
        map.AddRailCheckpoint(ValleyWaypoints.Route, ValleyWaypoints.Castle, gate.Position, gate.Heading, respawnAt);
        map.AddCartReward("cart_tractor", reward.Position, reward.Heading);
        map.AddMapPortal("OnwardPortal", "canyon", map.Beside(buffer, -6, forward: 8), yaw: -20, Theme.Orange);
        map.AddHomePortal(ValleyWaypoints.Castle, map.Beside(buffer, 6.5f, forward: 4), yaw: 35);
    }
}
