namespace Trundle.Services;

/// <summary>The ids under which the outside services know this app.</summary>
public sealed record ServiceSettings
{
    public string RemoteConfigClientId { get; init; } = "";
    public string DeviceAnalyticsKey { get; init; } = "";
    public string PurchaseEventToken { get; init; } = "";
    public string MediationPlatform { get; init; } = "";
    public string MediationSource { get; init; } = "";
    public string RewardedAdUnit { get; init; } = "";
    public string InterstitialAdUnit { get; init; } = "";
    public string BannerAdUnit { get; init; } = "";

    /// <summary>Names with commas between them, for trying the game against failing services.</summary>
    public Fault Faults { get; init; }
}
