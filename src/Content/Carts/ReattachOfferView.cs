namespace Trundle.Content.Carts;

using Features._Main;
using Features._TheGame.Specific.Rails;
using Trundle.Content.Ui;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

public static class ReattachOfferView
{
    private static readonly Vector2 ButtonSize = new(380, 112);

    /// <summary>Below the middle of the screen's sides, under the columns of counters and offers.</summary>
    private const float BelowTheMiddle = 40;

    /// <summary>Clear of the speedometer below and of the quest clock above.</summary>
    private const float AboveTheBottom = 200;

    private const float BelowTheTop = 170;

    /// <summary>
    /// At the right, or where that would cover the thrown cart or its rider, at the left, bottom or top, and last in
    /// the corner where a phone has its jump button, for a cart that lies so close that it fills the rest.
    /// </summary>
    private static readonly ReattachSpot[] Spots =
    [
        new(Anchor.Right, new(-Theme.Margin - ButtonSize.X / 2, -BelowTheMiddle)),
        new(Anchor.Left, new(Theme.Margin + ButtonSize.X / 2, -BelowTheMiddle)),
        new(Anchor.Bottom, new(0, AboveTheBottom)),
        new(Anchor.Top, new(0, -BelowTheTop)),
        new(Anchor.BottomRight, new(-Theme.Margin - ButtonSize.X / 2, Theme.Margin + ButtonSize.Y / 2), true),
    ];
    private const float KeySize = 40;
    private const float KeyInset = 8;

    /// <summary>
    /// The offer's button, at a side of the HUD, with its price and the first-use hint. The camera keeps the thrown
    /// rider and cart near the middle of the screen, which the button leaves clear. R or the pad's north button take
    /// it too, as the hands are on the keys or the pad when a cart is thrown off.
    /// </summary>
    public static ReattachView ReattachOffer(this Widget hud)
    {
        var offer = hud.Group("ReattachOffer").Hidden();
        var shadow = offer.Plate("Shadow", Theme.Shade.WithAlpha(0.4f), 0);
        var holder = offer.Group("Holder").Sized(ButtonSize.X, ButtonSize.Y).With(new PopIn());
        holder.CentredAt(Spots[0].Anchor, Spots[0].Position.X, Spots[0].Position.Y);
        holder.Object.Add(new ReattachPlacement { holder = holder, spots = Spots });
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
