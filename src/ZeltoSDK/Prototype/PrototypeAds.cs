namespace ZeltoGames.SDK.Prototype;

using ZeltoGames.SDK.Common;

/// <summary>Simulates full-screen ads with an overlay that stays until one of its buttons is clicked.</summary>
[Provider(typeof(IAds))]
public sealed class PrototypeAds : CommonAds
{
    private readonly PrototypeOverlay _overlay = new(nameof(PrototypeAds));

    // An ad counts as visible until its close callback has returned.
    private readonly Dictionary<string, Action<bool>> _closeCallbacks = [];

    public PrototypeAds(IEventAggregator eventAggregator) : base(eventAggregator)
    {
        _overlay.OnClick(Naming.Interstitial, Naming.Close, () => Close(Naming.Interstitial, success: true));
        _overlay.OnClick(Naming.Rewarded, Naming.Success, () => Close(Naming.Rewarded, success: true));
        _overlay.OnClick(Naming.Rewarded, Naming.Close, () => Close(Naming.Rewarded, success: false));
        SetInitialized();
    }

    public override bool IsInterstitialReady => true;
    public override bool IsInterstitialAvailable => true;
    public override bool IsInterstitialVisible => _closeCallbacks.ContainsKey(Naming.Interstitial);
    public override bool IsRewardedReady => true;
    public override bool IsRewardedAvailable => true;
    public override bool IsRewardedVisible => _closeCallbacks.ContainsKey(Naming.Rewarded);

    protected override void InvokeBannerImpl() => NotImplemented();

    protected override void RefreshBannerImpl() => NotImplemented();

    protected override void DisableBannerImpl() => NotImplemented();

    protected override void InvokeInterstitialImpl(
        InterstitialParameters parameters, Action onOpen, Action<bool> onClose) =>
        Open(Naming.Interstitial, onOpen, onClose);

    protected override void InvokeRewardedImpl(RewardedParameters parameters, Action onOpen, Action<bool> onClose) =>
        Open(Naming.Rewarded, onOpen, onClose);

    private void Open(string kind, Action onOpen, Action<bool> onClose)
    {
        if (!_closeCallbacks.TryAdd(kind, onClose))
        {
            Logger.CreateWarning(this, $"{kind} is already visible");
            onClose(false);
            return;
        }

        _overlay.Show(kind);
        onOpen();
    }

    private void Close(string kind, bool success)
    {
        _closeCallbacks.GetValueOrDefault(kind)?.Invoke(success);
        _overlay.Hide(kind);
        _closeCallbacks.Remove(kind);
    }
}
