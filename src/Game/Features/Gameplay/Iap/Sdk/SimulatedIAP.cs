/*
 * Holds the initialization state, the events and the made-up data that the simulated back-ends
 * build on. A subclass makes a result with MakeUpPurchase and hands it to Announce, since only the
 * declaring class can raise the events. The two MakeUp methods are static and keep nothing, so
 * remembering purchases is left to the subclass.
 */
namespace Features.Gameplay.Iap.Sdk;

using Features.Framework.Core.Sdk;

/// <summary>What the back-ends that talk to no store share: every id is on sale, and nothing fails.</summary>
public abstract class SimulatedIAP : IIAP
{
    private readonly TaskCompletionSource _productsTcs = new();

    public event Action<IAPPurchaseResult>? OnPurchaseComplete;
    public event Action<IAPRestoreResult>? OnRestoreComplete;

    /// <summary>
    /// The accessors drop the handler, because no failure is raised here and there is nothing to
    /// keep it for.
    /// </summary>
    public event Action<IAPError> OnPurchaseFailed
    {
        add { }
        remove { }
    }

    public bool IsInitialized { get; private set; }

    public abstract bool IsSupported { get; }

    public Task ProductsReady => _productsTcs.Task;

    public virtual Task Initialize()
    {
        // TrySetResult lets Initialize run twice; SetResult would throw on a source that is
        // already completed.
        _productsTcs.TrySetResult();
        IsInitialized = true;
        return Task.CompletedTask;
    }

    public abstract Task<Dictionary<string, IAPProductInfo>> GetProductsAsync(string[] productIds);

    public abstract Task<IAPPurchaseResult> PurchaseAsync(string productId, string? developerPayload = null);

    public abstract Task<IAPRestoreResult> RestorePurchasesAsync();

    public abstract Task<bool> CheckSubscriptionActiveAsync(string productId);

    public virtual Task ConfirmPurchaseAsync(string purchaseToken, string productId) => Task.CompletedTask;

    public virtual Task ConsumePurchaseAsync(string purchaseToken, string productId) => Task.CompletedTask;

    protected void Announce(IAPPurchaseResult result) => OnPurchaseComplete?.Invoke(result);

    protected void Announce(IAPRestoreResult result) => OnRestoreComplete?.Invoke(result);

    /// <summary>
    /// Distinct comes first because ToDictionary throws on a duplicate key: ["a", "b", "a"] gives
    /// two entries, and an empty array gives an empty dictionary. The lambda states its return type
    /// so that the values are typed as IAPProductInfo and not as T.
    /// </summary>
    protected static Dictionary<string, IAPProductInfo> MakeUpProducts<T>(
        string[] productIds, string titlePrefix, string descriptionPrefix)
        where T : ProductInfoData, new() =>
        productIds.Distinct().ToDictionary(id => id, IAPProductInfo (id) => new T
        {
            ProductId = id,
            ProductType = ProductType.Consumable,
            Title = titlePrefix + id,
            Description = descriptionPrefix + id,
            Price = "0.99",
            PriceAmount = 0.99m,
            CurrencyCode = "USD",
            LocalizedPriceString = "$0.99",
        });

    /// <summary>
    /// The token depends on the source and the product alone, so "mock" and "gems" give
    /// "mock_token_gems" each time, while the Guid makes each transaction id new.
    /// </summary>
    protected static T MakeUpPurchase<T>(string productId, string source)
        where T : PurchaseResultData, new() => new()
        {
            Success = true,
            ProductId = productId,
            PurchaseToken = $"{source}_token_{productId}",
            TransactionId = $"{source}_tx_{Guid.NewGuid()}",
            PurchaseTime = Runtime.Current.WallClock.GetUtcNow().UtcDateTime,
        };
}
