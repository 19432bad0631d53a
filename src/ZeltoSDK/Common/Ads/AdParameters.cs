namespace ZeltoGames.SDK.Common;

public abstract record AdParameters
{
    public Action? OnOpen { get; init; }

    /// <summary>Called once: with the ad's result, or with false when the request is refused.</summary>
    public Action<bool>? OnClose { get; init; }

    public string? PlacementId { get; init; } = "";
}

public sealed record InterstitialParameters : AdParameters
{
    /// <summary>The least time since the last successful interstitial or rewarded ad.</summary>
    public int AdsIntervalSeconds { get; init; }
}

/// <summary>The placement id is also the reward tag.</summary>
public sealed record RewardedParameters : AdParameters;
