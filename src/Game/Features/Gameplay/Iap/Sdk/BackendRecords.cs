/*
 * Carries products, purchase results, restore results and errors from a store backend to callers,
 * who can use them through the shared interfaces. The abstract classes hold all the data, and the
 * sealed ones add only a distinct type for each backend. EngineIAPWrapper fills the Engine types.
 */
namespace Features.Gameplay.Iap.Sdk;

using Features.Framework.Core.Sdk;

public abstract class ProductInfoData : IAPProductInfo
{
    public string ProductId { get; set; } = "";
    public ProductType ProductType { get; set; }
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
    public string Price { get; set; } = "";
    /// <summary>
    /// In whole currency units, not cents: EngineIAPWrapper turns 99 cents into 0.99.
    /// </summary>
    public decimal PriceAmount { get; set; }
    public string? CurrencyCode { get; set; }
    public string? LocalizedPriceString { get; set; }
}

public abstract class PurchaseResultData : IAPPurchaseResult
{
    /// <summary>
    /// False unless set, so a result built with only an error is already a failure;
    /// EngineIAPWrapper relies on this.
    /// </summary>
    public bool Success { get; set; }
    public string ProductId { get; set; } = "";
    public string? PurchaseToken { get; set; }
    public string? TransactionId { get; set; }
    public DateTime PurchaseTime { get; set; }
    public string? Receipt { get; set; }
    public IAPError? Error { get; set; }
}

public abstract class RestoreResultData : IAPRestoreResult
{
    public bool Success { get; set; }
    /// <summary>
    /// Starts as an empty list, so a failed restore can still be enumerated.
    /// </summary>
    public List<IAPPurchaseResult> RestoredPurchases { get; set; } = [];
    public IAPError? Error { get; set; }
}

public abstract class ErrorData : IAPError
{
    /// <summary>The code of a failure for which the store gave no reason of its own.</summary>
    public const int GeneralFailure = -1;

    public int Code { get; set; } = GeneralFailure;
    public string Message { get; set; } = "";
}

public sealed class EngineIAPProductInfo : ProductInfoData;

public sealed class EngineIAPPurchaseResult : PurchaseResultData;

public sealed class EngineIAPRestoreResult : RestoreResultData;

public sealed class EngineIAPError : ErrorData;

public sealed class ZeltoProductInfo : ProductInfoData;

public sealed class ZeltoPurchaseResult : PurchaseResultData;

public sealed class ZeltoRestoreResult : RestoreResultData;

public sealed class ZeltoError : ErrorData;

public sealed class MockProductInfo : ProductInfoData;

public sealed class MockPurchaseResult : PurchaseResultData;

public sealed class MockRestoreResult : RestoreResultData;

public sealed class MockError : ErrorData;
