/*
 * Adds debug panels for the three ad formats: banner, interstitial and rewarded. Each shows the
 * format's state in rows that are read again at every refresh, and has buttons that call the SDK
 * directly. The constructors only register lambdas, so a panel can be built before the SDK is
 * initialized.
 */
namespace ZeltoGames.SDK.Features;

using ZeltoGames.SDK.Common;

public sealed class BannerFeatures : FeaturesContainer
{
    public BannerFeatures()
    {
        // The three panels use the same interface and key, since one provider serves all the
        // formats, so they show the same provider name.
        SetInfo("Banner", nameof(IAds), "AdsProvider");
        CreateBoolean("IsBannerReady", () => ZeltoSDK.Ads.IsBannerReady);
        CreateBoolean("IsBannerVisible", () => ZeltoSDK.Ads.IsBannerVisible);
        CreateBoolean("IsBannerAvailable", () => ZeltoSDK.Ads.IsBannerAvailable);
        CreateButton("InvokeBanner", () => ZeltoSDK.Ads.InvokeBanner());
        CreateButton("RefreshBanner", () => ZeltoSDK.Ads.RefreshBanner());
        CreateButton("DisableBanner", () => ZeltoSDK.Ads.DisableBanner());
    }
}

public sealed class Interstitial_Features : FeaturesContainer
{
    public Interstitial_Features()
    {
        SetInfo("Interstitial", nameof(IAds), "AdsProvider");
        CreateBoolean("IsInterstitialReady", () => ZeltoSDK.Ads.IsInterstitialReady);
        CreateBoolean("IsInterstitialVisible", () => ZeltoSDK.Ads.IsInterstitialVisible);
        CreateBoolean("IsInterstitialAvailable", () => ZeltoSDK.Ads.IsInterstitialAvailable);
        // The time is turned into text inside the getter, so a new success shows at the next
        // refresh.
        CreateString("GetLastInterstitialSuccess", () => SuccessTime.Text(ZeltoSDK.Ads.GetLastInterstitialSuccess()));
        CreateButton("InvokeInterstitial", () => ZeltoSDK.Ads.InvokeInterstitial());
    }
}

public sealed class Rewarded_Features : FeaturesContainer
{
    public Rewarded_Features()
    {
        SetInfo("Rewarded", nameof(IAds), "AdsProvider");
        CreateBoolean("IsRewardedReady", () => ZeltoSDK.Ads.IsRewardedReady);
        CreateBoolean("IsRewardedVisible", () => ZeltoSDK.Ads.IsRewardedVisible);
        CreateBoolean("IsRewardedAvailable", () => ZeltoSDK.Ads.IsRewardedAvailable);
        CreateString("GetLastRewardedSuccess", () => SuccessTime.Text(ZeltoSDK.Ads.GetLastRewardedSuccess()));
        CreateButton("InvokeRewarded", () => ZeltoSDK.Ads.InvokeRewarded());
    }
}

file static class SuccessTime
{
    /// <summary>
    /// Only the time of day is shown, on a 24-hour clock: five past three in the afternoon gives
    /// 15:05:00. Without a success yet, the word null appears in place of a blank row.
    /// </summary>
    public static string Text(DateTime? time) => time?.ToString("HH:mm:ss") ?? "null";
}
