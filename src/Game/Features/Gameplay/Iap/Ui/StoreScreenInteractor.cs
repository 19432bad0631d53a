/*
 * Fills the store screen's protocol from IAPManager and carries out the requests that the screen
 * fires through it. LoadProducts rebuilds the lists when the screen starts with a ready manager,
 * when products arrive and after each successful purchase. Buying and restoring run as tasks that
 * nobody awaits, and both return at once while the manager has a purchase in progress.
 */
namespace Features.Gameplay.Iap.Ui;

using Features.Framework.Core.Sdk;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;

public sealed class StoreScreenInteractor(
    Lifetime lifetime, UiService uiService, IAPConfig config, IAPManager iapManager)
    : Interactor<StoreScreenProtocol>(lifetime)
{
    public override void Init2()
    {
        iapManager.OnProductsLoaded += HandleProductsLoaded;
        iapManager.OnPurchaseComplete += HandlePurchaseComplete;
        // These are plain C# events that know nothing of the lifetime. Without this, the manager
        // would keep the interactor reachable and go on calling it after the screen has ended.
        Lifetime.OnEnd(() =>
        {
            iapManager.OnProductsLoaded -= HandleProductsLoaded;
            iapManager.OnPurchaseComplete -= HandlePurchaseComplete;
        });

        // A purchase may already run when the screen opens, for example one started by walking
        // into a trigger.
        if (iapManager.IsPurchaseInProgress)
            WaitOutRunningPurchase().Forget();

        Protocol.PurchaseRequested.Advise(Lifetime, item => RequestPurchase(item).Forget());
        Protocol.RestorePurchasesRequested.Advise(Lifetime, _ => RequestRestorePurchases().Forget());
        Protocol.ClosePressed.Advise(Lifetime, _ =>
        {
            Log.Info("Close StoreScreen");
            uiService.Close(this);
        });

        // Products loaded before the screen opened raised their event too early for it, so they
        // are read now; otherwise HandleProductsLoaded fills the lists.
        if (iapManager.IsInitialized)
            LoadProducts();
    }

    /// <summary>Polls, because the manager raises its last event before it clears the flag.</summary>
    private async Task WaitOutRunningPurchase()
    {
        Protocol.IsPurchaseInProgress.Value = true;
        await Flow.Until(() => !iapManager.IsPurchaseInProgress, Lifetime);
        Protocol.IsPurchaseInProgress.Value = false;
    }

    private void HandleProductsLoaded(bool success, int productCount)
    {
        if (success)
            LoadProducts();
    }

    private void HandlePurchaseComplete(IAPPurchaseResult result)
    {
        // A success can change what is owned, so the items are made again with IsOwned read anew.
        // A failure leaves the lists alone.
        if (result.Success)
            LoadProducts();
    }

    private void LoadProducts()
    {
        Protocol.IsLoading.Value = false;
        // Both lists are emptied first, as this method runs repeatedly and would otherwise add
        // each product again.
        Protocol.CurrencyProducts.Clear();
        Protocol.SubscriptionProducts.Clear();
        foreach (var (productId, info) in iapManager.AvailableProducts)
        {
            // A product that the config doesn't know is left out, and so is one that is neither a
            // consumable nor a subscription.
            if (!config.TryGetProduct(productId, out var product))
                continue;

            if (product.productType == ProductType.Consumable)
                Protocol.CurrencyProducts.Add(Describe(product, info));
            else if (product.productType == ProductType.Subscription)
                Protocol.SubscriptionProducts.Add(Describe(product, info));
        }
    }

    private StoreItemProtocol Describe(IapProductConfig product, IAPProductInfo info) => new()
    {
        ProductId = product.productId,
        ProductName = { Value = TermOrText(product.nameKey, product.productName) },
        Description = { Value = TermOrText(product.descriptionKey, product.description) },
        Price = { Value = info.LocalizedPriceString ?? "" },
        ProductType = product.productType,
        IsOwned = { Value = iapManager.IsProductOwned(product.productId) },
        IconSpriteKey = product.iconSpriteKey,
    };

    /// <summary>
    /// The key wins over the plain text: an empty key with "Coins" gives "Coins", and two nulls
    /// give an empty string, so the result is never null.
    /// </summary>
    private static string TermOrText(string? term, string? text) => string.IsNullOrEmpty(term) ? text ?? "" : term;

    private async Task RequestPurchase(StoreItemProtocol item)
    {
        // The manager is asked directly, because the protocol's flag, which the click handler
        // checks, covers only a purchase that was running when the screen opened.
        if (iapManager.IsPurchaseInProgress)
            return;

        item.IsPurchasing.Value = true;
        var result = await iapManager.PurchaseAsync(item.ProductId);
        if (result.Success)
            item.IsOwned.Value = true;

        item.IsPurchasing.Value = false;
    }

    private async Task RequestRestorePurchases()
    {
        if (iapManager.IsPurchaseInProgress)
            return;

        Protocol.IsLoading.Value = true;
        await iapManager.RestorePurchasesAsync();
        Protocol.IsLoading.Value = false;
    }
}
