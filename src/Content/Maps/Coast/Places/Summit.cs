/*
 * Builds the highest island around the axis of the helix that climbs to it. Two marks fix the
 * place: the helix's start gives the axis, and the station gives the height and heading. The
 * temple stands at the station, while the waterfalls, plants and gulls are arranged round the
 * axis.
 */
namespace Trundle.Content.Maps.Coast.Places;

using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;

/// <summary>The highest island: the line winds up round its waterfalls, halts in its temple, and dives.</summary>
internal static class Summit
{
    public const float HelixRadius = 42;

    private const float Width = 66;

    public static void Build(MapBuilder map, Track line)
    {
        var station = Site.Under(line.At(CoastWaypoints.Summit));
        var axis = Site.Under(line.At("Great helix")).At(HelixRadius, 0, 0);
        // The station need not stand on the axis, so only its height and heading are kept.
        var centre = station with { Origin = axis with { Y = station.Origin.Y } };
        map.FloatingIsland(centre.Origin, Width);
        // Turning comes before moving, so each fall starts 23 m out in its own direction and runs
        // the last 33 - 23 = 10 m to the rim.
        foreach (var turn in (float[])[50, 130, 215, 300])
            map.Waterfall(centre.Turned(turn).Moved(0, 0, 23), Width / 2 - 23, width: 7);

        map.Add(SkyProps.Temple, station);
        map.Add(SkyProps.Crystals, station.Moved(-19, 0, 0), scale: 1.3f);
        map.Add(SkyProps.Crystals, station.Moved(19, 0, 2, turn: 100), scale: 1.5f);
        map.ScatterAround(centre.Origin, 28, 30, SkyProps.Orchard);
        map.ScatterAround(centre.Origin, 30, 200, [Plants.Grass, .. Plants.Flowers]);
        map.Gulls(centre.At(0, -22, 0), HelixRadius + 9);

        foreach (var (i, pose) in line.Between("Great helix", "Summit bend", 48).Index())
            map.Cloud(Site.Under(pose).Moved(-16, -7, 20, turn: 90), 1 + i % 2 * 0.4f);
        foreach (var ahead in (float[])[3, 45, 80, 115])
            map.CloudRing(line.At("Dive", ahead));
    }
}
