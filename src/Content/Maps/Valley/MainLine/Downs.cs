/*
 * Builds the autumn island under the part of the line with the three downs, with two hills, a
 * lighthouse, sheep and trees. The mounds are set at the track's own marks, while the rest stands
 * at fixed map coordinates and does not follow if the route is moved.
 */
namespace Trundle.Content.Maps.Valley.MainLine;

using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using static Scattering;

/// <summary>Rolling hills in autumn colours, whose three crests each throw a cart sooner than the last.</summary>
internal static class Downs
{
    /// <summary>
    /// This and the mound lengths 32, 30 and 28 repeat the crests in CastleLine's route; change
    /// both, or rails and ground part.
    /// </summary>
    private const float CrestHeight = 3;

    public static void Build(MapBuilder map, Track line)
    {
        map.Island(new Vector3(425, 0, 194), new Vector2(230, 136), cornerRadius: 40);
        map.Mound(line.At("First down"), 32, CrestHeight);
        map.Mound(line.At("Second down"), 30, CrestHeight);
        map.Mound(line.At("Third down"), 28, CrestHeight);
        map.Hill(new Vector3(462, 0, 192), new Vector2(52, 42), height: 8);
        map.Hill(new Vector3(394, 0, 193), new Vector2(64, 42), height: 11);
        map.Add(Buildings.Lighthouse, map.OnGround(462, 192), yaw: 270, scale: 1.2f);
        map.KeepClear(new Vector3(462, 0, 192), 20);
        map.Flock(432, 208, count: 6);
        map.Flock(412, 148, count: 5);
        map.Flock(484, 186, count: 4);

        Prop[] trees = [Trees.Maple, Trees.Maple, Trees.Maple, Trees.Amber, Trees.Amber, Trees.Poplar];
        // Two metres in from the island's edges, which lie at 310 to 540 and 126 to 262.
        map.Scatter(Area(312, 128, 538, 260), 300, trees, groveShare: 0.6f, scale: 1.2f);
        map.Sailboat(268, 184, 70, Paints.Teal);
        map.Sailboat(176, 204, 20, Paints.Red);
        map.Balloon(new Vector3(452, 24, 262), Paints.Blue, Paints.White);
    }
}
