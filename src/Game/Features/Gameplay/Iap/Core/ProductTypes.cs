namespace Features.Gameplay.Iap.Core;

using Features.Framework.Core.Sdk;

internal static class ProductTypes
{
    /// <summary>Whether a purchase makes the player the product's owner; a consumable is only counted.</summary>
    public static bool IsOwnable(this ProductType type) =>
        type is ProductType.NonConsumable or ProductType.Subscription;
}
