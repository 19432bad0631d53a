/*
 * Takes the place of an ad service, so that game code can run its ad flow without one. Banner
 * calls go to NotImplemented, and an interstitial is refused with a close result of false.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

/// <summary>Shows nothing, and answers a rewarded request at once with the configured result.</summary>
[Provider(typeof(IAds))]
public sealed class FallbackAds : CommonAds
{
    private readonly FallbackAds_Configuration _configuration;

    public FallbackAds(FallbackAds_Configuration configuration, IEventAggregator eventAggregator)
        : base(eventAggregator)
    {
        _configuration = configuration;
        SetInitialized();
    }

    /// <summary>
    /// Both are constantly true, since a rewarded request is answered without an ad to load.
    /// </summary>
    public override bool IsRewardedReady => true;
    public override bool IsRewardedAvailable => true;

    protected override void InvokeBannerImpl() => NotImplemented();

    protected override void RefreshBannerImpl() => NotImplemented();

    protected override void DisableBannerImpl() => NotImplemented();

    protected override void InvokeInterstitialImpl(
        InterstitialParameters parameters, Action onOpen, Action<bool> onClose) => Refuse(() => onClose(false));

    protected override void InvokeRewardedImpl(RewardedParameters parameters, Action onOpen, Action<bool> onClose)
    {
        // The setting is read at each request, so a change applies from the next one. Nothing
        // opens, so onOpen is not called.
        Logger.CreateText(this, nameof(onClose), _configuration.RewardsSuccess);
        onClose(_configuration.RewardsSuccess);
    }
}
