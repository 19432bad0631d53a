/*
 * Puts up the tutorial's notice boards and the box that reports a player's arrival at its last
 * step. Both kinds of notice go through AddBoard, which places the shared mesh with its barriers,
 * cover and sign, and returns the coloured plate for the caller to fill. The mesh and the barriers
 * use the same leg measures, so a change to those moves both.
 */
namespace Trundle.Content.Tutorial;

using Features._Main;
using Features._TheGame.Tutorial;
using Features.Framework.Physics;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>What a map needs for the tutorial, and the notices that teach what its hints don't.</summary>
public static class TutorialKit
{
    private const float BoardHeight = 2.9f;

    private static readonly Vector2 NoticeSize = new(345, 185);
    private static readonly Vector3 BoardSize = new(3.7f, 2.1f, 0.2f);
    /// <summary>
    /// Centred at half the board's height, a leg runs from 0.5 below the position to 3.4 above it,
    /// so it still meets the ground on a slight slope.
    /// </summary>
    private static readonly Vector3 LegSize = new(0.24f, BoardHeight + 1, 0.24f);
    private static readonly Vector3 LegAt = new(1.4f, BoardHeight / 2, 0.2f);

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below the sizes
    /// that it reads.
    /// </summary>
    private static readonly Mesh NoticeBoard = new MeshBuilder()
        .BevelBox(new(0, BoardHeight, 0), BoardSize, 0.06f, Paints.DarkWood)
        .Mirrored(side => side.Box(LegAt, LegSize, Paints.Wood))
        .Build("Notice board");

    /// <summary>A box, standing on the position, whose entering begins the tutorial's last step.</summary>
    public static void AddLobbyTrigger(this MapBuilder map, string name, Vector3 position, Vector3 size) => map
        .Place(name, position)
        .AddTriggerBox(size, GameLayers.Players, centre: Vector3.UnitY * (size.Y / 2))
        .Add(new TutorialTriggerProvider { Value = { Id = TutorialSteps.LobbyTrigger } });

    /// <summary>Shows the two driving keys, or on a phone the two pedals. The yaw is the way a reader looks.</summary>
    public static void AddDrivingNotice(this MapBuilder map, Vector3 position, float yaw)
    {
        var notice = map.AddBoard("DrivingNotice", position, yaw, Theme.Purple);
        // Keys and pedals lie in the same place in two groups, one of which is hidden depending on
        // the device. The captions go straight on the notice, so they serve both.
        var (keys, pedals) = (notice.Group("Keys"), notice.Group("Pedals"));
        AddLine(43, "W", Theme.Green, Icons.ArrowUp, "Notice/Drive");
        AddLine(-43, "S", Theme.Red, Icons.ArrowDown, "Notice/Brake");
        notice.Object.Add(new UiControls { hideOnMobile = [keys.Object], hideNotOnMobile = [pedals.Object] });

        void AddLine(float y, string key, Color pedal, Texture arrow, string term)
        {
            keys.KeyCap(key, key, 68).At(Anchor.Left, 16, y);
            pedals.Plate(key, pedal, 22).At(Anchor.Left, 16, y).Sized(68).Icon("Arrow", arrow, 52);
            notice.Text("Caption", term, 46).At(Anchor.Left, 98, y).Sized(235, 68).Aligned(Anchor.Left);
        }
    }

    public static void AddNotice(this MapBuilder map, string term, Vector3 position, float yaw, Color color) =>
        map.AddBoard(term, position, yaw, color).Text("Text", term, 44).Filling(14, 8, 14, 8).Wrapped();

    private static Widget AddBoard(this MapBuilder map, string name, Vector3 position, float yaw, Color color)
    {
        map.AddScenery(NoticeBoard, position, yaw);
        var rotation = Rotations.Yaw(yaw);
        // The mesh mirrors its one leg, so the barriers repeat that by flipping X, then turn with
        // the board.
        foreach (var side in (float[])[-1, 1])
            map.AddBarrier(position + rotation.Rotate(LegAt with { X = side * LegAt.X }), LegSize, rotation);
        map.AddCover(position + rotation.Rotate(Vector3.UnitY * BoardHeight), BoardSize, rotation);
        map.KeepClear(position, 5);
        // The board's front is at -0.1, so the sign floats 0.02 before it, on the side away from
        // the legs.
        var face = map.Place(name, position, yaw).WorldSign("Face", new(0, BoardHeight, -0.12f), NoticeSize);
        return face.Plate("Plate", color, radius: 14);
    }
}
