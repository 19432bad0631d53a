namespace ZeltoGames.SDK.Common;

/// <summary>
/// After a purchase, hand the product over through <see cref="IProductSupply.SupplyProduct"/>, which counts it.
/// At start, restore each pending product, which delivers the copies that were paid for but never counted.
/// </summary>
[Module, Awaitable]
public interface IPayments : IProductPurchase, IProductRestore, IProductSupply
{
    bool IsPaymentsInitialized { get; }
    bool IsPaymentsAvailable { get; }

    void WaitForPayments(Action? onInitialized);
}

public interface IProductPurchase
{
    ProductData? GetProductData(string productTag);

    bool IsAlreadyPurchased(string productTag);

    void Purchase(string productTag, Action? onSuccess, Action? onError = null);
}

public interface IProductRestore
{
    /// <summary>Answers null when purchases cannot be restored.</summary>
    void RestorePurchases(Action<IRestoreData?>? onRestoreData);
}

public interface IProductSupply
{
    string GetSupplyId(string productTag);

    int GetSupplyCount(string productTag);

    void SetSupplyCount(string productTag, int supplyCount);

    void SupplyProduct(string productTag, Action? productSupply, bool countProduct = true);
}

public interface IRestoreData
{
    /// <summary>One tag for each purchase.</summary>
    string[] AllPurchases { get; }

    /// <summary>The tags that were bought more often than supplied.</summary>
    string[] PendingProducts { get; }

    void RestoreProduct(string productTag, Action? onProductRestore);
}
