namespace Trundle.Content.Maps.Coast;

using Features.Gameplay.MetaGame.Leaderboards.UI;
using Trundle.Content.Carts;
using Trundle.Content.Leaderboards;
using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>The order of the checkpoints, and the stations, portals and boards that go with them.</summary>
public static class CoastWaypoints
{
    public const string Start = "Start";
    public const string Harbour = "Harbour";
    public const string Stack = "Stack";
    public const string Causeway = "Causeway";
    public const string Windmill = "Windmill";
    public const string Garden = "Garden";
    public const string Summit = "Summit";
    public const string Cove = "Cove";

    public const string Timer = "coast_run";
    public const string RewardCart = "cart_boat";

    private const float GateBeforeStation = 11;

    public static CheckpointRoute Route { get; } =
        new("coast", Start, Harbour, Stack, Causeway, Windmill, Garden, Summit, Cove);

    public static string StationAt(string checkpoint) => $"{checkpoint} station";

    /// <summary>A station at the mark that is named after a checkpoint.</summary>
    internal static void AddStation(this MapBuilder map, Track line, string checkpoint) =>
        map.AddCartStation(StationAt(checkpoint), line.At(checkpoint).Position, line.At(checkpoint).Rotation);

    /// <summary>A checkpoint's gate over the rails and, just beyond it, its station.</summary>
    internal static void AddHalt(this MapBuilder map, Track line, string checkpoint)
    {
        map.AddStation(line, checkpoint);
        var gate = line.At(checkpoint, -GateBeforeStation);

        // Outside the gate's post, which would otherwise stand between the player and the camera.
        var respawnAt = Site.Under(gate).At(4.4f, 0, 4);
        map.AddRailCheckpoint(Route, checkpoint, gate.Position, gate.Heading, respawnAt);
    }

    internal static void AddBeachPortal(this MapBuilder map, string name, Site site) =>
        map.AddSpawnPortal(name, Start, "Coast/Beach", site.Origin, site.Yaw, Theme.Orange);

    internal static void AddRunBoard(this MapBuilder map, Site site) => map.AddLeaderboard(
        Timer, LeaderboardValueType.TimeCentiSeconds, "Map/Coast", Theme.Blue, site.Origin, site.Yaw);
}
