namespace Features.Framework.Core.Sdk;

/// <summary>Interstitial, rewarded and banner ads. The events may be raised outside the world tick.</summary>
public interface IAds
{
    event Action RewardOpened;

    /// <summary>The rewarded ad has closed, whether or not its reward was earned.</summary>
    event Action RewardClosed;

    /// <summary>The player has earned the reward of the ad that is showing.</summary>
    event Action RewardRewarded;

    event Action FullscreenOpened;

    event Action FullscreenClosed;

    /// <summary>Whether an interstitial is loaded and enough time has passed since the last one.</summary>
    bool IsFullscreenAvailable();

    /// <summary>Shows a loaded interstitial, however recent the last one was.</summary>
    void ShowFullscreen();

    bool IsRewardedAvailable();

    void ShowRewarded();

    bool IsAvailable();

    /// <summary>Hides the banner for the rest of the run.</summary>
    void DisableBanners();
}
