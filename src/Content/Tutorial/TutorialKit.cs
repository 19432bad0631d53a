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
    private const float BoardHeight = 2.7f;

    private static readonly Vector2 NoticeSize = new(420, 220);

    private static readonly Mesh NoticeBoard = new MeshBuilder()
        .BevelBox(new(0, BoardHeight, 0), new(4.5f, 2.5f, 0.2f), 0.06f, Paints.DarkWood)
        .Mirrored(side => side.Box(new(1.7f, BoardHeight / 2, 0.2f), new(0.24f, BoardHeight + 1, 0.24f), Paints.Wood))
        .Build("Notice board");

    /// <summary>A box, standing on the position, whose entering begins the tutorial's last step.</summary>
    public static void AddLobbyTrigger(this MapBuilder map, string name, Vector3 position, Vector3 size) => map
        .Place(name, position)
        .AddTriggerBox(size, GameLayers.Characters, centre: Vector3.UnitY * (size.Y / 2))
        .Add(new TutorialTriggerProvider { Value = { Id = TutorialSteps.LobbyTrigger } });

    /// <summary>Shows the two driving keys, or on a phone the two pedals. The yaw is the way a reader looks.</summary>
    public static void AddDrivingNotice(this MapBuilder map, Vector3 position, float yaw)
    {
        var notice = map.AddBoard("DrivingNotice", position, yaw, Theme.Blue);
        var (keys, pedals) = (notice.Group("Keys"), notice.Group("Pedals"));
        AddLine(50, "W", Theme.Green, Icons.ArrowUp, "Notice/Drive");
        AddLine(-50, "S", Theme.Red, Icons.ArrowDown, "Notice/Brake");
        notice.Object.Add(new UiControls { hideOnMobile = [keys.Object], hideNotOnMobile = [pedals.Object] });

        void AddLine(float y, string key, Color pedal, Texture arrow, string term)
        {
            keys.KeyCap(key, key, 80).At(Anchor.Left, 24, y);
            pedals.Plate(key, pedal, 22).At(Anchor.Left, 24, y).Sized(80).Icon("Arrow", arrow, 60);
            notice.Text("Caption", term, 54).At(Anchor.Left, 122, y).Sized(280, 80).Aligned(Anchor.Left);
        }
    }

    public static void AddNotice(this MapBuilder map, string term, Vector3 position, float yaw, Color color) =>
        map.AddBoard(term, position, yaw, color).Text("Text", term, 54).Filling(18, 10, 18, 10).Wrapped();

    private static Widget AddBoard(this MapBuilder map, string name, Vector3 position, float yaw, Color color)
    {
        map.AddScenery(NoticeBoard, position, yaw);
        map.KeepClear(position, 5);
        var face = map.Place(name, position, yaw).WorldSign("Face", new(0, BoardHeight, -0.12f), NoticeSize);
        return face.Plate("Plate", color, radius: 14);
    }
}
