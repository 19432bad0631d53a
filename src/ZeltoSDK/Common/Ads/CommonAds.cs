/*
 * Stands between the game and a platform's ads. A request is first checked for availability,
 * visibility and, for interstitials, the time since the last successful ad; a refused one is
 * logged and closed with false. Otherwise the derived class shows the ad with two wrapped
 * callbacks, from Opener and Closer, which call the game's own, publish the start and end of a
 * pause, and record a success. Those recorded times feed the next interval check. The derived
 * class keeps the visibility flags up to date.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>Refuses ads that cannot show, paces interstitials, and pauses the game for an open ad.</summary>
[Wrapper, Awaitable]
public abstract class CommonAds(IEventAggregator eventAggregator) : AwaitableModule, IAds
{
    private readonly TimeProvider _wallClock = Runtime.Current.WallClock;
    /// <summary>
    /// The values are nullable so that a tag without a success reads as null and not as the
    /// earliest date.
    /// </summary>
    private readonly Dictionary<string, DateTime?> _lastRewardedSuccessByTag = [];
    private DateTime? _lastInterstitialSuccess;
    private DateTime? _lastRewardedSuccess;

    public virtual bool IsBannerReady { get; protected set; }
    public virtual bool IsBannerVisible { get; protected set; }
    public virtual bool IsBannerAvailable => false;

    public virtual bool IsInterstitialReady { get; protected set; }
    public virtual bool IsInterstitialVisible { get; protected set; }
    /// <summary>
    /// A derived class has to override this to show interstitials at all, since the default refuses
    /// each request; the same goes for rewarded ads.
    /// </summary>
    public virtual bool IsInterstitialAvailable => false;

    public virtual bool IsRewardedReady { get; protected set; }
    public virtual bool IsRewardedVisible { get; protected set; }
    public virtual bool IsRewardedAvailable => false;

    private DateTime Now => _wallClock.GetLocalNow().DateTime;

    public bool IsAdsInitialized => IsInitialized;
    public virtual bool IsAdsAvailable => true;

    public void WaitForAds(Action? onInitialized) => WaitForInitialized(onInitialized);

    public void InvokeBanner() => Perform(InvokeBannerImpl);

    public void RefreshBanner() => Perform(RefreshBannerImpl);

    public void DisableBanner() => Perform(DisableBannerImpl);

    public DateTime? GetLastInterstitialSuccess() => _lastInterstitialSuccess;

    public DateTime? GetLastRewardedSuccess(string? rewardTag = null) => string.IsNullOrEmpty(rewardTag)
        ? _lastRewardedSuccess
        : _lastRewardedSuccessByTag.GetValueOrDefault(rewardTag);

    /// <summary>
    /// Sets no interval, so this overload asks for no pacing. Callers who want it pass
    /// InterstitialParameters.
    /// </summary>
    public void InvokeInterstitial(Action? onOpen = null, Action<bool>? onClose = null) =>
        Perform(() => InvokeInterstitial(new InterstitialParameters { OnOpen = onOpen, OnClose = onClose }));

    public void InvokeInterstitial(InterstitialParameters parameters) =>
        Perform(() => ShowInterstitial(parameters), [parameters.PlacementId]);

    public void InvokeRewarded(Action? onOpen = null, Action<bool>? onClose = null, string? rewardTag = null) =>
        InvokeRewarded(new RewardedParameters { OnOpen = onOpen, OnClose = onClose, PlacementId = rewardTag });

    public void InvokeRewarded(RewardedParameters parameters) =>
        Perform(() => ShowRewarded(parameters), [parameters.PlacementId]);

    protected abstract void InvokeBannerImpl();

    protected abstract void RefreshBannerImpl();

    protected abstract void DisableBannerImpl();

    /// <summary>
    /// An implementation must call onClose after onOpen, also when the ad fails, because the pause
    /// that onOpen starts is ended there.
    /// </summary>
    protected abstract void InvokeInterstitialImpl(
        InterstitialParameters parameters, Action onOpen, Action<bool> onClose);

    protected abstract void InvokeRewardedImpl(RewardedParameters parameters, Action onOpen, Action<bool> onClose);

    /// <summary>
    /// Null means that nothing stands in the way. Availability is tested first, so an unavailable
    /// ad is never reported as visible.
    /// </summary>
    private static string? Obstacle(string kind, bool isAvailable, bool isVisible) =>
        !isAvailable ? $"{kind} not available" : isVisible ? $"{kind} already visible" : null;

    private void ShowInterstitial(InterstitialParameters parameters)
    {
        const string source = nameof(InvokeInterstitial);
        // The first obstacle found is the one reported. A rewarded ad also delays the next
        // interstitial, by the same interval, while rewarded ads themselves are not paced.
        var refusal = Obstacle(Naming.Interstitial, IsInterstitialAvailable, IsInterstitialVisible)
            ?? Cap("interstitial", _lastInterstitialSuccess, parameters.AdsIntervalSeconds)
            ?? Cap("rewarded", _lastRewardedSuccess, parameters.AdsIntervalSeconds);
        if (refusal is not null)
        {
            Reject(parameters, refusal);
            return;
        }

        var onClose = Closer(source, parameters, () => _lastInterstitialSuccess = Now);
        InvokeInterstitialImpl(parameters, Opener(source, parameters), onClose);
    }

    private void ShowRewarded(RewardedParameters parameters)
    {
        const string source = nameof(InvokeRewarded);
        if (Obstacle(Naming.Rewarded, IsRewardedAvailable, IsRewardedVisible) is { } refusal)
        {
            Reject(parameters, refusal);
            return;
        }

        var onClose = Closer(source, parameters, () => RecordReward(parameters.PlacementId));
        InvokeRewardedImpl(parameters, Opener(source, parameters), onClose);
    }

    /// <summary>
    /// Without an earlier success the subtraction gives null, which fails the pattern, so there is
    /// no cap. With an interval of 60 and a success 45.5 seconds ago, 14.5 are left and the ad is
    /// refused; at exactly 60 the rest is 0 and it may show.
    /// </summary>
    private string? Cap(string cause, DateTime? lastSuccess, int intervalSeconds) =>
        intervalSeconds - (Now - lastSuccess)?.TotalSeconds is > 0 and var left
            ? FormattableString.Invariant($"Interstitial frequency capped ({cause}) {left:0.###} seconds left")
            : null;

    /// <summary>
    /// No pause event goes out, since the ad never opened.
    /// </summary>
    private void Reject(AdParameters parameters, string reason)
    {
        Logger.CreateError(this, reason);
        parameters.OnClose?.Invoke(false);
    }

    /// <summary>
    /// The overall time is set for any rewarded ad, the tag's just when there is a tag; both get
    /// the same instant.
    /// </summary>
    private void RecordReward(string? rewardTag)
    {
        _lastRewardedSuccess = Now;
        if (!string.IsNullOrEmpty(rewardTag))
            _lastRewardedSuccessByTag[rewardTag] = _lastRewardedSuccess;
    }

    /// <summary>
    /// The guard lets the pause event go out even if the caller's callback throws. Opener and
    /// Closer get the same source, so the end of a pause names the one that began it.
    /// </summary>
    private Action Opener(string source, AdParameters parameters) => () =>
    {
        Logger.CreateText(this, "onOpenCallback");
        Guard(() => parameters.OnOpen?.Invoke(), source);
        eventAggregator.Publish(this, new PauseSourceEvent(source, true));
    };

    private Action<bool> Closer(string source, AdParameters parameters, Action recordSuccess) => success =>
    {
        Logger.CreateText(this, "onCloseCallback", success);

        // Guarded, or a caller's failure would leave the game paused for good.
        Guard(() => parameters.OnClose?.Invoke(success), source);
        // Recorded after the caller's callback, which therefore still reads the previous success
        // time. An ad closed with false leaves the times alone and does not delay the next
        // interstitial.
        if (success)
            recordSuccess();

        eventAggregator.Publish(this, new PauseSourceEvent(source, false));
    };
}
