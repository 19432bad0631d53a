/*
 * Connects the reattach button's view to its protocol: the properties switch scene objects and the
 * label, and a press goes back as a Clicked signal. Bind ties its subscriptions to the presenter's
 * Lifetime, and a change of either price flag recomputes both icons.
 */
namespace Features._TheGame.Specific.Rails;

using System.Globalization;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;

public sealed class ReattachPresenter(Lifetime lifetime) : Presenter<ReattachView, ReattachProtocol>(lifetime)
{
    private const float TenthsASecond = 10;

    /// <summary>
    /// NaN equals nothing, itself included, so the first time that arrives is written whatever its
    /// value.
    /// </summary>
    private float _shownTenths = float.NaN;

    public override void Bind(ReattachView view, ReattachProtocol protocol)
    {
        protocol.Visible.Advise(Lifetime, view.Object.SetActive);
        protocol.ShowFinger.Advise(Lifetime, view.shadowBack.SetActive);
        protocol.ShowFinger.Advise(Lifetime, view.tapAnim.SetActive);
        protocol.TicketsMode.Advise(Lifetime, _ => ShowPrice(view, protocol));
        protocol.NoAds.Advise(Lifetime, _ => ShowPrice(view, protocol));
        view.button.Advise(Lifetime, () => protocol.Clicked.Fire(true));
        protocol.Time.Advise(Lifetime, seconds => ShowTime(view, seconds));
    }

    private static void ShowPrice(ReattachView view, ReattachProtocol protocol)
    {
        // A free offer shows neither icon; a paid one shows the ticket or the ads icon, not both.
        var isPaid = !protocol.NoAds.Value;
        view.ticketIcon.SetActive(isPaid && protocol.TicketsMode.Value);
        view.adsIcon.SetActive(isPaid && !protocol.TicketsMode.Value);
    }

    // The time changes in every frame, the figure ten times a second.
    private void ShowTime(ReattachView view, float seconds)
    {
        // For example 2.34 and 2.31 both give 23 tenths, so the second returns early and the label
        // keeps 2.3.
        var tenths = MathF.Round(seconds * TenthsASecond, MidpointRounding.AwayFromZero);
        if (tenths == _shownTenths)
            return;

        _shownTenths = tenths;
        var unit = view.Runtime.Localisation.TranslateOrTerm("Text/sec");
        view.text.Text = string.Create(CultureInfo.InvariantCulture, $"{tenths / TenthsASecond:0.0} {unit}");
    }
}
