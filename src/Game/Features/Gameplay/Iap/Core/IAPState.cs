/*
 * Holds the player's purchases in memory and turns them into the dictionary form of a save and
 * back. RecordPurchase enters a finished purchase, and the query methods answer from the in-memory
 * collections. ToDict writes those collections into the base's Dict, and FromDict merges a saved
 * dictionary into them. LeaveOutUnknown edits such a dictionary in place, so it has an effect only
 * if it runs before FromDict reads that copy.
 */
namespace Features.Gameplay.Iap.Core;

using Features.Framework.Core.Sdk;
using Features.Framework.States;

/// <summary>Everything the player has bought. A load merges into it, and nothing is ever taken out.</summary>
public sealed class IAPState : BaseState, IRemoteState
{
    private const string Prefix = "[IAPState] ";
    private const string HistoryKey = "purchase_history";
    private const string OwnedKey = "owned_products";
    private const string SubscriptionsKey = "active_subscriptions";
    private const string PendingKey = "pending_transactions";
    private const string TotalKey = "total_purchases";

    /// <summary>By transaction id.</summary>
    public Dictionary<string, PurchaseRecord> PurchaseHistory { get; } = [];

    /// <summary>
    /// Holds non-consumables and subscriptions. No method here removes an id, so a subscription
    /// stays owned after its time has run out; IsSubscriptionActive is the check that looks at the
    /// date.
    /// </summary>
    public HashSet<string> OwnedProductIds { get; } = [];

    /// <summary>By product id.</summary>
    public Dictionary<string, SubscriptionRecord> ActiveSubscriptions { get; } = [];

    public List<PendingTransaction> PendingTransactions { get; } = [];

    /// <summary>Turns true at the first load, whereas the base's signal fires at each one.</summary>
    public new Property<bool> Loaded { get; } = new(false);

    /// <summary>
    /// Taken from the clock when RecordPurchase runs, not from the record's own PurchaseTime.
    /// FromDict does not set it.
    /// </summary>
    public Property<DateTime?> LastPurchaseTime { get; } = new(null);

    public Property<int> TotalPurchaseCount { get; } = new(0);

    /// <summary>Every product that this game sells; while it is not set, every id counts as known.</summary>
    public IReadOnlySet<string>? KnownProducts { get; set; }

    public string Collection => "iap";

    public string Key => "main";

    private static DateTime UtcNow => Runtime.Current.WallClock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// The history is keyed by transaction id, so recording the same id again replaces the earlier
    /// entry. A consumable, or a record with a null product id, enters the history and the count
    /// but gives no ownership. MarkDirty comes after all the changes.
    /// </summary>
    public void RecordPurchase(PurchaseRecord record)
    {
        Log.Info($"{Prefix}RecordPurchase: productId={record.ProductId}, tx={record.TransactionId}, "
            + $"type={record.ProductType}");
        PurchaseHistory[record.TransactionId] = record;
        if (record.ProductType.IsOwnable() && record.ProductId is { } productId)
            Own(productId, record);

        LastPurchaseTime.Value = UtcNow;
        TotalPurchaseCount.Value++;
        MarkDirty();
        Log.Info($"{Prefix}Purchase recorded. Owned products count: {OwnedProductIds.Count}");
    }

    public bool IsProductOwned(string productId) => OwnedProductIds.Contains(productId);

    /// <summary>
    /// The comparison is strict: a subscription whose expiration equals the current UTC time is no
    /// longer active.
    /// </summary>
    public bool IsSubscriptionActive(string productId) =>
        ActiveSubscriptions.TryGetValue(productId, out var subscription)
        && subscription.IsActive
        && subscription.ExpirationTime > UtcNow;

    public bool HasDisableAds(IAPConfig config) => OwnedProductIds.Any(config.ProductDisablesAds);

    /// <summary>
    /// What a copy holds of products that this game doesn't sell cannot be used, and taken in it would stay in the save
    /// for good. What the save already holds is its own, and no news.
    /// </summary>
    public int LeaveOutUnknown(Dictionary<string, object?> copy)
    {
        // Without a product list nothing can be judged, so the copy is left untouched and zero
        // entries are reported.
        if (KnownProducts is not { } known)
            return 0;

        // A record with no product id is kept, while one whose id is not a string is dropped.
        bool IsKnown(object? productId) => productId is null || (productId is string id && known.Contains(id));
        // The result counts dropped entries, not products. If the game sells only a, the player
        // already owns b, and the copy owns a, b and c, then a and b stay and c counts as one; a
        // history record of c adds another.
        return LeaveOut(copy, OwnedKey, item => item is string id && (known.Contains(id) || IsProductOwned(id)))
            + LeaveOutRecords(copy, HistoryKey, record => IsKnown(record.GetValueOrDefault("product_id"))
                || PurchaseHistory.ContainsKey(record.GetString("transaction_id")))
            + LeaveOutRecords(copy, SubscriptionsKey, record => IsKnown(record.GetValueOrDefault("product_id"))
                || ActiveSubscriptions.ContainsKey(record.GetString("product_id")))
            + LeaveOutRecords(copy, PendingKey, record => IsKnown(record.GetValueOrDefault("product_id"))
                || PendingTransactions.Exists(pending => pending.ProductId == record.GetString("product_id")));
    }

