namespace Trundle.Content.Maps.Coast;

using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>Where the player starts, the order of the checkpoints, and the way home.</summary>
public static class CoastWaypoints
{
    public const string Start = "Start";

    public static CheckpointRoute Route { get; } = new("coast", Start);

    public static void Build(MapBuilder map)
    {
        map.AddEssentials(start: new Vector3(0, 0, -6));
        map.AddPathCheckpoint(Route, Start, Vector3.Zero);
        map.AddMapPortal("ValleyPortal", "valley", new Vector3(-10, 0, 8), yaw: -40, Theme.Green);
    }
}
