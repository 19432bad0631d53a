/*
 * Logs the calls and answers them with data made up by SimulatedIAP. PurchaseAsync is where ids
 * enter _purchasedProducts; RestorePurchasesAsync and CheckSubscriptionActiveAsync read that set,
 * so an id counts as an active subscription once it was bought on this same instance. Confirming
 * and consuming leave the set as it is.
 */
namespace Features.Gameplay.Iap.Sdk;

using Features.Framework.Core.Sdk;

/// <summary>A back-end for development that remembers, for the run, what was bought.</summary>
public sealed class MockIAP : SimulatedIAP
{
    private const float PurchaseSeconds = 1;
    private const string Source = "mock";

    private readonly HashSet<string> _purchasedProducts = [];

    public override bool IsSupported => true;

    public override Task Initialize()
    {
        Log.Info("[MockIAP] Initialized");
        return base.Initialize();
    }

    public override Task<Dictionary<string, IAPProductInfo>> GetProductsAsync(string[] productIds)
    {
        var products = MakeUpProducts<MockProductInfo>(productIds, "Mock Product ", "Mock description for ");
        Log.Info($"[MockIAP] GetProducts: {products.Count} products");
        return Task.FromResult(products);
    }

    public override async Task<IAPPurchaseResult> PurchaseAsync(string productId, string? developerPayload = null)
    {
        Log.Info("[MockIAP] Purchase: " + productId);
        await Flow.Delay(PurchaseSeconds);
        var result = MakeUpPurchase<MockPurchaseResult>(productId, Source);
        result.Receipt = "mock_receipt_" + productId;
        // A set, so an id bought twice is restored once. It is recorded before Announce, so that a
        // listener that checks the subscription already gets true.
        _purchasedProducts.Add(productId);
        Announce(result);
        return result;
    }

    public override Task<IAPRestoreResult> RestorePurchasesAsync()
    {
        Log.Info($"[MockIAP] Restore: {_purchasedProducts.Count} purchases");
        // Each restored purchase is made afresh from its id: the token equals that of the first
        // purchase, but the transaction id and the time are new, and Receipt is not filled in
        // here.
        var result = new MockRestoreResult
        {
            Success = true,
            RestoredPurchases = [.. _purchasedProducts.Select(id => MakeUpPurchase<MockPurchaseResult>(id, Source))],
        };
        Announce(result);
        return Task.FromResult<IAPRestoreResult>(result);
    }

    public override Task<bool> CheckSubscriptionActiveAsync(string productId) =>
        Task.FromResult(_purchasedProducts.Contains(productId));

    public override Task ConfirmPurchaseAsync(string purchaseToken, string productId)
    {
        Log.Info("[MockIAP] Confirm: " + productId);
        return Task.CompletedTask;
    }

    public override Task ConsumePurchaseAsync(string purchaseToken, string productId)
    {
        Log.Info("[MockIAP] Consume: " + productId);
        return Task.CompletedTask;
    }
}
