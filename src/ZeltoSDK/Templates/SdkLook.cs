/*
 * Maps style classes to looks for the SDK's own screens. Templates put classes on elements through
 * Parts.Holding, and Sheet says what those classes look like, drawing on the palette above it.
 * Parts.Holding splits on spaces, so a key that contains one, such as "button primary", names a
 * combination of classes and not a single class.
 */
namespace ZeltoGames.SDK.Templates;

using Trundle.Engine.Ui.Elements;

/// <summary>The colours and the one style sheet of the SDK's own screens.</summary>
public static class SdkLook
{
    /// <summary>
    /// Serves AlignAlong, AlignAcross and TextAlign alike: 0.5 is the middle of a scale on which
    /// "value" aligns its text at 1.
    /// </summary>
    private const float Centre = 0.5f;

    /// <summary>
    /// Sunken, Surface, Raised and Line grow lighter in that order, which lets a nested panel stand
    /// out from the one around it. Keep that order when changing one of them.
    /// </summary>
    private static readonly Color Sunken = Color.Hex(0x141821);
    private static readonly Color Surface = Color.Hex(0x1C212D);
    private static readonly Color Raised = Color.Hex(0x272E3E);
    private static readonly Color Line = Color.Hex(0x3B4459);
    private static readonly Color Accent = Color.Hex(0x3D7EF0);
    private static readonly Color Bright = Color.Hex(0xEEF2FA);
    private static readonly Color Muted = Color.Hex(0x9AA6BF);
    private static readonly Color Value = Color.Hex(0x7FDCC4);

    /// <summary>
    /// Must stay below the colours: static initialisers run in textual order, so a sheet placed
    /// above would be built from colours not yet set. It is built once and shared by its users.
    /// Broad entries stand before narrower ones: a "card dialog" meets "card" with padding 12 and
    /// gap 10, then "dialog" with 24 and 14. Keys taken from PushButton, CheckBox and ScrollPane
    /// follow the class names of those controls, so a renamed constant needs no change here.
    /// </summary>
    public static StyleSheet Sheet { get; } = new()
    {
        ["row"] = new() { IsRow = true, Gap = 10, AlignAcross = Centre },
        ["columns"] = new() { IsRow = true, Gap = 12 },
        ["stack"] = new() { Gap = 12 },
        ["tight"] = new() { Gap = 5 },
        ["centred"] = new() { AlignAlong = Centre, AlignAcross = Centre },
        ["grow"] = new() { Grow = 1 },
        ["title"] = new() { FontSize = 24, IsBold = true },
        ["heading"] = new() { FontSize = 17, IsBold = true },
        ["note"] = new() { FontSize = 13, Ink = Muted },
        ["value"] = new() { Ink = Value, TextAlign = 1 },
        ["surface"] = new() { Background = Surface, Ink = Bright },
        ["card"] = new() { Background = Raised, Ink = Bright, CornerRadius = 10, Padding = 12, Gap = 10 },
        ["normal"] = new() { Border = Line },
        ["card selected"] = new() { Border = Accent, Background = Color.Lerp(Raised, Accent, 0.25f) },
        ["feature"] = new() { Padding = new(0, 2) },

        [PushButton.ButtonClass] =
            new() { Background = Line, CornerRadius = 6, Padding = new(14, 6), TextAlign = Centre },
        ["button primary"] = new() { Background = Accent },
        ["button large"] = new() { Padding = new(18, 12), FontSize = 17, IsBold = true, CornerRadius = 8 },
        ["button tab"] = new() { Background = Raised, Margin = new(6, 0, 0, 0), Padding = new(18, 8) },
        ["button tab selected"] = new() { Background = Accent },
        [CheckBox.ToggleClass] = new() { IsRow = true, Gap = 10, AlignAcross = Centre },
        [CheckBox.BoxClass] =
            new() { Width = 20, Height = 20, Background = Sunken, Border = Line, CornerRadius = 5, Ink = Color.Clear },
        [CheckBox.CheckedClass] = new() { Background = Accent, Border = Accent, Ink = Color.White },
        [CheckBox.CheckmarkClass] = new() { Grow = 1, FontSize = 14, IsBold = true, TextAlign = Centre },
        [ScrollPane.ContentClass] = new() { Gap = 12, Padding = new(0, 0, 10, 0) },

        ["sidebar"] = new() { Width = 180, Background = Sunken, Ink = Bright, Padding = new(12, 20), Gap = 18 },
        ["brand"] = new() { Padding = new(12, 0), Gap = 2 },
        ["item"] = new() { Height = 40, CornerRadius = 8 },
        ["item-icon"] = new() { Width = 24, Height = 24 },
        ["item-selected-active"] = new() { Background = Accent },
        ["item-selected-inactive"] = new() { Background = Line },
        ["inspector"] = new() { Padding = new(20, 20, 10, 14), Gap = 14 },
        ["thumbnail"] = new() { Width = 40, Height = 40, CornerRadius = 8, Background = Sunken },
        ["foldout"] = new() { Border = Line, CornerRadius = 10 },
        ["inset"] = new() { Padding = 12 },
        ["foldout-content"] = new() { Padding = new(12, 0, 12, 12), Gap = 8 },

        ["layer"] = new() { Covers = true },
        ["shadow"] = new() { Background = Color.Black.WithAlpha(0.7f) },
        ["dialog"] = new() { Width = 480, Padding = 24, Gap = 14, CornerRadius = 14, Border = Line },
        ["stage"] = new() { Height = 170, Background = Sunken, CornerRadius = 10, Gap = 8 },
    };
}
