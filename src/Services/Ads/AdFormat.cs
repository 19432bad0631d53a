namespace Trundle.Services.Ads;

/// <summary>What tells the formats apart. The revenue is made up, in US dollars for each showing.</summary>
internal sealed record AdFormat(string Name, double Revenue, Fault LoadFault, float Seconds = 0)
{
    public static readonly AdFormat Interstitial = new("interstitial", 0.012, Fault.InterstitialLoad, Seconds: 3);
    public static readonly AdFormat Rewarded = new("rewarded", 0.025, Fault.RewardedLoad, Seconds: 4);
    public static readonly AdFormat Banner = new("banner", 0.0005, Fault.BannerLoad);
}
