namespace Trundle.Content.Carts;

using Features._Main;
using Features._TheGame.Specific.Rails;
using Trundle.Content.Ui;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

public static class ReattachOfferView
{
    private const float ButtonY = 200;
    private const float KeySize = 40;
    private const float KeyInset = 8;

    /// <summary>
    /// The offer's button, low in the middle of the HUD, with its price and the first-use hint. R or the pad's north
    /// button take it too, as the hands are on the keys or the pad when a cart is thrown off.
    /// </summary>
    public static ReattachView ReattachOffer(this Widget hud)
    {
        var offer = hud.Group("ReattachOffer").Hidden();
        var shadow = offer.Plate("Shadow", Theme.Shade.WithAlpha(0.4f), 0);
        var holder = offer.Group("Holder").CentredAt(Anchor.Bottom, 0, ButtonY).Sized(380, 112).With(new PopIn());
        var button = holder.PlainButton("ReattachButton", Theme.Green).Filling();
        (button.Key, button.PadButton) = (Key.R, GamepadButton.North);
        var face = button.Widget;
        face.Icon("Icon", Icons.Reattach, 88).At(Anchor.Left, 14);
        face.Text("Caption", "Reattach/Offer", 34).Filling(108, 10, 24, 52);

        // On the corner across from the hint's hand, as the price sits on the other top corner.
        var key = face.KeyCap("Key", "R", KeySize).CentredAt(Anchor.TopLeft, KeyInset, -KeyInset);
        hud.Object.Add(new UiControls { hideOnMobile = [key.Object] });

        return offer.Object.Add(new ReattachView
        {
            button = button,
            text = face.Text("Time", "", 28).Colored(Theme.Yellow).Filling(108, 58, 24, 12),
            adsIcon = face.Icon("AdPrice", Icons.Ad, 68).CentredAt(Anchor.TopRight, -2, 8).Turned(-10).Object,
            ticketIcon = face.Icon("TicketPrice", Icons.Ticket, 76).CentredAt(Anchor.TopRight, -2, 8).Object,
            shadowBack = shadow.Object,
            tapAnim = holder.Icon("Finger", Icons.Hand, 96)
                .CentredAt(Anchor.BottomRight, -20, -4)
                .Turned(25)
                .With(new Sway { Bob = new Vector2(-7, 10), Pulse = -0.06f, PeriodSeconds = 0.8f })
                .Object,
        });
    }
}
