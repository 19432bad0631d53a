namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Rendering;

/// <summary>
/// Signs from the orchard line's buffer, where a newcomer first stands in the lobby, up the avenue to the main line's
/// station. The avenue's middle ends at that line's buffer, so the way keeps to its side and turns onto a platform.
/// </summary>
public static class WayToTown
{
    /// <summary>The name of each sign's object, whose forward is the way that it points.</summary>
    public const string Sign = "Waysign";

    private const float PostHeight = 2.4f;
    private const float BoardOverPost = 0.45f;

    /// <summary>Beside the way, so that neither a walker nor the camera behind one runs into the boards.</summary>
    private const float SignX = 5;

    private static readonly Mesh Post = new MeshBuilder()
        .Beam(default, Vector3.UnitY * PostHeight, 0.2f, Paints.Wood)
        .Build("Waysign post");

    public static void Build(MapBuilder map)
    {
        AddSign(map, new Vector3(SignX - 1, 0, -40.5f), yaw: 0);

        // Off the avenue, past the buffer by a walker's width, and onto the right platform within the station's reach.
        AddSign(map, new Vector3(SignX, 0, 37), yaw: -14);
        map.Path(2.6f, new Vector3(4.2f, 0, 33), new Vector3(3.2f, 0, 41), new Vector3(2.4f, 0, 46));
    }

    private static void AddSign(MapBuilder map, Vector3 foot, float yaw)
    {
        map.AddScenery(Post, foot);
        var board = Vector3.UnitY * (PostHeight + BoardOverPost);
        map.Place(Sign, foot, yaw).AddSignboard("Sign/Station", Icons.ArrowUp, board, Theme.Blue, isTwoFaced: false);
    }
}
