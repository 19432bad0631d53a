namespace Features.Gameplay.Ads;

/// <summary>Shows a rewarded ad; an earned reward puts <see cref="AdsRewardedEvent"/> on the bind entity.</summary>
public struct ShowRewardRequest
{
    public Entity Bind;
}

/// <summary>Asks for an interstitial, which is dropped when none is available or ads were bought off.</summary>
public struct ShowInterRequest
{
    public bool NoTimer;
}

/// <summary>Opens the countdown before an interstitial; the overlay removes the entity.</summary>
public struct ShowAdsTimerRequest
{
    public bool NoTimer;
}

/// <summary>A rewarded ad or an interstitial was displayed.</summary>
public struct AdsOpenedEvent;

/// <summary>A rewarded ad or an interstitial was closed.</summary>
public struct AdsClosedEvent;

/// <summary>A rewarded ad was displayed; one for each request that was waiting.</summary>
public struct AdsRewardOpenedEvent;

/// <summary>Accompanies every <see cref="AdsClosedEvent"/>, an interstitial's too.</summary>
public struct AdsRewardClosedEvent;

/// <summary>On a request's bind entity: its reward was earned.</summary>
public struct AdsRewardedEvent;
