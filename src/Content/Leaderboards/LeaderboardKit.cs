/*
 * Puts a leaderboard into a map in two layers: a fixed stand with its barrier, and a board object
 * that carries the sign and the live data. AddLeaderboard lays out the sign, then joins a
 * LeaderboardView, which has the row blueprint and the column to fill, to a provider with the
 * board's id and type. BuildRow furnishes one record. FaceSize and FaceCentre serve both layers,
 * which keeps the sign on the stand's dark panel.
 */
namespace Trundle.Content.Leaderboards;

using Features._TheGame.Lifetimed;
using Features.Gameplay.MetaGame.Leaderboards;
using Features.Gameplay.MetaGame.Leaderboards.UI;
using Trundle.Content.Maps;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>Boards in the world that show the top ten and the player's own row.</summary>
public static class LeaderboardKit
{
    private const float RowWidth = 380;
    private const float RowHeight = 28;
    private const float RowTextSize = 22;

    private static readonly Vector2 FaceSize = new(420, 440);
    private static readonly Vector3 FaceCentre = new(0, 3.1f, 0);
    private static readonly Blueprint Row = new("Record", BuildRow);

    /// <summary>A board that is read by someone who looks along the yaw.</summary>
    public static void AddLeaderboard(
        this MapBuilder map, string id, LeaderboardValueType type,
        string titleTerm, Color color, Vector3 position, float yaw)
    {
        map.AddScenery(Stand(color), position, yaw);
        // Centred at 2.7 and 5.4 high, so the barrier starts at the ground.
        map.AddBarrier(position + Vector3.UnitY * 2.7f, new Vector3(5, 5.4f, 0.4f), Rotations.Yaw(yaw));
        map.KeepClear(position, 4);

        var board = map.Place($"Board {id}", position, yaw);
        // The reader looks along the yaw, so the front is at negative z. The panel's face lies at
        // -0.15, and -0.17 puts the sign just before it.
        var face = board.WorldSign("Face", FaceCentre with { Z = -0.17f }, FaceSize);
        var heading = face.Card("Heading", color).At(Anchor.Top, 0, -10).Sized(RowWidth + 10, 62);
        var icon = type == LeaderboardValueType.TimeSeconds ? Icons.Clock : Icons.Trophy;
        heading.Icon("Icon", icon, 56).At(Anchor.Left, 8);
        heading.Text("Title", titleTerm, Theme.HeadingSize).Filling(68, 0, 14, 0);
        // The heading ends at 72, and rows start at 88 of the 440. Eleven rows of 28 with gaps of
        // 3 take 338 of the 352 that remain, so a twelfth would not fit.
        var rows = face.Column("Rows", spacing: 3).At(Anchor.Top, 0, -88);

        var view = board.Add(new LeaderboardView { recordBlueprint = Row, container = rows.Transform });
        board.Add(new LeaderboardProvider { Value = { Id = id, Type = type, View = view } });
        board.Add<NeedLifetimeProvider>();
    }

    private static Mesh Stand(Color color)
    {
        // Dividing by 100 turns the sign's units into metres: 420 by 440 becomes a panel of 4.2 by
        // 4.4 within the frame of 4.6 by 4.8.
        var mesh = new MeshBuilder()
            .BevelBox(FaceCentre, new Vector3(4.6f, 4.8f, 0.26f), 0.1f, Theme.Brown)
            .Box(FaceCentre, new Vector3(FaceSize / 100, 0.3f), Theme.Ink.Lighter(0.08f))
            .BevelBox(new Vector3(0, 5.65f, 0), new Vector3(5.3f, 0.3f, 0.9f), 0.12f, color);
        foreach (var side in new[] { -1, 1 })
        {
            var post = new Vector3(side * 2.35f, 2.75f, 0);
            mesh.BevelBox(post, new Vector3(0.34f, 5.5f, 0.4f), 0.06f, Theme.Brown.Darker(0.2f))
                .Sphere(new Vector3(side * 2.35f, 6, 0), 0.24f, Theme.Yellow);
        }

        return mesh.Build();
    }

    private static void BuildRow(SceneObject root)
    {
        var row = root.Add(new Panel { Color = Color.White.WithAlpha(0.07f), CornerRadius = 8 })
            .Sized(RowWidth, RowHeight);
        // The cells run from 4 to 52, 58 to 266 and 270 to 372, within the row's 380. Widening one
        // means moving those after it.
        root.Add(new RecordView
        {
            placeLabel = Cell("Place", 4, 48, Anchor.Centre),
            nameLabel = Cell("Name", 58, 208, Anchor.Left),
            valueLabel = Cell("Value", 270, 102, Anchor.Right),
        });

        Label Cell(string name, float left, float width, Vector2 alignment) => row
            .Child(name, new Label { FontSize = RowTextSize, IsBold = true, Alignment = alignment })
            .At(Anchor.Left, left)
            .Sized(width, RowHeight);
    }
}
