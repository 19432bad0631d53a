/*
 * Sets up two separate overlays under the root. The first is left empty, and its transform is
 * published through a UiRootProvider; the second has a higher order, so the consent window lies in
 * front of the screens.
 */
namespace Trundle.Content.Ui;

using Features.Gameplay.PrivacyPolicy;
using Features.Gameplay.Ui;
using Trundle.Engine.Ui;

/// <summary>What lives for the whole run: the canvas that screens open on, and the consent overlay.</summary>
internal static class UiRootObjects
{
    public static void Build(SceneObject root)
    {
        var screens = root.Overlay("UiRoot", CanvasOrder.Screens);
        screens.Object.Add(new UiRootProvider { Value = new UiRoot { transform = screens.Transform } });
        BuildConsent(root.Overlay("ConsentCanvas", CanvasOrder.Consent));
    }

    private static void BuildConsent(Widget canvas)
    {
        var overlay = canvas.Group("Consent").Hidden();
        var window = overlay.Window("Consent/Title", Theme.Blue, 640, 400);
        window.Icon("Shield", Icons.Shield, 96).At(Anchor.Top, 0, -58);
        window.Paragraph("ConsentText", "Consent/Text", 26).At(Anchor.Top, 0, -164).Sized(560, 110)
            .Blocking().With(new TextHyperlinkHandler()).IsRich = true;
        var accept = window.TextButton("AcceptButton", "Consent/Accept", Theme.Green).At(Anchor.Bottom, 0, 34)
            .Sized(320, 74).Answering(Shortcut.Accept);
        // ConsentScreen sits on the canvas and not on the overlay, whose object Hidden has
        // switched off. It receives the overlay's transform and the accept button.
        canvas.Object.Add(new ConsentScreen { root = overlay.Transform, button = accept });
    }
}
