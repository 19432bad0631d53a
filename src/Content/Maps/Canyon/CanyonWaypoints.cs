/*
 * Places all that governs a rider's progress here: checkpoint gates, cart stations, fork signs,
 * rescue portals and the arrangements at the finish. Build walks the route from the trailhead to
 * the oasis and takes each position from a track mark. The same short names serve as track marks,
 * as checkpoints in Route and as destinations of the portals, so a name has to be changed in all
 * of those places together. The rescues ask the map for its ground, so the rock has to exist
 * before Build runs.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Carts;
using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>The checkpoints with their stations, the signs at the forks, the reward, and the portals.</summary>
public static class CanyonWaypoints
{
    public const string Start = "Start";
    public const string Town = "Town";
    public const string Mine = "Mine";
    public const string Finish = "Oasis";
    public const string RewardCart = "cart_wagon";

    /// <summary>Metres from a checkpoint's gate to the middle of its station.</summary>
    private const float GateLead = 7;

    /// <summary>
    /// The names after "canyon" stand in the order in which the ride meets them.
    /// </summary>
    public static CheckpointRoute Route { get; } =
        new("canyon", Start, "Table", "Narrows", Town, Mine, "Eyrie", "Springs", "Ascent", Finish);

    /// <summary>The name of the station at a mark of the track.</summary>
    public static string Station(string mark) => $"{mark} station";

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        AddStart(map, route.Rim);
        AddHalts(map, route.Rim, "Table", "Narrows");
        AddStation(map, route.Mine, Mine);
        AddHalts(map, route.Mine, "Eyrie", "Springs", "Ascent");
        AddForkSigns(map, route.Rim.At(CanyonRoute.GorgeFork), "Canyon/LongTrestle", "Canyon/GorgeLeap");
        AddForkSigns(map, route.Mine.At(CanyonRoute.SpringsFork), "Canyon/CactusFlats", "Canyon/Geysers");
        AddFinish(map, route.Mine);
        AddRescues(map, route);
    }

    /// <summary>
    /// Takes off the height that CanyonRoute adds for the rails. The result follows the track, so
    /// under a trestle it is not the canyon floor; AddRescues asks the map for that instead.
    /// </summary>
    private static TrackPose OnGround(TrackPose rails) => rails.Upright.Offset(up: -Track.GroundLevel);

    private static void AddStart(MapBuilder map, Track rim)
    {
        // The player starts at -4 and the gate stands at 0, so the first steps lead through it.
        // The arrival point at 6, added in AddFinish, lies beyond it.
        map.AddEssentials(start: Trailhead.At(Trailhead.PathX, -4));
        map.AddPathCheckpoint(Route, Start, Trailhead.At(Trailhead.PathX, 0), width: 13);
        map.AddMapPortal("ValleyPortal", "valley", Trailhead.At(15, 13), yaw: 40, Theme.Green);
        AddStation(map, rim, "Trailhead");
    }

    private static void AddHalts(MapBuilder map, Track track, params string[] marks)
    {
        foreach (var mark in marks)
        {
            // The gate is reached before the station. The respawn point stands to the right of the
            // rails, so a rider comes back beside the track and not on it.
            var gate = track.At(mark, -GateLead);
            var platform = track.At(mark).Offset(right: 3, forward: -2.5f).Position;
            map.AddRailCheckpoint(Route, mark, gate.Position, gate.Heading, respawnAt: platform);
            AddStation(map, track, mark);
        }
    }

    private static void AddStation(MapBuilder map, Track track, string mark) =>
        map.AddCartStation(Station(mark), track.At(mark).Position, track.At(mark).Rotation);

    /// <summary>
    /// The safe way is on the left and the daring way on the right, as in the Fork calls of
    /// CanyonRoute; swap the branches there and these must be swapped too. A board 7 wide centred
    /// at 4.2 spans 0.7 to 7.7, inside the frame's half width of 8.5.
    /// </summary>
    private static void AddForkSigns(MapBuilder map, TrackPose fork, string safeWay, string daringWay)
    {
        var foot = OnGround(fork).Offset(forward: -6);
        map.AddLogFrame(foot, halfWidth: 8.5f);
        map.AddNameBoard(safeWay, foot.Offset(-4.2f, FrontierSigns.FrameHeight), width: 7, Paints.Green);
        map.AddNameBoard(daringWay, foot.Offset(4.2f, FrontierSigns.FrameHeight), width: 7, Paints.Red);
    }

    /// <summary>Portals on the desert floor, for riders who have fallen from the high track.</summary>
    private static void AddRescues(MapBuilder map, CanyonRoute route)
    {
        map.AddSpawnPoint("TableArrival", "Table", OnGround(route.Rim.At("Table")).Offset(-7, 0, -2).Position);
        map.AddSpawnPoint("EyrieArrival", "Eyrie", OnGround(route.Mine.At("Eyrie")).Offset(-7, 0, -2).Position);
        // Each rescue leads to the last checkpoint before the place of the fall: the sweep and the
        // hairpin to Start, the gorge to the Table, the spiral to the Eyrie. All three have an
        // arrival point of that name.
        AddRescue(route.Rim.At("Sweep", 30).Upright.Offset(right: -12), to: Start);
        AddRescue(route.Rim.At("Hairpin", 10).Upright.Offset(right: 46), to: Start);
        AddRescue(route.Rim.At("Gorge leap", -18).Offset(right: -24), to: "Table");
        AddRescue(route.Rim.At("Gorge landing", 24).Upright.Offset(right: 24), to: "Table");
        AddRescue(route.Mine.At("Spiral", 12).Upright.Offset(right: 14), to: "Eyrie");

        void AddRescue(TrackPose above, string to)
        {
            // Only the x and z of the pose count. Its height is dropped for that of the ground, so
            // the offsets above just have to clear the track sideways.
            var place = map.OnGround(above.Position.X, above.Position.Z);
            map.AddSpawnPortal($"Rescue to {to}", to, "Canyon/Rescue", place, above.Heading, Theme.Purple);
            map.KeepClear(place, 10);
        }
    }

    private static void AddFinish(MapBuilder map, Track mine)
    {
        var end = OnGround(mine.At("Terminus"));
        // "Terminus" lies 46 past the "Oasis" mark, so the reward stands at 22 and the gate at 36.
        // The rider meets the reward first.
        var (reward, gate) = (mine.At("Terminus", -24), mine.At("Terminus", -10));
        map.AddCartReward(RewardCart, reward.Position, reward.Heading);
        map.AddRailCheckpoint(Route, Finish, gate.Position, gate.Heading, respawnAt: end.Offset(4, 0, 0).Position);
        map.AddMapPortal("OnwardPortal", "coast", end.Offset(4, 0, 17).Position, end.Heading, Theme.Blue);
        map.AddMapPortal("HomePortal", "valley", end.Offset(-4, 0, 16).Position, end.Heading - 20, Theme.Green);
        var again = end.Offset(12, 0, 14).Position;
        map.AddSpawnPortal("TrailheadPortal", Start, "Canyon/Trailhead", again, end.Heading + 30, Theme.Orange);
        map.AddResetPad("ResetPad", end.Offset(16, 0, 5).Position, end.Heading + 70);
        // Serves the portal above and also the rescues that lead to Start.
        map.AddSpawnPoint("TrailheadArrival", Start, Trailhead.At(Trailhead.PathX, 6));
    }
}
