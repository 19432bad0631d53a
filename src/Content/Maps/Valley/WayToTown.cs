namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Rendering;

/// <summary>
/// Signs from the orchard line's buffer, where a newcomer first stands in the lobby, up the avenue to the main line's
/// station. Both lines end in a buffer across the way, so each sign stands beside its buffer's end of the line, where
/// the way straight on from it passes the buffer by: the first beside the halted cart, the last beside the platform.
/// </summary>
public static class WayToTown
{
    /// <summary>The name of each sign's object, whose forward is the way that it points.</summary>
    public const string Sign = "Waysign";

    private const float PostHeight = 2.4f;
    private const float BoardOverPost = 0.45f;

    /// <summary>Beside the way, so that neither a walker nor the camera behind one runs into the boards.</summary>
    private const float SignX = 5.6f;

    /// <summary>Clear of the orchard line's buffer and of a cart halted against it.</summary>
    private const float FirstSignX = 3.4f;

    private static readonly Mesh Post = new MeshBuilder()
        .Beam(default, Vector3.UnitY * PostHeight, 0.2f, Paints.Wood)
        .Build("Waysign post");

    public static void Build(MapBuilder map)
    {
        // Level with a halted cart, and aimed at the last sign up the avenue's side.
        AddSign(map, new Vector3(FirstSignX, 0, -46.5f), yaw: 1.3f);
        map.Path(2.6f, new Vector3(2.6f, 0, -48), new Vector3(3.2f, 0, -43), new Vector3(3.6f, 0, -37));

        // Level with the main line's buffer, and aimed across the right platform at the cart.
        AddSign(map, new Vector3(SignX, 0, 42), yaw: -25);
        map.Path(2.6f, new Vector3(4.2f, 0, 33), new Vector3(3.2f, 0, 41), new Vector3(2.4f, 0, 46));
    }

    private static void AddSign(MapBuilder map, Vector3 foot, float yaw)
    {
        map.AddScenery(Post, foot);
        var board = Vector3.UnitY * (PostHeight + BoardOverPost);
        map.Place(Sign, foot, yaw).AddSignboard("Sign/Station", Icons.ArrowUp, board, Theme.Blue, isTwoFaced: false);
    }
}
