/*
 * Shows or hides the banner slot as the ad service's banner changes visibility, and takes over its
 * position and background at the same moment.
 */
namespace Trundle.Content.Shop;

using Trundle.Content.Ui;
using Trundle.Engine.Ui;
using Trundle.Services;
using Trundle.Services.Ads;

/// <summary>Draws the ad stand-in's banner.</summary>
public sealed class BannerView : SceneBehaviour
{
    private const float EdgeGap = 4;

    public required Panel Slot { get; init; }

    protected override void OnStart()
    {
        var banner = Runtime.Services.Ads.Banner;
        banner.IsVisible.Advise(Lifetime, isVisible =>
        {
            var isAtTop = banner.Position == BannerPosition.TopCentre;
            // The offset points inwards from either edge: 4 down from the top or 4 up from the
            // bottom.
            Slot.At(isAtTop ? Anchor.Top : Anchor.Bottom, 0, isAtTop ? -EdgeGap : EdgeGap).Color = banner.Background;
            Slot.Object.SetActive(isVisible);
        });
    }
}
