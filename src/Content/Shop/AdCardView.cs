/*
 * Follows the ad service's current card. Each change runs Show, which switches the card and picks
 * a poster, while OnLateUpdate moves the progress bar. The close button only asks the ad to
 * dismiss itself; the card is hidden when the service reports null.
 */
namespace Trundle.Content.Shop;

using Features.Gameplay.Ui;
using Trundle.Engine.Ui;
using Trundle.Services;
using Trundle.Services.Ads;

/// <summary>Draws the ad stand-in's full-screen ad, with the posters taking turns.</summary>
public sealed class AdCardView : SceneBehaviour
{
    /// <summary>Any shorter, and the bar's round ends would meet.</summary>
    private const float ShortestProgress = 0.04f;

    /// <summary>
    /// Null while no ad is on screen, so both the button and the bar test it first.
    /// </summary>
    private AdCard? _ad;
    private int _shownCount;

    public required SceneObject Card { get; init; }
    public required SceneObject[] Posters { get; init; }
    public required Widget Progress { get; init; }
    public required SceneObject RewardHint { get; init; }
    public required Button CloseButton { get; init; }

    protected override void OnStart()
    {
        Runtime.Services.Ads.Card.Advise(Lifetime, Show);
        CloseButton.Advise(Lifetime, () => _ad?.Dismiss());
    }

    protected override void OnLateUpdate()
    {
        // The bar grows as time runs out: 0.04 at the start, 0.52 at half time and 1 at the end.
        if (_ad is not null)
            Progress.AnchorMax = new Vector2(float.Lerp(1, ShortestProgress, _ad.SecondsLeft / _ad.Seconds), 1);
    }

    private void Show(AdCard? ad)
    {
        _ad = ad;
        Card.SetActive(ad is not null);
        if (ad is null)
            return;

        RewardHint.SetActive(ad.IsRewarded);
        // Counts only real ads, as null has returned above. Three posters give the turns 0, 1, 2,
        // 0.
        var turn = _shownCount++ % Posters.Length;
        for (var i = 0; i < Posters.Length; i++)
            Posters[i].SetActive(i == turn);
    }
}
