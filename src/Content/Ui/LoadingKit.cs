/*
 * Builds the loading screen as one pointer-blocking plate holding the title, track, cart and
 * caption. The returned panel also carries the SimpleLoader, which is given the caption label and
 * its text keys.
 */
namespace Trundle.Content.Ui;

using Features._Main;
using Trundle.Engine.Ui;

public static class LoadingKit
{
    private const int TieCount = 9;
    private const float TiePitch = 46;

    private static readonly string[] Captions = ["Loading/Rails", "Loading/Wheels", "Loading/Coins"];

    /// <summary>Hides the scene behind the game's name, a rocking cart and a changing caption.</summary>
    public static Panel LoadingCover(this Widget parent, string name)
    {
        var cover = parent.Plate(name, Theme.Blue.Darker(0.12f), 0).Blocking();
        cover.BottomColor = Theme.Teal.Lighter(0.35f);
        cover.Text("Logo", "Loading/Title", 120).At(Anchor.Centre, 0, 170).Colored(Theme.Yellow).Turned(3);
        Track(cover).At(Anchor.Centre, 0, -112);
        cover.Icon("Cart", Icons.Cart, 190).At(Anchor.Centre, 0, -28)
            .With(new Sway { RockDegrees = 2.5f, Bob = new Vector2(0, 2), PeriodSeconds = 0.5f });

        var caption = cover.Text("Caption", "", Theme.HeadingSize).At(Anchor.Centre, 0, -200);
        return cover.With(new SimpleLoader { text = caption, keys = Captions });
    }

    /// <summary>
    /// The group still spans its parent when it is sized, so the caller must place it with At,
    /// which pins the anchors to one point, before 414 by 16 is its real size.
    /// </summary>
    private static Widget Track(Widget cover)
    {
        var track = cover.Group("Track").Sized(TieCount * TiePitch, 16);
        // Ties are centred in their slots, at 23, 69 and so on up to 391, which leaves 23 free at
        // both ends.
        for (var i = 0; i < TieCount; i++)
            track.Card("Tie", Theme.Brown).Rounded(6).CentredAt(Anchor.Left, (i + 0.5f) * TiePitch, -12).Sized(30, 20);
        track.Card("Rail", Theme.Grey.Lighter(0.5f)).Rounded().Lip = 0;
        return track;
    }
}
