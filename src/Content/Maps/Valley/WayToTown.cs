namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Rendering;

/// <summary>
/// Signs from the orchard line's buffer, where a newcomer first stands in the lobby, up the avenue to the main line's
/// station. The avenue's middle ends at that line's buffer, so the way keeps to the side that leads onto a platform.
/// </summary>
public static class WayToTown
{
    /// <summary>The name of each sign's object, whose forward is the way that it points.</summary>
    public const string Sign = "Waysign";

    private const float PostHeight = 2.4f;
    private const float BoardOverPost = 0.45f;

    /// <summary>Up the avenue, clear of the buffer by a walker's width, and onto the station's right platform.</summary>
    private const float LaneX = 2.4f;

    private static readonly Mesh Post = new MeshBuilder()
        .Beam(default, Vector3.UnitY * PostHeight, 0.2f, Paints.Wood)
        .Build("Waysign post");

    public static void Build(MapBuilder map)
    {
        AddSign(map, new Vector3(LaneX, 0, -40.5f));
        AddSign(map, new Vector3(LaneX, 0, 38.5f));
        map.Path(2.6f, new Vector3(LaneX, 0, 33), new Vector3(LaneX, 0, 41), new Vector3(LaneX + 0.4f, 0, 45.5f));
    }

    private static void AddSign(MapBuilder map, Vector3 foot)
    {
        map.AddScenery(Post, foot);
        var board = Vector3.UnitY * (PostHeight + BoardOverPost);
        map.Place(Sign, foot).AddSignboard("Sign/Station", Icons.ArrowUp, board, Theme.Blue, isTwoFaced: false);
    }
}
