/*
 * Builds the connection window on a canvas of its own and hands its parts to a ConnectionNotice,
 * which gets the network manager too.
 */
namespace Trundle.Content.Networking;

using Features.Framework.Network;
using Trundle.Content.Ui;
using Trundle.Engine.Networking;
using Trundle.Engine.Ui;

/// <summary>The window that a guest sees when the host turns it away, does not answer, or is lost.</summary>
internal static class ConnectionNoticeView
{
    public static void AddTo(SceneObject root, NetworkManager network)
    {
        var canvas = root.Overlay("ConnectionCanvas", CanvasOrder.Connection);
        // The component sits on the canvas and gets this group as its root, so hiding the group
        // leaves the component itself active.
        var overlay = canvas.Group("ConnectionNotice");
        var window = overlay.Window("Network/Title", Theme.Orange, 640, 380);
        // The lost term is the starting text; the notice holds the label and can replace it.
        var reason = window.Paragraph("ConnectionReason", ConnectionNotice.LostTerm, 30).At(Anchor.Top, 0, -98)
            .Sized(560, 150).Aligned(Anchor.Centre);
        var tryAgain = window.TextButton("TryAgainButton", "Network/TryAgain", Theme.Green)
            .At(Anchor.Bottom, 0, 34).Sized(320, 74).Answering(Shortcut.Accept);
        canvas.Object.Add(new ConnectionNotice
        {
            network = network,
            root = overlay.Object,
            reason = reason,
            tryAgain = tryAgain,
        });
    }
}
