/*
 * Sets two rows of houses north and south of the lobby, with trees and street furniture among
 * them, and a farm to the north-west. The four house props are made once and used again in both
 * rows, at the farm and in the orchard's garden, so a change to one shows in all those places.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;

/// <summary>The houses that frame the lobby, and the farm on the hill behind them.</summary>
public static class Village
{
    internal static readonly Prop RedHouse = Buildings.House(Paints.Cream, Paints.Red);
    internal static readonly Prop BlueHouse = Buildings.House(Paints.White, Paints.Blue, storeys: 2);
    internal static readonly Prop TealHouse = Buildings.House(Color.Hex(0xFFE08A), Paints.Teal);
    internal static readonly Prop OrangeHouse = Buildings.House(Color.Hex(0xFAD4C0), Paints.Orange, storeys: 2);

    public static void Build(MapBuilder map)
    {
        AddNorthRow(map);
        AddSouthRow(map);
        AddFarm(map);
    }

    private static void AddNorthRow(MapBuilder map)
    {
        // A yaw of 180 looks south. The houses further from the avenue are turned more, 160 at x
        // -29.5 against 172 at x -19, so that the row bends round the plaza; the south row does
        // the same about 0.
        map.Add(RedHouse, new(-19, 0, 41), yaw: 172);
        map.Add(BlueHouse, new(-29.5f, 0, 40), yaw: 160);
        map.Add(OrangeHouse, new(20, 0, 42), yaw: 188);
        map.Add(TealHouse, new(30.5f, 0, 40), yaw: 200);
        map.Add(Trees.Cherry, new(-11.5f, 0, 36), yaw: 30);
        map.Add(Trees.Cherry, new(12, 0, 36.5f), yaw: 200, scale: 1.1f);
        map.Add(Trees.Oak, new(-39, 0, 32), scale: 1.3f);
        map.Add(Trees.Poplar, new(-25, 0, 50), scale: 1.6f);
        map.Add(Trees.Apple, new(-38.5f, 0, 20), yaw: 80);
        map.Add(Trees.Maple, new(39, 0, 33), yaw: 120, scale: 1.25f);
        map.Add(Trees.Pine, new(27, 0, 51), scale: 1.6f);
        map.Add(Trees.Lime, new(38.5f, 0, 21), yaw: 300);
        map.Add(Street.Barrel, new(-23.6f, 0, 35.6f));
        map.Add(Street.Crate, new(25, 0, 35.8f), yaw: 20);
        map.Add(Street.Bench, new(-15.5f, 0, 33.5f), yaw: 180);
        map.Add(Street.Bench, new(16.5f, 0, 33.5f), yaw: 180);
    }

    private static void AddSouthRow(MapBuilder map)
    {
        map.Add(OrangeHouse, new(-15, 0, -46), yaw: 8);
        map.Add(TealHouse, new(-26, 0, -48), yaw: 16);
        map.Add(BlueHouse, new(27, 0, -45), yaw: -14);
        map.Add(RedHouse, new(16, 0, -46), yaw: -6);
        map.Add(Street.Stall(Paints.Red), new(14, 0, -35));
        map.Add(Street.Stall(Paints.Teal), new(20, 0, -35.5f), yaw: -6);
        map.Add(Street.Barrel, new(23.2f, 0, -35.5f));
        map.Add(Street.Crate, new(10.8f, 0, -36), yaw: 15);
        map.Add(Trees.Cherry, new(-8, 0, -40), yaw: 90);
        // Behind the first sign to the station as seen from the orchard line's buffer, not in front of it.
        map.Add(Trees.Apple, new(9.5f, 0, -48.5f), yaw: 10);
        map.Add(Trees.Oak, new(38, 0, -35), yaw: 50, scale: 1.3f);
    }

    private static void AddFarm(MapBuilder map)
    {
        // The hill comes before the calls to OnGround, as the windmill stands at its centre and
        // two of the sheep on its side.
        map.Hill(new Vector3(-58, 0, 86), new Vector2(66, 44), height: 11);
        map.Add(Buildings.Windmill, map.OnGround(-58, 86), yaw: 150, scale: 1.25f);
        map.KeepClear(new Vector3(-52, 0, 74), 13);

        // The last point stops at z 74, short of the first at z 68, which leaves a 6 m opening in
        // the east side.
        map.Fence(Paints.White, new(-96, 0, 68), new(-126, 0, 68), new(-126, 0, 90), new(-96, 0, 90), new(-96, 0, 74));
        map.KeepClear(new Bounds(new(-126, 0, 62), new(-96, 0, 90)));
        map.Add(RedHouse, new(-135, 0, 78), yaw: 120);
        // Four sheep stand inside the fence and two on the hill. Multiplying x by z merely gives
        // each a different heading: -45 * 79 = -3555, which is the same as 45 degrees.
        foreach (var (x, z) in new[] { (-102, 73), (-108, 82), (-115, 74), (-120, 85), (-50, 73), (-45, 79) })
            map.Add(Street.Sheep, map.OnGround(x, z), yaw: x * z);
        map.Add(Street.HayBale, new(-122, 0, 72), yaw: 20);
        map.Add(Street.HayBale, new(-100, 0, 86), yaw: 70);
    }
}
