/*
 * Drives the mediation service for rewarded, interstitial and banner ads, and passes its callbacks
 * on as the events of this class. Initialize attaches the handlers, and OnInitialized requests the
 * first ad of each format. After that the handlers keep the supply going: an ad that closes
 * requests its successor, and a rewarded ad that fails to load is tried again after a growing
 * delay. Callers ask whether an ad is available, show it, and follow the opened, closed and
 * rewarded events.
 */
namespace Features._Main.MySdk;

using Features.Framework.Core.Sdk;
using Trundle.Services;
using Trundle.Services.Ads;

/// <summary>Keeps ads of the three formats loaded, and spaces the interstitials.</summary>
public sealed class Ads : IAds
{
    private const int InterIntervalSeconds = 61;
    private const int MaxReloadDoublings = 6;

    private readonly Runtime _runtime = Runtime.Current;
    /// <summary>
    /// Starts at the earliest date, so the interval never holds back the first interstitial.
    /// </summary>
    private DateTime _lastInterstitialShownTimestamp = DateTime.MinValue;
    private Analytics _analytics = null!;
    private int _rewardLoadAttempt;
    private bool _bannersDisabled;

    public event Action? RewardOpened;
    public event Action? RewardClosed;
    public event Action? RewardRewarded;
    public event Action? FullscreenOpened;
    public event Action? FullscreenClosed;

    private AdMediation Mediation => _runtime.Services.Ads;

    private string RewardedADUnitID => _runtime.Services.Settings.RewardedAdUnit;

    private string InterstitialADUnitID => _runtime.Services.Settings.InterstitialAdUnit;

    private string BannerADUnitID => _runtime.Services.Settings.BannerAdUnit;

    private DateTime Now => _runtime.WallClock.GetLocalNow().DateTime;

    /// <summary>Returns at once: the first ads are loaded when the service reports that it has started.</summary>
    public Task Initialize(Analytics analytics)
    {
        // Set before the listeners are attached, since the reward handler reports through this
        // field.
        _analytics = analytics;
        Mediation.Initialize();
        Mediation.Initialized += OnInitialized;
        ListenToInterstitials(Mediation.Interstitial);
        ListenToRewarded(Mediation.Rewarded);
        ListenToBanner(Mediation.Banner);
        Mediation.RevenuePaid += ad => analytics.AdRevenue(ad.Revenue, ad.Network, ad.Unit, ad.Format, ad.Placement);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The gap must be more than 61 seconds: with an ad at 12:00:00, 12:01:01 sharp is still
    /// refused and 12:01:02 passes.
    /// </summary>
    public bool IsFullscreenAvailable() =>
        Mediation.Interstitial.IsReady(InterstitialADUnitID)
        && (Now - _lastInterstitialShownTimestamp).TotalSeconds > InterIntervalSeconds;

    /// <summary>
    /// Tests only that an ad is loaded; the interval is known to IsFullscreenAvailable, which a
    /// caller has to ask first.
    /// </summary>
    public void ShowFullscreen()
    {
        if (!Mediation.Interstitial.IsReady(InterstitialADUnitID))
            return;

        Mediation.Interstitial.Show(InterstitialADUnitID);
        // Taken when the ad is requested to show, so the time it spends on screen counts towards
        // the interval.
        _lastInterstitialShownTimestamp = Now;
    }

    public bool IsRewardedAvailable() => Mediation.Rewarded.IsReady(RewardedADUnitID);

    public void ShowRewarded()
    {
        Log.Info("show rewarded");
        if (IsRewardedAvailable())
            Mediation.Rewarded.Show(RewardedADUnitID);
    }

    public bool IsAvailable() => true;

    /// <summary>
    /// May be called before the service has started: the flag then keeps OnInitialized from showing
    /// the banner, which is still created and loaded.
    /// </summary>
    public void DisableBanners()
    {
        _bannersDisabled = true;
        Mediation.Banner.Hide();
    }

    private void OnInitialized()
    {
        Log.Info("Mediation Initialized");
        Mediation.Rewarded.Load(RewardedADUnitID);
        Mediation.Interstitial.Load(InterstitialADUnitID);
        Mediation.Banner.Create(BannerADUnitID, BannerPosition.BottomCentre, background: new Color(0, 0, 0, 0));
        Mediation.Banner.Load();
        if (!_bannersDisabled)
            Mediation.Banner.Show();
    }

    private void ListenToInterstitials(FullscreenAds ads)
    {
        ads.Loaded += () => Report("Interstitial loaded");
        ads.LoadFailed += error => Report($"Interstitial failed to load with error: {error}");
        ads.Displayed += () =>
        {
            Report("Interstitial shown");
            FullscreenOpened?.Invoke();
        };
        ads.DisplayFailed += error =>
        {
            Report($"Interstitial failed to show with error: {error}");

            // The countdown holds the player until it hears that the ad has closed.
            FinishInterstitial();
        };
        ads.Hidden += () =>
        {
            Report("Interstitial closed");
            FinishInterstitial();
        };
    }

    /// <summary>
    /// Shared by a closed ad and one that could not be shown, so that in both cases a new one is
    /// requested and listeners hear the closing event.
    /// </summary>
    private void FinishInterstitial()
    {
        Mediation.Interstitial.Load(InterstitialADUnitID);
        FullscreenClosed?.Invoke();
    }

    private void ListenToRewarded(FullscreenAds ads)
    {
        ads.Loaded += () =>
        {
            Report("Rewarded video loaded");
            // A success ends the run of failures, so the next one starts again from the shortest
            // delay.
            _rewardLoadAttempt = 0;
        };
        ads.LoadFailed += error =>
        {
            Report($"Rewarded video failed to load with error: {error}");
            _rewardLoadAttempt++;
            ReloadRewardedLater().Forget();
        };
        ads.DisplayFailed += error => Report($"Rewarded video failed to show with error: {error}");
        ads.Displayed += () =>
        {
            Report("Rewarded video shown");
            RewardOpened?.Invoke();
        };
        ads.Hidden += () =>
        {
            Report("Rewarded video closed");
            ads.Load(RewardedADUnitID);
            // Says only that the ad is gone, not that it was watched; the reward has its own
            // event, RewardRewarded.
            RewardClosed?.Invoke();
        };
        ads.RewardEarned += () =>
        {
            Report("Rewarded video rewarded");
            _analytics.Rewarded();
            RewardRewarded?.Invoke();
        };
    }

    /// <summary>
    /// Waits two to the power of the failures in a row, up to the sixth: 2 seconds after the first,
    /// 4 after the second, 64 after the sixth and from then on. The handler counts the failure
    /// before calling, so the shift is at least 1. The cap also keeps a long run of failures from
    /// overflowing the shift.
    /// </summary>
    private async Task ReloadRewardedLater()
    {
        var seconds = 1 << Math.Min(MaxReloadDoublings, _rewardLoadAttempt);
        await Flow.Delay(seconds);
        Mediation.Rewarded.Load(RewardedADUnitID);
    }

    private static void ListenToBanner(BannerAd banner)
    {
        banner.Loaded += () => Report("Banner loaded");
        banner.LoadFailed += error => Report($"Banner failed to load with error: {error}");
    }

    private static void Report(string message) => Log.Info("MEDIATION - " + message);
}
