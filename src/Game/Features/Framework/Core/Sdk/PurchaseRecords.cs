namespace Features.Framework.Core.Sdk;

/// <summary>The numbers are written into saves.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>A product as the store describes it.</summary>
public interface IAPProductInfo
{
    string ProductId { get; }
    ProductType ProductType { get; }
    string Title { get; }
    string Description { get; }
    string Price { get; }
    decimal PriceAmount { get; }
    string? CurrencyCode { get; }
    string? LocalizedPriceString { get; }
}

/// <summary>How one purchase ended. The token and the receipt are secrets: never log them.</summary>
public interface IAPPurchaseResult
{
    bool Success { get; }
    string ProductId { get; }
    string? PurchaseToken { get; }
    string? TransactionId { get; }
    DateTime PurchaseTime { get; }
    string? Receipt { get; }
    IAPError? Error { get; }
}

public interface IAPRestoreResult
{
    bool Success { get; }
    List<IAPPurchaseResult> RestoredPurchases { get; }
    IAPError? Error { get; }
}

public interface IAPError
{
    int Code { get; }
    string Message { get; }
}
