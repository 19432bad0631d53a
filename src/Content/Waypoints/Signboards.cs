namespace Trundle.Content.Waypoints;

using Features.Framework.Physics;
using Trundle.Content.Maps;
using Trundle.Content.Ui;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

public static class Signboards
{
    private const float Thickness = 0.14f;

    private static readonly Vector2 Size = new(380, 84);
    private static readonly Vector2 BoardMetres = Size / WorldCanvas.UnitsPerMetre + new Vector2(Thickness);

    private static readonly Mesh Board = new MeshBuilder()
        .BevelBox(Vector3.Zero, new Vector3(BoardMetres, Thickness), 0.04f, Color.White)
        .Build("Signboard");

    /// <summary>
    /// A board with an icon and a text on both faces, or only on the face that looks back along the parent's forward,
    /// for an arrow that would point the wrong way from behind.
    /// </summary>
    public static void AddSignboard(
        this SceneObject parent, string term, Texture icon, Vector3 position, Color color, bool isTwoFaced = true)
    {
        var board = parent.AddChild("Signboard", position);
        board.Add(new MeshRenderer { Mesh = Board, Tint = Paints.DarkWood });

        // Walkers pass under and beside boards freely, but the camera comes in front of one rather than look through
        // it.
        var cover = board.AddChild("Cover");
        cover.Layer = GameLayers.Cover;
        cover.Add(new BoxCollider { Size = new Vector3(BoardMetres, Thickness) });
        foreach (var yaw in isTwoFaced ? (float[])[0, 180] : [0])
        {
            var face = board.AddChild("Face", localRotation: Rotations.Yaw(yaw))
                .WorldSign("Sign", -Vector3.UnitZ * (Thickness / 2 + 0.02f), Size);
            face.Plate("Plate", color, radius: 10);
            face.Icon("Icon", icon, 60).At(Anchor.Left, 14);
            face.Text("Text", term, Theme.TitleSize).Filling(80, 4, 12, 4);
        }
    }
}
