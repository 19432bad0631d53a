/*
 * Places the scenery between the islands of the sky line, working from named marks on the track.
 * Build hands the falls and the rainbow a single site each, while the cloud road gets the whole
 * line because it samples poses along it. Nothing is kept between calls.
 */
namespace Trundle.Content.Maps.Coast.Places;

using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Tracks;

/// <summary>What lies between the sky line's islands: waterfalls, a rainbow, balloons and a road of clouds.</summary>
internal static class Skyway
{
    private static readonly (string Mark, float Ahead, Color Color)[] Hoists =
    [
        ("Falls", -130, Paints.Orange), ("Falls", -16, Paints.Teal), ("Over the pier", 0, Paints.Red),
        ("Over the pier", 45, Paints.Blue), ("Hairpin", -60, Paints.Pink),
    ];

    public static void Build(MapBuilder map, Track line)
    {
        AddFalls(map, Site.Under(line.At("Falls")));
        AddRainbow(map, Site.Under(line.At("Rainbow loop")));
        AddCloudRoad(map, line);

        var pivot = Site.Under(line.At("Hairpin")).Moved(-22, -2, 0);
        map.FloatingIsland(pivot.Origin, 30, isSolid: false);
        map.Add(SkyProps.Crystals, pivot, scale: 2.4f);

        foreach (var (mark, ahead, color) in Hoists)
            map.Add(SkyProps.Hoist(color), Site.Under(line.At(mark, ahead)));
    }

    /// <summary>Islands on both sides, whose water comes down an arm's length from the rails.</summary>
    private static void AddFalls(MapBuilder map, Site start)
    {
        (float Side, float Ahead, float Above, float Width)[] islands =
            [(-1, 8, 17, 44), (1, 34, 24, 52), (-1, 62, 13, 34)];
        // Side is -1 for left and 1 for right. Half the width plus 7 puts the near rim 7 m from
        // the line's middle whatever the size: a width of 44 on the left gives x = -29. The turn
        // takes the opposite sign, so that the water faces the track.
        foreach (var (side, ahead, above, width) in islands)
        {
            var centre = start.Moved(side * (width / 2 + 7), above, ahead, turn: -side * 125);
            map.FloatingGrove(centre.Origin, width);
            map.Waterfall(centre, width / 2, width / 6);
        }
    }

    private static void AddRainbow(MapBuilder map, Site loop)
    {
        // Twice the loop's radius is its diameter, so the arch outgrows the loop by 10 m, of which
        // the lowered centre takes back 3.
        const float radius = 2 * SkyLine.LoopRadius + 10;
        var centre = loop.Moved(2.5f, -3, 2, turn: 20);
        map.Rainbow(centre, radius);
        map.Cloud(centre.Moved(-radius - 3, 0, 0), 1.3f);
        map.Cloud(centre.Moved(radius + 3, 0, 0), 1.3f);
    }

    private static void AddCloudRoad(MapBuilder map, Track line)
    {
        // One height serves the whole road, so the clouds stay level where the track itself rises
        // or drops.
        var level = line.At("Clouds").Position.Y;
        foreach (var (i, pose) in line.Between("Clouds", "Great helix", 15).Index())
        {
            var site = new Site(pose.Position with { Y = level }, pose.Heading);
            // Alternates -1, 1, -1: a near cloud lies 3 m to this side under the track, and
            // another 17 m to the other side at -3, -1 or 1 m.
            var side = i % 2 * 2 - 1;
            map.Cloud(site.Moved(side * 3, -7.5f, 0, turn: side * 14), 1.15f);
            map.Cloud(site.Moved(side * -17, -3 + i % 3 * 2, 0, turn: 80), 1 + i % 3 * 0.2f);
        }

        foreach (var ahead in (float[])[-14, 17, 44])
            map.CloudRing(line.At("Cloud jump").Offset(forward: ahead));
    }
}
