/*
 * Names the checkpoints and fixes their order in one shared Route, which the orchard, this class
 * and the lookout all pass when they add theirs. Build then sets the player's start, the lobby's
 * gate and the portals. A portal and the arrival point it serves carry the same checkpoint name.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Menus;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>Where the player starts, the order of the checkpoints, and the portals of the lobby.</summary>
public static class ValleyWaypoints
{
    public const string Orchard = "Orchard";
    public const string Lobby = "Lobby";
    public const string Lookout = "Lookout";
    public const string Meadow = "Meadow";
    public const string Forest = "Forest";
    public const string Village = "Village";
    public const string Downs = "Downs";
    public const string Castle = "Castle";

    private const float LobbyGateWidth = 13;

    private static readonly Vector3 LobbyGate = new(0, 0, -20);

    public static CheckpointRoute Route { get; } =
        new("valley", Orchard, Lobby, Lookout, Meadow, Forest, Village, Downs, Castle);

    public static void Build(MapBuilder map)
    {
        // The Valley prefix is needed: within this class, plain Orchard means the checkpoint's
        // name, a string, and not the class that holds Start.
        map.AddEssentials(start: Valley.Orchard.Start);
        map.AddPathCheckpoint(Route, Lobby, LobbyGate, width: LobbyGateWidth);
        map.AddResetPad("ResetPad", new Vector3(-15, 0, -29.5f), yaw: 180);

        map.AddMapPortal("CanyonPortal", "canyon", new Vector3(15.5f, 0, 27), yaw: 10, Theme.Orange);
        map.AddMapPortal("CoastPortal", "coast", new Vector3(22.5f, 0, 23), yaw: 45, Theme.Blue);
        map.AddSpawnPortal("LookoutPortal", Lookout, "Waypoint/Lookout", new(27, 0, 16), yaw: 75, Theme.Purple);
        map.AddMapsStand(new Vector3(13, 0, -10), yaw: 150);
        map.AddSpawnPoint("LobbyArrival", Lobby, new Vector3(15, 0, 14));
    }
}
