/*
 * Builds the settings window from two slider rows, one held to the top of the body and one to the
 * bottom, and hands the sliders to the view.
 */
namespace Trundle.Content.Menus;

using Features._TheGame.RailsUi.Settings;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

internal static class SettingsMenu
{
    private const float RowHeight = 136;

    public static void Build(SceneObject root)
    {
        var (_, body, close) = root.AsScreen().Dialog("Hud/Settings", Theme.Blue, 700, 376);
        root.Add(new SettingsScreenView
        {
            closeButton = close,
            volumeSlider = Row(body, Anchor.Top, "Volume", Icons.Sound, Theme.Green),
            sensitivitySlider = Row(body, Anchor.Bottom, "Sensitivity", Icons.Eye, Theme.Orange),
        });
    }

    /// <summary>
    /// The name also forms the caption's term and the slider's name: "Volume" gives
    /// "Settings/Volume" and "VolumeSlider". Renaming a row therefore calls for a matching term.
    /// </summary>
    private static Slider Row(Widget body, Vector2 anchor, string name, Texture icon, Color color)
    {
        var row = body.Plate(name, Theme.Well).At(anchor).Sized(648, RowHeight);
        row.Card("Badge", color).Rounded().At(Anchor.Left, 20, 2).Sized(96).Icon("Icon", icon, 70);
        row.Paragraph("Caption", "Settings/" + name, 28).At(Anchor.TopLeft, 140, -16).Sized(480, 40)
            .Aligned(Anchor.Left).IsBold = true;
        return row.Slider(name + "Slider", color).At(Anchor.BottomLeft, 156, 14).Sized(446, 64);
    }
}