    /// <summary>
    /// Each call replaces these entries of the base's Dict with fresh values. The keys are the ones
    /// that FromDict reads, so both must change together.
    /// </summary>
    public override Dictionary<string, object?> ToDict()
    {
        Dict[HistoryKey] = PurchaseHistory.Values.Select(record => record.ToDict()).ToList();
        Dict[OwnedKey] = OwnedProductIds.ToList();
        Dict[SubscriptionsKey] = ActiveSubscriptions.Values.Select(record => record.ToDict()).ToList();
        Dict[PendingKey] = PendingTransactions.ConvertAll(pending => pending.ToDict());
        Dict[TotalKey] = TotalPurchaseCount.Value;
        return base.ToDict();
    }

    public override void FromDict(Dictionary<string, object?> dict)
    {
        Log.Info(Prefix + "FromDict: Loading IAP state from save");
        // An incoming record replaces the one in memory that has the same transaction id; other
        // entries stay.
        foreach (var record in ReadAll(dict, HistoryKey, PurchaseRecord.FromDict))
            PurchaseHistory[record.TransactionId] = record;

        OwnedProductIds.UnionWith(dict.GetStrings(OwnedKey));
        Log.Info($"{Prefix}FromDict: Loaded {OwnedProductIds.Count} owned products");

        foreach (var record in ReadAll(dict, SubscriptionsKey, SubscriptionRecord.FromDict))
            ActiveSubscriptions[record.ProductId] = record;

        // The local save and the remote copy both bring the same entries.
        var pending = ReadAll(dict, PendingKey, PendingTransaction.FromDict).Except(PendingTransactions).ToList();
        // Except compares by PendingTransaction's own equality and also drops repeats within the
        // loaded list, so loading the same save twice adds nothing the second time.
        PendingTransactions.AddRange(pending);
        TotalPurchaseCount.Value = dict.GetCount(TotalKey, TotalPurchaseCount.Value);

        // The base is called after the merge, so whatever its load signal reaches finds the
        // collections already filled. Loaded turns true last for the same effect.
        base.FromDict(dict);
        Log.Info($"{Prefix}FromDict: State loaded. Total purchases: {TotalPurchaseCount.Value}, "
            + $"Owned: {OwnedProductIds.Count}");
        Loaded.Value = true;
    }

    private void Own(string productId, PurchaseRecord record)
    {
        var isNew = OwnedProductIds.Add(productId);
        Log.Info($"{Prefix}Added {productId} to OwnedProductIds: {isNew}, total owned: {OwnedProductIds.Count}");
        if (record.ProductType != ProductType.Subscription)
            return;

        // A later purchase of the same subscription replaces its record, and with it the old
        // expiration. A purchase without an expiration gets DateTime.MaxValue, so the date alone
        // never ends it.
        ActiveSubscriptions[productId] = new SubscriptionRecord
        {
            ProductId = productId,
            ExpirationTime = record.ExpirationTime ?? DateTime.MaxValue,
        };
        Log.Info($"{Prefix}Added subscription: {productId}");
    }

    /// <summary>
    /// Puts a new filtered list under the key and returns how many items were dropped. When there
    /// is no list to read, the key is not added and the result is 0.
    /// </summary>
    private static int LeaveOut(Dictionary<string, object?> copy, string key, Predicate<object?> keep)
    {
        if (copy.GetList(key)?.ToList() is not { } listed)
            return 0;

        var kept = listed.FindAll(keep);
        copy[key] = kept;
        return listed.Count - kept.Count;
    }

    /// <summary>
    /// An item that is not a dictionary is dropped and counted, as it could not be read as a record
    /// anyway.
    /// </summary>
    private static int LeaveOutRecords(
        Dictionary<string, object?> copy, string key, Func<Dictionary<string, object?>, bool> keep) =>
        LeaveOut(copy, key, item => item is Dictionary<string, object?> record && keep(record));

    /// <summary>
    /// Entries of another type are skipped, and the last OfType drops the nulls that a reader
    /// returns for a record without its id. The sequence is lazy: each record is read as the
    /// caller's loop reaches it.
    /// </summary>
    private static IEnumerable<T> ReadAll<T>(
        Dictionary<string, object?> dict, string key, Func<Dictionary<string, object?>, T?> read) where T : class =>
        dict.GetList(key)?.OfType<Dictionary<string, object?>>().Select(read).OfType<T>() ?? [];
}
