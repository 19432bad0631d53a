/*
 * Defines the records that IAPState keeps and converts each to and from the dictionary stored in
 * the save. Every ToDict and FromDict pair shares its string keys, so renaming a key on one side
 * loses the value on loading. Times are stored as ticks and the product type as its number.
 * FromDict returns null for an entry without its id, and IAPState leaves such entries out.
 */
namespace Features.Gameplay.Iap.Core;

using Features.Framework.Core.Sdk;
using Features.Framework.States;

public sealed class PurchaseRecord
{
    public string TransactionId = "";
    public string? ProductId;
    public ProductType ProductType;
    public DateTime PurchaseTime;
    /// <summary>
    /// Null when the purchase has no end; the save holds that as 0.
    /// </summary>
    public DateTime? ExpirationTime;
    public string? Receipt;
    public bool IsVerified;

    internal Dictionary<string, object?> ToDict() => new()
    {
        ["transaction_id"] = TransactionId,
        ["product_id"] = ProductId,
        ["product_type"] = (int)ProductType,
        ["purchase_time"] = PurchaseTime.Ticks,
        ["expiration_time"] = ExpirationTime?.Ticks ?? 0,
        ["receipt"] = Receipt ?? "",
        ["is_verified"] = IsVerified,
    };

    /// <summary>
    /// Zero ticks turn back into a null expiration. The fallback for is_verified is true only when
    /// the key is absent, so a record saved without that key counts as verified.
    /// </summary>
    internal static PurchaseRecord? FromDict(Dictionary<string, object?> dict) =>
        dict.GetString("transaction_id") is not { Length: > 0 } transactionId ? null : new()
        {
            TransactionId = transactionId,
            ProductId = dict.GetValueOrDefault("product_id") as string,
            ProductType = (ProductType)dict.GetInt("product_type"),
            PurchaseTime = dict.GetTime("purchase_time"),
            ExpirationTime = dict.GetTime("expiration_time") is { Ticks: > 0 } expiration ? expiration : null,
            Receipt = dict.GetValueOrDefault("receipt") as string,
            IsVerified = dict.GetBool("is_verified", fallback: !dict.ContainsKey("is_verified")),
        };
}

public sealed class SubscriptionRecord
{
    public string ProductId = "";
    public DateTime ExpirationTime;
    public bool IsActive;

    internal Dictionary<string, object?> ToDict() => new()
    {
        ["product_id"] = ProductId,
        ["expiration_time"] = ExpirationTime.Ticks,
        ["is_active"] = IsActive,
    };

    internal static SubscriptionRecord? FromDict(Dictionary<string, object?> dict) =>
        dict.GetString("product_id") is not { Length: > 0 } productId ? null : new()
        {
            ProductId = productId,
            ExpirationTime = dict.GetTime("expiration_time"),
            IsActive = dict.GetBool("is_active"),
        };
}

/// <summary>Equal as saved, where a missing token and an empty one are the same.</summary>
public sealed class PendingTransaction : IEquatable<PendingTransaction>
{
    public string ProductId = "";
    public string? PurchaseToken;
    public DateTime InitiatedTime;

    /// <summary>
    /// ToDict writes a null token as an empty string, so the two must compare equal here; otherwise
    /// a pending entry in memory would not match its own saved copy and IAPState would add it
    /// again.
    /// </summary>
    private (string, string, DateTime) Identity => (ProductId, PurchaseToken ?? "", InitiatedTime);

    /// <summary>
    /// A null other makes the right side null, which never equals the tuple.
    /// </summary>
    public bool Equals(PendingTransaction? other) => Identity == other?.Identity;

    public override bool Equals(object? obj) => Equals(obj as PendingTransaction);

    /// <summary>
    /// Built from fields that can be changed, so an instance must not be altered while it sits in a
    /// hash-based collection.
    /// </summary>
    public override int GetHashCode() => Identity.GetHashCode();

    internal Dictionary<string, object?> ToDict() => new()
    {
        ["product_id"] = ProductId,
        ["purchase_token"] = PurchaseToken ?? "",
        ["initiated_time"] = InitiatedTime.Ticks,
    };

    internal static PendingTransaction? FromDict(Dictionary<string, object?> dict) =>
        dict.GetString("product_id") is not { Length: > 0 } productId ? null : new()
        {
            ProductId = productId,
            PurchaseToken = dict.GetValueOrDefault("purchase_token") as string,
            InitiatedTime = dict.GetTime("initiated_time"),
        };
}

file static class SavedTimes
{
    /// <summary>
    /// The DateTime constructor throws for ticks out of range, so they are clamped first: -5
    /// becomes 0, which is DateTime.MinValue. The result has an unspecified kind, as ticks alone
    /// don't carry one.
    /// </summary>
    public static DateTime GetTime(this Dictionary<string, object?> dict, string key) =>
        new(Math.Clamp(dict.GetLong(key), 0, DateTime.MaxValue.Ticks));
}
