/*
 * Builds a floating island centred under the garden's mark on the track, with two rows of cherry
 * trees flanking the line and a waterfall on the left.
 */
namespace Trundle.Content.Maps.Coast.Places;

using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;

/// <summary>An island of cherry trees, halfway up the sky.</summary>
internal static class SkyGarden
{
    private const float Width = 54;

    public static void Build(MapBuilder map, Track line)
    {
        var centre = Site.Under(line.At(CoastWaypoints.Garden));
        map.FloatingIsland(centre.Origin, Width);
        // Starts 13 m left of the centre and runs the remaining 27 - 13 = 14 m to the rim, so it
        // follows Width.
        map.Waterfall(centre.Moved(-13, 0, 0, turn: -90), Width / 2 - 13, width: 5);
        map.Add(SkyProps.Pavilion, centre.Moved(15, 0, 3));
        for (var z = -18; z <= 18; z += 12)
        {
            map.Add(Trees.Cherry, centre.Moved(-8.5f, 0, z, turn: z * 20), scale: 1.3f);
            map.Add(Trees.Cherry, centre.Moved(8.5f, 0, z - 2, turn: z * 9), scale: 1.2f);
        }

        map.ScatterAround(centre.Origin, 22, 24, SkyProps.Orchard);
        map.ScatterAround(centre.Origin, 25, 220, Plants.Flowers);
    }
}
