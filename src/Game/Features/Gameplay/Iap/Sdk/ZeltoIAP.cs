/*
 * Answers purchases and restores after a short wait, and announces each result to listeners before
 * the caller's await returns. As no purchase is recorded, the subscription check is false even
 * right after buying.
 */
namespace Features.Gameplay.Iap.Sdk;

using Features.Framework.Core.Sdk;

/// <summary>The web player's back-end, which answers with made-up data and remembers nothing.</summary>
public sealed class ZeltoIAP : SimulatedIAP
{
    private const float AnswerSeconds = 0.5f;

    /// <summary>
    /// True only when running as WebAssembly in a browser, so a desktop or mobile build reports
    /// this back-end as unsupported.
    /// </summary>
    public override bool IsSupported => OperatingSystem.IsBrowser();

    public override async Task Initialize()
    {
        await base.Initialize();
        Log.Info("[ZeltoIAP] Mock initialized (Editor)");
    }

    public override Task<Dictionary<string, IAPProductInfo>> GetProductsAsync(string[] productIds) =>
        Task.FromResult(MakeUpProducts<ZeltoProductInfo>(productIds, "Product ", "Description for "));

    public override async Task<IAPPurchaseResult> PurchaseAsync(string productId, string? developerPayload = null)
    {
        await Flow.Delay(AnswerSeconds);
        var result = MakeUpPurchase<ZeltoPurchaseResult>(productId, "editor");
        Announce(result);
        Log.Info("[ZeltoIAP] Editor purchase: " + productId);
        return result;
    }

    public override async Task<IAPRestoreResult> RestorePurchasesAsync()
    {
        await Flow.Delay(AnswerSeconds);
        // RestoredPurchases is left at its default, since there is no record to fill it from.
        var result = new ZeltoRestoreResult { Success = true };
        Announce(result);
        Log.Info("[ZeltoIAP] Editor restore");
        return result;
    }

    public override Task<bool> CheckSubscriptionActiveAsync(string productId) => Task.FromResult(false);
}
