/*
 * Builds a raised walk due west along one line, in the order it is walked: the climb, the gaps,
 * the lookout and a last plank. At turns a distance along x and a height into a point on that
 * line, and each piece starts at the x where the one before it ends, apart from the two gaps. To
 * move one edge, change its neighbour as well.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Bots;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>West from the lobby: up a ramp and steps, over two gaps and a bridge, to a lookout.</summary>
public static class WalkCourse
{
    private const float Z = -42;
    private const float Width = 5;
    private const float LandingHeight = 2;
    private const float DeckHeight = 3.5f;
    private const float West = -90;

    public static void Build(MapBuilder map)
    {
        var trailhead = map.Place("CourseTrailhead", new Vector3(-46, 0, -38.6f)).Transform.Position;
        map.Path(4, trailhead, At(-49, 0, 0.4f), At(-53, 0), At(-58.5f, 0));
        BuildClimb(map);
        BuildGaps(map);
        BuildLookout(map);
    }

    private static void BuildClimb(MapBuilder map)
    {
        map.Place("CourseStart", At(-55, 0));
        map.Ramp(At(-58, 0), At(-66, LandingHeight), Width, Paints.Orange);
        Platform(map, "CourseLanding", -66, -71, LandingHeight, Paints.Yellow);
        map.Steps(At(-71, LandingHeight), At(-75, DeckHeight), Width, Paints.Teal);
        // Fills the space under the steps, from the ground to the landing's height where they
        // begin.
        Tower(map, -71, -75, LandingHeight, Width, Paints.Teal);
    }

    private static void BuildGaps(MapBuilder map)
    {
        Platform(map, "CourseTakeOff", -75, -80, DeckHeight, Paints.Blue);
        Platform(map, "CourseIsland", -81.6f, -86.6f, DeckHeight, Paints.Pink);
        Platform(map, "CourseBridgehead", -88.2f, -93.2f, DeckHeight, Paints.Purple);
        // Each link runs from lip to lip over a gap of 1.6 m, so its ends must match the edges of
        // the platforms above.
        map.AddJumpLink(At(-80, DeckHeight), At(-81.6f, DeckHeight));
        map.AddJumpLink(At(-86.6f, DeckHeight), At(-88.2f, DeckHeight));
        map.Bridge(At(-93.2f, DeckHeight), At(-114, DeckHeight), 3.5f);
    }

    private static void BuildLookout(MapBuilder map)
    {
        Platform(map, "CourseLookout", -114, -132, DeckHeight, Paints.Cream, width: 18);
        map.Pave(At(-123, DeckHeight), new Vector2(17, 17), Paints.Yellow.Lighter(0.25f));
        foreach (var side in (float[])[-1, 1])
            FenceLookout(map, side);

        map.AddPathCheckpoint(ValleyWaypoints.Route, ValleyWaypoints.Lookout, At(-117, DeckHeight), West, Width);
        map.AddSpawnPoint("LookoutArrival", ValleyWaypoints.Lookout, At(-125, DeckHeight));
        map.AddSpawnPortal(
            "LobbyPortal", ValleyWaypoints.Lobby, "Waypoint/Lobby", At(-125, DeckHeight, 5.8f), 0, Theme.Purple);

        map.Bridge(At(-132, DeckHeight), At(-149, DeckHeight), 3);
        // Centred 0.1 m below the deck and 0.2 m thick, so its top is level with the bridge. It
        // reaches from x -149 to -155.
        map.Block(At(-152, DeckHeight - 0.1f), new Vector3(6, 0.2f, 1.6f), Paints.Red);
        map.Place("CoursePlankEnd", At(-155, DeckHeight));
    }

    /// <summary>
    /// Fences one half of the lookout, with side as -1 or 1. The two halves leave 4 m open to the
    /// east and 3.4 m to the west, enough for bridges 3.5 m and 3 m wide.
    /// </summary>
    private static void FenceLookout(MapBuilder map, float side) => map.Fence(
        At(-114.3f, DeckHeight, side * 2),
        At(-114.3f, DeckHeight, side * 8.7f),
        At(-131.7f, DeckHeight, side * 8.7f),
        At(-131.7f, DeckHeight, side * 1.7f));

    /// <summary>
    /// Height is that of the walking surface, and eastX must be the greater, or the block's length
    /// turns negative. For -66, -71 and height 2, the slab is centred at 1.8 and the tower below is
    /// 1.6 tall, set in 0.2 m on every side.
    /// </summary>
    private static void Platform(
        MapBuilder map, string name, float eastX, float westX, float height, Color color, float width = Width)
    {
        const float topThickness = 0.4f;
        var top = At((eastX + westX) / 2, height);
        map.Place(name, top);
        map.Block(top - Vector3.UnitY * topThickness / 2, new Vector3(eastX - westX, topThickness, width), color);
        Tower(map, eastX - 0.2f, westX + 0.2f, height - topThickness, width - 0.4f, Paints.Cream);
    }

    private static void Tower(MapBuilder map, float eastX, float westX, float height, float width, Color color) =>
        map.Block(At((eastX + westX) / 2, height / 2), new Vector3(eastX - westX, height, width), color);

    private static Vector3 At(float x, float height, float north = 0) => new(x, height, Z + north);
}
