/*
 * Registers a scene under the name "widgets", in which the controls can be tried by hand inside
 * one titled window. Build makes the camera and the window's body, hands parts of the body to
 * Tiles, SelectionPanel and Controls, and fills the rest with a scrolling gallery of icon buttons.
 * The helpers share no fields: each gets a parent widget, builds its controls there and attaches
 * behaviours that are given references to the widgets they work on.
 */
namespace Trundle.Content.Ui;

using Features._Main;
using Features._Main.Menu;
using Features.Framework.Input.OnScreen;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>The developer scene "widgets": selectable tiles, a countdown, every control and every icon.</summary>
internal sealed class WidgetsScene : IContentPack
{
    public void Register(AssetStore assets) => assets.AddScene("widgets", Build);

    private static void Build(SceneObject root)
    {
        root.AddChild("Camera").Add(new SceneCamera());
        var body = root.Overlay("WidgetsCanvas", CanvasOrder.Banners).Window("Widgets/Title", Theme.Purple, 1180, 620)
            .Group("Body").Filling(26, 58, 26, 26);
        Tiles(body.Row("Tiles", 16).At(Anchor.TopLeft).Sized(0, 150));
        SelectionPanel(body.Plate("Selection", Theme.Well).At(Anchor.TopRight).Sized(500, 150));
        Controls(body.Column("Controls", 22).At(Anchor.BottomRight).Sized(400, 0));

        // The insets keep the grid clear of its neighbours: 176 from the top is the tiles' 150 and
        // a gap of 26, and 420 from the right is the controls' 400 and a gap of 20.
        var gallery = body.ScrollGrid("Gallery", new Vector2(96), 16).Filling(0, 176, 420, 0);
        foreach (var (name, paint) in IconPack.All)
            gallery.Content.IconButton(name, paint(), Theme.Teal, name);
    }

    private static void Tiles(Widget row)
    {
        // Tile returns the behaviour instead of the button, so that the states in which the tiles
        // differ can be set here.
        Tile(row, "Cart", Icons.Cart).isDefaultSelected = true;
        Tile(row, "Gem", Icons.Gem);
        Tile(row, "Gift", Icons.Gift);
        Tile(row, "Trophy", Icons.Trophy).isComingSoon = true;
    }

    private static ItemUI Tile(Widget row, string name, Texture icon)
    {
        var button = row.PlainButton(name + "Tile", Theme.Blue).Sized(136, 150);
        var face = button.Widget;
        var tile = face.Object.Add(new ItemUI
        {
            pictureImage = face.Icon("Picture", icon, 90).At(Anchor.Top, 0, -12),
            nameText = face.Text("Name", "Widgets/" + name).At(Anchor.Bottom, 0, 26).Sized(120, 0),
            description = row.Runtime.Localisation.TranslateOrTerm($"Widgets/{name}Description"),
            focusFrame = face.Frame("Focus", Theme.Yellow).Filling(-3).Object,
            comingSoonMark = face.Icon("ComingSoon", Icons.Lock, 54).At(Anchor.TopRight, 10, 10).Object,
        });
        button.Clicked += tile.OnClick;
        return tile;
    }

    /// <summary>
    /// The picture starts without an icon and both texts start empty. No tile is passed in, so a
    /// selection has to reach these widgets through ItemUI and SelectionPanelUI.
    /// </summary>
    private static void SelectionPanel(Widget panel) => panel.Object.Add(new SelectionPanelUI
    {
        selectedPicture = panel.Icon("SelectedPicture", null, 110).At(Anchor.Left, 20),
        selectedNameText = panel.Text("SelectedName", "", Theme.HeadingSize).Filling(150, 16, 20, 90),
        selectedDescriptionText = panel.Paragraph("SelectedDescription", "").Filling(150, 64, 20, 14),
    });

    private static void Controls(Widget column)
    {
        var countdown = column.TextButton("Countdown", "", Theme.Orange, Icons.Clock);
        countdown.Object.Add(new TimerButton { timerText = countdown.Caption() });
        // This only activates the countdown's object and sets no time, so where the count begins
        // again is up to TimerButton.
        column.TextButton("RestartCountdown", "Widgets/Restart", Theme.Green).Clicked +=
            () => countdown.Object.SetActive(true);

        var slider = column.Slider("Slider", Theme.Yellow).Sized(320, 56);
        // Set before the handler is attached, so this first value does not touch the countdown's
        // opacity; only later changes do.
        slider.Value = 1;
        slider.Changed += value => countdown.Widget.Opacity = value;

        var line = column.Row("HoldLine", 14).Sized(0, 48);
        var toggle = line.Toggle("HoldInteract");
        toggle.Object.Add(new ToggleInputActionControl { controlPath = "virtual/interact", toggle = toggle });
        line.Paragraph("Caption", "Widgets/HoldInteract").Sized(240, 48).Aligned(Anchor.Left);

        // Both captions are built hidden and handed over in separate lists, which leaves it to
        // UiControls to show the right one.
        column.Object.Add(new UiControls
        {
            hideOnMobile = [column.Paragraph("DesktopOnly", "Widgets/Desktop").Sized(380, 30).Hidden().Object],
            hideNotOnMobile = [column.Paragraph("TouchOnly", "Widgets/Touch").Sized(380, 30).Hidden().Object],
        });
    }
}
