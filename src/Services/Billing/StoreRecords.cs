/*
 * Plain immutable values that the store and its callers exchange: what is declared, what is on
 * sale, and how an order ended.
 */
namespace Trundle.Services.Billing;

using System.Globalization;

/// <summary>
/// Saved orders hold these names as text, so renaming a member makes an order file that uses it
/// unreadable.
/// </summary>
public enum ProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum OrderFailure
{
    /// <summary>
    /// Numbering starts at 1, so a default value of 0 matches no reason.
    /// </summary>
    StoreUnavailable = 1,
    ProductUnavailable = 2,
    AnotherPurchaseOpen = 3,
    Cancelled = 4,
    PaymentDeclined = 5,
}

/// <summary>A product as the app declares it.</summary>
public sealed record ProductDefinition(string Id, ProductKind Kind);

/// <summary>A product as the store has it on its shelf.</summary>
public sealed record Listing(string Title, string Description, decimal Price)
{
    public string CurrencyCode => "USD";

    /// <summary>
    /// The invariant culture keeps the point on any device: 4.5 gives "$4.50".
    /// </summary>
    public string PriceText => Price.ToString("$0.00", CultureInfo.InvariantCulture);
}

public sealed record StoreProduct(ProductDefinition Definition, Listing Listing);

public sealed record Order(ProductDefinition? Product, string TransactionId, string Receipt);

public sealed record FailedOrder(ProductDefinition? Product, OrderFailure Reason, string Details);

public sealed record Orders(
    IReadOnlyList<Order> Confirmed, IReadOnlyList<Order> Pending, IReadOnlyList<Order> Deferred);
