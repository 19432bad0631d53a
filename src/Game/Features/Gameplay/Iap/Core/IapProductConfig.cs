namespace Features.Gameplay.Iap.Core;

using Features.Framework.Core.Sdk;

/// <summary>One product on sale.</summary>
public sealed class IapProductConfig
{
    /// <summary>The game's own id: the key of every index, event and save.</summary>
    public string productId = "";
    public ProductType productType;
    public string androidProductId = "";
    public string iosProductId = "";
    public string webglProductId = "";
    public string nameKey = "";
    public string descriptionKey = "";
    public string? productName;
    public string? description;
    public string iconSpriteKey = "";
    public AssetRef icon;
    public CurrencyReward[] currencyRewards = [];

    /// <summary>The reward that is granted while the product is owned.</summary>
    public string rewardId = "";

    /// <summary>Whether <see cref="customPriceCents"/> is shown when the store gives no prices.</summary>
    public bool overridePrice;
    public int customPriceCents;
    public int subscriptionDurationDays;
    public bool isFreeTrial;
    public int trialDurationDays;
    public bool disableAds;

    public string GetPlatformId() => androidProductId;
}

public sealed class CurrencyReward
{
    public CurrencyType currencyType;
    public int amount;
}

public enum CurrencyType
{
    Coins,
    Gems,
    Tickets,
}

public enum IAPProductCategory
{
    Currency,
    Skin,
    Cart,
    Chest,
    Subscription,
}
