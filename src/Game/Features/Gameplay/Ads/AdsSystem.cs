namespace Features.Gameplay.Ads;

using Features.Framework.Core.Sdk;
using Features.Gameplay.Iap.Core;

/// <summary>Turns ad requests into calls of the ad service, and the service's notifications into events.</summary>
public sealed class AdsSystem(ISdk sdk, IAPManager iapManager) : UpdateSystem
{
    /// <summary>Notifications come outside the tick, where an event could be cleared before anyone saw it.</summary>
    private readonly Queue<Action> _pending = new();

    /// <summary>Requests whose handler will raise the event when the next rewarded ad opens.</summary>
    private int _awaitingOpen;

    private Query _rewardRequests = null!;
    private Query _interRequests = null!;

    public override void OnSystemSetup()
    {
        _rewardRequests = World.Query().With<ShowRewardRequest>().Build();
        _interRequests = World.Query().With<ShowInterRequest>().Build();

        sdk.Ads.RewardOpened += OnRewardOpened;
        sdk.Ads.RewardClosed += OnAdsClosed;
        sdk.Ads.FullscreenOpened += OnAdsOpened;
        sdk.Ads.FullscreenClosed += OnAdsClosed;
        iapManager.OnProductOwnershipChanged += ProductOwnershipChanged;
    }

    public override void OnSystemTick(float deltaTime)
    {
        while (_pending.TryDequeue(out var raise))
            raise();

        foreach (var request in _rewardRequests)
            ShowRewarded(request.Get<ShowRewardRequest>().Bind);

        foreach (var request in _interRequests)
        {
            if (iapManager.HasDisableAds())
                request.Remove<ShowInterRequest>();
            else if (sdk.Ads.IsFullscreenAvailable())
                World.CreateEntity(new ShowAdsTimerRequest { NoTimer = request.Get<ShowInterRequest>().NoTimer });
        }
    }

    public override void Dispose()
    {
        sdk.Ads.RewardOpened -= OnRewardOpened;
        sdk.Ads.RewardClosed -= OnAdsClosed;
        sdk.Ads.FullscreenOpened -= OnAdsOpened;
        sdk.Ads.FullscreenClosed -= OnAdsClosed;
        iapManager.OnProductOwnershipChanged -= ProductOwnershipChanged;
        base.Dispose();
    }

    /// <summary>A request left unanswered is answered by the next rewarded ad, whoever shows it.</summary>
    private void ShowRewarded(Entity bind)
    {
        sdk.Ads.RewardOpened += OnOpened;
        _awaitingOpen++;
        sdk.Ads.RewardRewarded += OnRewarded;
        sdk.Ads.ShowRewarded();

        void OnOpened()
        {
            sdk.Ads.RewardOpened -= OnOpened;
            _awaitingOpen--;
            _pending.Enqueue(() => World.CreateEntity<AdsRewardOpenedEvent>());
        }

        void OnRewarded()
        {
            sdk.Ads.RewardRewarded -= OnRewarded;
            _pending.Enqueue(() => World.Store<AdsRewardedEvent>().Set(bind.IsAlive ? bind : World.CreateEntity()));
        }
    }

    // A rewarded ad that no request asked for, such as a boost's, still holds the pace of the interstitials.
    private void OnRewardOpened()
    {
        OnAdsOpened();
        if (_awaitingOpen == 0)
            _pending.Enqueue(() => World.CreateEntity<AdsRewardOpenedEvent>());
    }

    private void OnAdsOpened() => _pending.Enqueue(() => World.CreateEntity<AdsOpenedEvent>());

    private void OnAdsClosed() => _pending.Enqueue(() =>
    {
        World.CreateEntity<AdsClosedEvent>();
        World.CreateEntity<AdsRewardClosedEvent>();
    });

    private void ProductOwnershipChanged(string productId, bool owned)
    {
        if (iapManager.HasDisableAds())
            sdk.Ads.DisableBanners();
    }
}
