/*
 * Wraps a payment back-end behind IPayments and keeps a supply count per product in the data
 * store. Lookups go through Read, purchase and restore through Perform, and both end in the
 * abstract Impl methods that a back-end class fills in. RestoreData compares the counts with the
 * list of purchases, so a delivery that goes uncounted is owed again at the next restore.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>Keeps the supply counters. Purchase and restore answer even when the back-end fails.</summary>
[Wrapper, Awaitable]
public abstract class CommonPayments(IData data) : AwaitableModule, IPayments
{
    /// <summary>One tag for each purchase that the back-end knows of.</summary>
    public string[] Purchases { get; set; } = [];

    protected virtual ProductData? DefaultProduct => null;

    public bool IsPaymentsInitialized => IsInitialized;
    public virtual bool IsPaymentsAvailable => true;

    public void WaitForPayments(Action? onInitialized) => WaitForInitialized(onInitialized);

    public ProductData? GetProductData(string productTag)
    {
        Logger.CreateText(this, nameof(GetProductData), productTag);
        return Read(() => GetProductDataImpl(productTag), DefaultProduct);
    }

    public bool IsAlreadyPurchased(string productTag)
    {
        Logger.CreateText(this, nameof(IsAlreadyPurchased), productTag);
        return Read(() => IsAlreadyPurchasedImpl(productTag), false);
    }

    public void Purchase(string productTag, Action? onSuccess, Action? onError = null)
    {
        var succeed = Logged(onSuccess, "onSuccessCallback", productTag);
        var fail = Logged(onError, "onErrorCallback", productTag);
        // PurchaseImpl answers through the wrapped pair. When Perform returns false, the caller's
        // own onError is invoked instead, so the caller is not left waiting.
        if (!Perform(() => PurchaseImpl(productTag, succeed, fail), [productTag]))
            onError?.Invoke();
    }

    public void RestorePurchases(Action<IRestoreData?>? onRestoreData)
    {
        if (!Perform(() => RestorePurchasesImpl(Answer)))
            onRestoreData?.Invoke(null);

        void Answer(IRestoreData? restoreData)
        {
            Logger.CreateText(this, "onRestoreDataCallback");
            onRestoreData?.Invoke(restoreData);
        }
    }

    /// <summary>
    /// The tag "gems" gives the key "consume-count-gems". Changing this format would orphan the
    /// stored counts, and RestoreData would then take delivered products for pending ones.
    /// </summary>
    public string GetSupplyId(string productTag) => $"consume-count-{productTag}";

    public int GetSupplyCount(string productTag) => data.GetInt(GetSupplyId(productTag));

    public void SetSupplyCount(string productTag, int supplyCount) =>
        data.SetInt(GetSupplyId(productTag), supplyCount, important: true);

    public void SupplyProduct(string productTag, Action? productSupply, bool countProduct = true)
    {
        Logger.CreateText(this, nameof(SupplyProduct), productTag);
        // Delivery comes before counting: if productSupply throws, the count stays as it was and
        // the copy is still owed. A count of 2 becomes 3 after a normal call. RestoreProduct
        // passes false for countProduct because it writes the count itself.
        productSupply?.Invoke();
        if (countProduct)
            SetSupplyCount(productTag, GetSupplyCount(productTag) + 1);
    }

    protected abstract ProductData? GetProductDataImpl(string productTag);

    protected abstract bool IsAlreadyPurchasedImpl(string productTag);

    protected abstract void PurchaseImpl(string productTag, Action onSuccess, Action onError);

    protected abstract void RestorePurchasesImpl(Action<IRestoreData?> onRestoreData);
}
