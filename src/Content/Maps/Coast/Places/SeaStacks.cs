/*
 * Dresses the stretch of track from a small station on a plateau to the whale and its arch. Build
 * furnishes the station, then walks the Stacks table to set pillars beside the line, and leaves
 * the whale to AddWhale. Positions hang on named marks of the track, so the scenery follows when
 * the line is rerouted, but the clearances in the table have to be checked again.
 */
namespace Trundle.Content.Maps.Coast.Places;

using Features.Gameplay.Items;
using Trundle.Content.Items;
using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;

/// <summary>A slalom between pillars of chalk, then more of them or a dive over a whale that blows.</summary>
internal static class SeaStacks
{
    /// <summary>Metres after a mark, to the right of the track and above it, and the radius.</summary>
    private static readonly (string Mark, float Ahead, float Right, float Above, float Radius)[] Stacks =
    [
        ("Lantern", 34, 16, -8, 5), ("Slalom", 10, 11, 9, 5), ("Slalom", 44, -11, 14, 6), ("Slalom", 44, 22, -6, 6),
        ("Slalom", 78, 11, 7, 5), ("Slalom", 104, -14, 11, 6), ("Slalom", 16, -30, -12, 7), ("Slalom", 110, 30, 3, 8),
        ("Needles", -30, -15, 8, 6), ("Needles", 8, -10, 16, 4), ("Needles", 42, 11, 22, 5),
        ("Needles", 44, -16, 10, 6), ("Needles", 78, -10, 18, 4), ("Needles", 120, -14, 14, 5),
        ("Whale dive", 30, 17, 18, 7), ("Whale", 6, 36, 24, 8), ("Last bend", 20, 16, 20, 6),
        ("Last bend", 50, -14, 12, 5), ("Last bend", 70, 18, 8, 5),
    ];

    public static void Build(MapBuilder map, Track line)
    {
        var station = Site.Under(line.At(CoastWaypoints.Stack));
        map.Plateau(station.At(0, 0, -3), new Vector2(44, 32));
        map.Add(Buildings.House(Paints.White, Paints.Blue), station.Moved(10.5f, 0, 0, turn: -90), scale: 0.8f);
        map.ScatterAround(station.Origin, 18, 24, Seaside.Grove);
        map.ScatterAround(station.Origin, 20, 90, [Plants.Grass, .. Plants.Flowers]);

        foreach (var (mark, ahead, right, above, radius) in Stacks)
        {
            // The offsets apply in the frame of the track at that spot: ("Slalom", 44, -11, 14, 6)
            // tops out 14 m up and 11 m to the left, 44 m past the mark. A negative Ahead lies
            // before the mark.
            var top = Site.Under(line.At(mark, ahead)).At(right, above, 0);
            map.SeaStack(top, radius);
            // The yaw comes from the table, so a palm keeps its turn from one build to the next:
            // 34 m ahead gives 306 degrees.
            map.Add(Seaside.Palm, top, yaw: ahead * 9, scale: 1.2f);
        }

        AddWhale(map, line);
    }

    private static void AddWhale(MapBuilder map, Track line)
    {
        var blowhole = line.At("Whale");
        map.Add(SeaLife.Whale, Site.Afloat(blowhole).Turned(-115));
        map.Surf(Site.Afloat(blowhole).Origin, 8);
        map.AddGeyser("Whale spout", blowhole, restSeconds: 5);

        map.ChalkArch(Site.Afloat(line.At("Whale arch")));
        // Uses the track's own position and not the sea below it, so the chest hangs on the
        // rider's way, 3 m past the arch.
        map.AddUniqueItem("coast_whale_chest", ItemType.Chest, line.At("Whale arch", 3).Position);
    }
}
