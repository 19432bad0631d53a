/*
 * Builds the three ad overlays, each on a canvas of its own and hidden at first. Each method lays
 * out the widgets and hands the ones that change to a view, which does the switching later. The
 * views are attached to the canvas and not to the panel that gets hidden, so hiding the panel
 * leaves the view itself active.
 */
namespace Trundle.Content.Shop;

using Features.Gameplay.Ads;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>What the player sees of ads: the banner, the countdown and the full-screen card.</summary>
internal static class AdViews
{
    public static void AddBanner(SceneObject root)
    {
        var canvas = root.Overlay("BannerCanvas", CanvasOrder.Banners);
        // Colour and place are only starting values: BannerView sets both again from the service's
        // banner before it shows the slot.
        var slot = canvas.Plate("AdBanner", Color.Clear, 0).At(Anchor.Bottom, 0, 4).Sized(380, 48).Hidden();
        var strip = slot.Plate("Strip", Theme.Paper.WithAlpha(0.92f), 12);
        strip.BorderWidth = 2;
        strip.BorderColor = Theme.Ink;
        strip.Icon("Icon", Icons.Ad, 38).At(Anchor.Left, 10);
        // The left inset of 58 keeps both texts clear of the icon, which ends at 10 + 38 = 48.
        strip.Paragraph("Slogan", "Ads/Banner", 17).Aligned(Anchor.Left).Filling(58, 4, 10, 20).IsBold = true;
        strip.Paragraph("Mark", "Ads/Simulated", 13).Aligned(Anchor.Left).Filling(58, 26, 10, 4)
            .Colored(Theme.Ink.WithAlpha(0.6f));
        canvas.With(new BannerView { Slot = slot });
    }

    /// <summary>
    /// The number in the dial starts empty. AdsTimerScreen receives its label together with the
    /// hidden root.
    /// </summary>
    public static void AddCountdown(SceneObject root)
    {
        var canvas = root.Overlay("CountdownCanvas", CanvasOrder.Ads);
        var overlay = canvas.Dim("AdCountdown").Hidden();
        // Added before the title, the dial and the hint, because it is their background.
        overlay.Plate("Backing", Theme.Ink, 36).At(Anchor.Centre, 0, 12).Sized(620, 380);
        overlay.Text("Title", "Ads/Break", Theme.TitleSize).At(Anchor.Centre, 0, 140);
        var dial = overlay.Card("Dial", Theme.Purple).Rounded().At(Anchor.Centre).Sized(170).With(new PopIn());
        overlay.Text("Hint", "Ads/BreakHint").At(Anchor.Centre, 0, -130);
        canvas.With(new AdsTimerScreen { root = overlay.Object, timerText = dial.Text("Seconds", "", 104).Filling() });
    }

    public static void AddCard(SceneObject root)
    {
        // One step past the purchase sheet's order, so the two full-screen overlays never share a
        // rank.
        var canvas = root.Overlay("AdCanvas", CanvasOrder.OutsideServices + 1);
        var card = canvas.Plate("AdCard", Theme.Purple, 0).Blocking().Hidden();
        card.BottomColor = Theme.Blue;

        var mark = card.Plate("Mark", Theme.Shade).Rounded().At(Anchor.TopLeft, Theme.Margin, -Theme.Margin)
            .Sized(300, 52);
        mark.Text("Text", "Ads/Simulated").Filling(18, 4, 18, 4);

        // The fill lies in an inner group with a margin of 4, which leaves it 552 by 20.
        // AdCardView sets the fill's width as a share of that group, and its least share of 0.04
        // gives about 22, just over the height of 20.
        var track = card.Plate("Progress", Theme.Ink).Rounded().At(Anchor.Bottom, 0, 56).Sized(560, 28);
        // The posters take turns in the order of this array. AdCardView needs at least one, since
        // it divides by their number.
        canvas.With(new AdCardView
        {
            Card = card.Object,
            Posters =
            [
                Poster(card, "Oil", Icons.Cart),
                Poster(card, "Pets", Icons.Paw),
                Poster(card, "Clocks", Icons.Clock),
            ],
            Progress = track.Group("Inside").Filling(4).Plate("Fill", Theme.Yellow).Rounded(),
            RewardHint = card.Text("RewardHint", "Ads/RewardHint").At(Anchor.Bottom, 0, 112).Object,
            CloseButton = card.IconButton("AdCloseButton", Icons.Close, Theme.Red, size: 64)
                .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin).Answering(Shortcut.Back),
        });
    }

    /// <summary>
    /// The subject yields the object's name and both terms: "Oil" gives "OilPoster", "Ads/Oil" and
    /// "Ads/OilSlogan". A new subject therefore needs both terms. The poster stays hidden until
    /// AdCardView gives it a turn.
    /// </summary>
    private static SceneObject Poster(Widget card, string subject, Texture icon)
    {
        var poster = card.Group(subject + "Poster").Hidden();
        var halo = poster.Plate("Halo", Color.White.WithAlpha(0.22f)).Rounded().At(Anchor.Centre, 0, 115).Sized(300);
        halo.Icon("Icon", icon, 220).With(new Sway { PeriodSeconds = 1.4f, RockDegrees = 7, Pulse = 0.04f });
        poster.Text("Headline", $"Ads/{subject}", 58).At(Anchor.Centre, 0, -85).Sized(1100, 80);
        poster.Text("Slogan", $"Ads/{subject}Slogan", Theme.HeadingSize).At(Anchor.Centre, 0, -148).Sized(1100, 48)
            .Colored(Theme.Yellow);
        return poster.Object;
    }
}
