namespace Features.Framework.Core.Sdk;

/// <summary>A store back-end. Products are named by the game's own ids, never by the store's.</summary>
public interface IIAP
{
    Task Initialize();

    bool IsInitialized { get; }

    bool IsSupported { get; }

    Task<Dictionary<string, IAPProductInfo>> GetProductsAsync(string[] productIds);

    Task<IAPPurchaseResult> PurchaseAsync(string productId, string? developerPayload = null);

    Task<IAPRestoreResult> RestorePurchasesAsync();

    Task<bool> CheckSubscriptionActiveAsync(string productId);

    Task ConfirmPurchaseAsync(string purchaseToken, string productId);

    Task ConsumePurchaseAsync(string purchaseToken, string productId);

    Task ProductsReady { get; }

    event Action<IAPPurchaseResult> OnPurchaseComplete;

    event Action<IAPError> OnPurchaseFailed;

    event Action<IAPRestoreResult> OnRestoreComplete;
}
