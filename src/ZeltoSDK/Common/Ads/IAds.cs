namespace ZeltoGames.SDK.Common;

[Module, Awaitable]
public interface IAds : IBanner, IInterstitial, IRewarded
{
    bool IsAdsInitialized { get; }
    bool IsAdsAvailable { get; }

    void WaitForAds(Action? onInitialized);
}

public interface IBanner
{
    bool IsBannerReady { get; }
    bool IsBannerVisible { get; }
    bool IsBannerAvailable { get; }

    void InvokeBanner();

    void RefreshBanner();

    void DisableBanner();
}

public interface IInterstitial
{
    bool IsInterstitialReady { get; }
    bool IsInterstitialVisible { get; }
    bool IsInterstitialAvailable { get; }

    DateTime? GetLastInterstitialSuccess();

    void InvokeInterstitial(Action? onOpen = null, Action<bool>? onClose = null);

    void InvokeInterstitial(InterstitialParameters parameters);
}

public interface IRewarded
{
    bool IsRewardedReady { get; }
    bool IsRewardedVisible { get; }
    bool IsRewardedAvailable { get; }

    /// <summary>Without a tag, the last success of any rewarded ad.</summary>
    DateTime? GetLastRewardedSuccess(string? rewardTag = null);

    void InvokeRewarded(Action? onOpen = null, Action<bool>? onClose = null, string? rewardTag = null);

    void InvokeRewarded(RewardedParameters parameters);
}

public interface INoAds
{
    bool IsNoAdsEnabled { get; }

    void EnableNoAds();

    void DisableNoAds();
}
