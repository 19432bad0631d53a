/*
 * Builds a column of key hints, of which the fitting ones show: walking, driving on rails and
 * riding have their own lines, while the one for looking round has no condition. The conditions
 * hang on the legend and not on the lines they switch. KeyLine adds a key cap to the plain row
 * that Line makes.
 */
namespace Trundle.Content.Hud;

using Features._Main;
using Trundle.Content.Ui;
using Trundle.Engine.Ui;

/// <summary>A quiet reminder of the keys, in the corner where a phone has its stick.</summary>
public static class KeyLegend
{
    private const float LineHeight = 26;
    private const float KeyWidth = 66;

    public static void Build(Widget screen)
    {
        var legend = screen.Column("KeyLegend", 8).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin).Sized(200, 0);
        legend.Opacity = 0.9f;
        legend.With(ShownWhile.OnFoot(KeyLine(legend, "WASD", "Hud/KeyMove")));
        legend.With(ShownWhile.OnFoot(KeyLine(legend, "Hud/Space", "Hud/KeyJump")));
        legend.With(ShownWhile.DrivingOnRails(KeyLine(legend, "W", "Hud/KeyGo")));
        legend.With(ShownWhile.DrivingOnRails(KeyLine(legend, "S", "Hud/KeyBrake")));
        legend.With(ShownWhile.Riding(KeyLine(legend, "Hud/Space", "Hud/KeyJumpOut")));
        // The mouse icon takes the place of a key cap, centred in the same 66 wide space.
        Line(legend, "Hud/KeyLook").Icon("Mouse", Icons.Mouse, 32).CentredAt(Anchor.Left, KeyWidth / 2, -1);
        // The legend starts hidden; UiControls sits on the screen, so it is not hidden along with
        // it.
        screen.Object.Add(new UiControls { hideOnMobile = [legend.Hidden().Object] });
    }

    private static Widget KeyLine(Widget legend, string keyTerm, string actionTerm)
    {
        var line = Line(legend, actionTerm);
        var key = line.KeyCap("Key", keyTerm, LineHeight).At(Anchor.Left).Sized(KeyWidth, LineHeight);
        (key.BorderWidth, key.Lip) = (2, 2);
        return line;
    }

    /// <summary>
    /// The text starts at 76, just past the key's space. A term without a slash is used whole as
    /// the name.
    /// </summary>
    private static Widget Line(Widget legend, string actionTerm)
    {
        // Named after the action, as in "KeyGo".
        var name = actionTerm[(actionTerm.LastIndexOf('/') + 1)..];
        var line = legend.Group(name).At(Anchor.Left).Sized(200, LineHeight);
        line.Text("Action", actionTerm, Theme.SmallSize).At(Anchor.Left, KeyWidth + 10).Aligned(Anchor.Left);
        return line;
    }
}
