namespace Features.Gameplay.PrivacyPolicy;

using Trundle.Engine.Ui;

/// <summary>Opens a clicked link of a label in the browser, unless it is unencrypted or no web link at all.</summary>
public sealed class TextHyperlinkHandler : SceneBehaviour, IClickReceiver
{
    /// <summary>Unset, it is the label on the same object.</summary>
    public Label? textComponent;

    public void OnClicked(PointerEvent pointer)
    {
        Log.Info($"OnPointerClick {pointer}");
        if (textComponent?.LinkAt(pointer.Position) is { } link && IsWebLink(link))
            Runtime.Platform.OpenWebAddress(link);
    }

    protected override void OnWake() => textComponent ??= Object.Find<Label>();

    private static bool IsWebLink(string link) =>
        link.StartsWith("https://", StringComparison.Ordinal) || link.StartsWith("www.", StringComparison.Ordinal);
}
