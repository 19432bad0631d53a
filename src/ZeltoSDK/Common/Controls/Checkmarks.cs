namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Ui.Elements;

/// <summary>The SDK's toggles tint their check mark themselves, whatever the style sheet says.</summary>
internal static class Checkmarks
{
    public static readonly Color CheckmarkVisible = Color.White;
    public static readonly Color CheckmarkHidden = Color.Clear;

    public static void RefreshCheckmark(this CheckBox toggle, bool value)
    {
        var checkmark = toggle.All<Element>().First(part => part.Classes.Contains(Naming.StyleClass.ToggleCheckmark));
        checkmark.Style.Ink = value ? CheckmarkVisible : CheckmarkHidden;
    }
}
