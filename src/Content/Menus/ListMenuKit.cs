namespace Trundle.Content.Menus;

using Features._TheGame.RailsUi.Menus;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>A menu with tiles on the left, and on the right the selected item on a stage, above a button.</summary>
internal sealed record ListMenuParts(
    Button CloseButton, Transform Tiles, Widget Selection, Panel Stage, Label Name, Widget Details, Button Action);

/// <summary>The window and the tiles that the carts, skins and maps menus share.</summary>
internal static class ListMenuKit
{
    private const float SelectionWidth = 392;
    private const float NameHeight = 36;
    private const float PictureInset = 7;

    private static readonly Color Slate = Theme.Grey.Darker(0.25f);

    public static ListMenuParts ListMenu(this SceneObject root, string titleTerm, Color color, Vector2 tileSize)
    {
        var (_, body, close) = root.AsScreen().Dialog(titleTerm, color, 1150, 580);
        var list = body.ScrollGrid("List", tileSize).Filling(0, 0, SelectionWidth + 22, 0);
        var selection = body.Group("Selection").Spanning(Anchor.BottomRight, Anchor.TopRight).Sized(SelectionWidth, 0);
        selection.Pivot = Anchor.Right;

        var stage = selection.Card("Stage", color).Rounded(22).Filling(0, 0, 0, 212);
        (stage.Color, stage.BottomColor) = (color.Lighter(0.15f), color.Lighter(0.65f));
        var name = selection.Text("SelectedName", "", 38).At(Anchor.Bottom, 0, 152).Sized(SelectionWidth, 50);
        var details = selection.Group("Details").At(Anchor.Bottom, 0, 88).Sized(SelectionWidth, 62);
        var action = selection.TextButton("SelectButton", "", Theme.Green).At(Anchor.Bottom, 0, 5)
            .Sized(SelectionWidth, 76);
        action.Caption().FontSize = 36;
        return new ListMenuParts(close, list.Content.Transform, selection, stage, name, details, action);
    }

    /// <summary>Makes a blueprint's root a tile: a picture above a name, with its marks.</summary>
    /// <param name="placeholder">Shows through for as long as the picture is blank.</param>
    /// <param name="dress">Adds to the picture's frame what lies between the picture and the marks.</param>
    public static T Tile<T>(
        this SceneObject root, Color color, Action<T, Widget>? dress = null, Texture? placeholder = null)
        where T : ListItemView, new()
    {
        var view = new T();
        var cell = root.Add(new Widget());
        view.button = root.Add(new Button());
        view.focusFrame = cell.Plate("Focus", Theme.Orange, Theme.CornerRadius + 6).Filling(-6, -6, -6, -10).Object;

        var card = cell.Card("Card", color);
        var frame = card.Plate("Frame", color.Lighter(0.5f), 12)
            .Filling(PictureInset, PictureInset, PictureInset, NameHeight + 2);
        frame.BottomColor = color.Lighter(0.85f);
        if (placeholder is not null)
            frame.Placeholder(placeholder);
        view.image = frame.Photo("Picture");
        dress?.Invoke(view, frame);

        view.comingSoonMark = ComingSoonMark(frame);
        view.nameText = card.Text("Name", "", 22).Spanning(Anchor.BottomLeft, Anchor.BottomRight)
            .Sized(-14, NameHeight);
        view.nameText.Position = new Vector2(0, NameHeight / 2 + 3);
        return root.Add(view);
    }

    public static void Placeholder(this Widget frame, Texture icon) =>
        frame.Icon("Placeholder", icon, 96).At(Anchor.Centre).With(new Sway { Pulse = 0.05f });

    private static SceneObject ComingSoonMark(Widget frame)
    {
        var mark = frame.Plate("ComingSoon", Slate.WithAlpha(0.55f), 12);
        mark.Card("Banner", Theme.Red).Rounded(10).At(Anchor.Centre).Sized(118, 40).Turned(10)
            .Text("Text", "Label/ComingSoon").Filling(8, 2, 8, 2);
        return mark.Object;
    }
}
