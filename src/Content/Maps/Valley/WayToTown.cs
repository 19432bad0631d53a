namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Rendering;

/// <summary>
/// Signs from where a newcomer first stands in the lobby up the avenue to the main line's station: from the orchard
/// line's buffer, where the tutorial's ride ends, from the lobby's gate, where a player respawns, and from the lobby's
/// arrival, where the portals bring one back. Each sign stands ahead of those who arrive there, its face turned to
/// them, and points along a way that passes the next sign by; the last one, beside the main line's buffer, points
/// across the platform at the cart.
/// </summary>
public static class WayToTown
{
    /// <summary>The name of each sign's object, whose forward is the way that it points.</summary>
    public const string Sign = "Waysign";

    private const float PostHeight = 2.4f;
    private const float BoardOverPost = 0.45f;

    /// <summary>Beside the way, so that neither a walker nor the camera behind one runs into the boards.</summary>
    private const float SignX = 5.6f;

    /// <summary>Clear of the orchard line's buffer, and of the prompt over a cart halted against it.</summary>
    private const float FirstSignX = 5;

    /// <summary>
    /// Past the buffer, so that a rider who has got out, on whichever side of the cart, still has it ahead of them.
    /// </summary>
    private const float FirstSignZ = -40.5f;

    /// <summary>A few steps ahead of a player who respawns under the lobby's gate, between two flower beds.</summary>
    private const float GateSignZ = -17;

    /// <summary>No tree's leaves come between a board and those who read it.</summary>
    private const float ClearOfTreesMetres = 5;

    /// <summary>Ahead and to the left of a player who comes out of a portal into the lobby.</summary>
    private static readonly Vector3 ArrivalSign = new(12.4f, 0, 18);

    private static readonly Mesh Post = new MeshBuilder()
        .Beam(default, Vector3.UnitY * PostHeight, 0.2f, Paints.Wood)
        .Build("Waysign post");

    public static void Build(MapBuilder map)
    {
        // Each is aimed to pass 2.5 m left of the next one's post, so that one who walks on past it, with the camera
        // behind them, keeps clear of its board: up the avenue's side, past the gate's sign.
        AddSign(map, new Vector3(FirstSignX, 0, FirstSignZ), yaw: -4.5f);
        map.Path(2.6f, new Vector3(2.6f, 0, -48), new Vector3(3.6f, 0, -43), new Vector3(4.4f, 0, -36));

        // Up the avenue, past the last sign and between it and the main line's buffer.
        AddSign(map, new Vector3(SignX, 0, GateSignZ), yaw: -2.5f);

        // Past the canyon's portal, then as the gate's sign.
        AddSign(map, ArrivalSign, yaw: -22);

        // Level with the main line's buffer, and aimed across the right platform at the cart.
        AddSign(map, new Vector3(SignX, 0, 42), yaw: -25);
        map.Path(2.6f, new Vector3(4.2f, 0, 33), new Vector3(3.2f, 0, 41), new Vector3(2.4f, 0, 46));
    }

    private static void AddSign(MapBuilder map, Vector3 foot, float yaw)
    {
        map.AddScenery(Post, foot);
        map.KeepClear(foot, ClearOfTreesMetres);
        var board = Vector3.UnitY * (PostHeight + BoardOverPost);
        map.Place(Sign, foot, yaw).AddSignboard("Sign/Station", Icons.ArrowUp, board, Theme.Blue, isTwoFaced: false);
    }
}
