/*
 * Connects to the platform's store and turns its events into tasks that callers can await.
 * Initialize has to run first: it creates the completion sources, subscribes the handlers,
 * connects, waits for the products and then asks for the orders. The handlers fill _products and
 * complete those sources, on which the product, purchase and restore methods wait. Callers use the
 * game's product ids while the store uses platform ids, so ids are translated on the way in and
 * out.
 */
namespace Features.Gameplay.Iap.Sdk;

using System.Globalization;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Iap.Core;
using Trundle.Services;
using Trundle.Services.Billing;

/// <summary>Buys and restores through the platform's store, one purchase at a time.</summary>
public sealed class EngineIAPWrapper(IAPConfig? config = null) : IIAP
{
    private const string Prefix = "[EngineIAP] ";
    private const int FallbackPriceCents = 99;

    /// <summary>
    /// Keyed by the game's product id, and filled from the store or, if its fetch fails, from the
    /// configuration.
    /// </summary>
    private readonly Dictionary<string, EngineIAPProductInfo> _products = [];
    /// <summary>
    /// Ends the wait in PurchaseAsync when the connection is lost before initialization is done.
    /// </summary>
    private bool _isDisconnected;
    /// <summary>
    /// Completed with true at the end of Initialize or with false on a disconnection. Those who
    /// await it here ignore the value, so completion alone does not mean that the store is usable.
    /// </summary>
    private TaskCompletionSource<bool>? _initTcs;
    private TaskCompletionSource<bool>? _productsTcs;
    /// <summary>
    /// A failed fetch completes this with its message instead of an exception, so a restore can
    /// report it as an ordinary result.
    /// </summary>
    private TaskCompletionSource<OrderFetch>? _purchasesTcs;
    /// <summary>
    /// Set only while a purchase is under way.
    /// </summary>
    private TaskCompletionSource<EngineIAPPurchaseResult>? _purchaseTcs;
    private StoreController? _storeController;
    private SceneBehaviour? _dispatcher;

    public event Action<IAPPurchaseResult>? OnPurchaseComplete;
    public event Action<IAPError>? OnPurchaseFailed;
    public event Action<IAPRestoreResult>? OnRestoreComplete;

    public bool IsInitialized { get; private set; }

    public bool IsSupported => !OperatingSystem.IsBrowser();

    /// <summary>
    /// Also completes when the product fetch fails, since the configured products then stand in.
    /// Before Initialize it is a failed task.
    /// </summary>
    public Task ProductsReady => Started(_productsTcs);

    /// <summary>
    /// Has to be called before Initialize to matter, because the dispatcher is used there to start
    /// the connection.
    /// </summary>
    public void SetDispatcher(SceneBehaviour behaviour) => _dispatcher = behaviour;

    public async Task Initialize()
    {
        // The sources exist before any handler is subscribed, so no event can arrive without a
        // source to complete.
        _initTcs = new();
        _productsTcs = new();
        _purchasesTcs = new();
        _isDisconnected = false;
        // Throws when there is no configuration, which happens before any handler is attached to
        // the store.
        var catalogue = BuildCatalogue();

        var store = _storeController = Runtime.Current.Services.Store;
        store.Disconnected += OnStoreDisconnected;
        store.ProductsFetched += OnProductsFetched;
        store.ProductsFetchFailed += OnProductsFetchFailed;
        store.OrdersFetched += OnPurchasesFetched;
        store.OrdersFetchFailed += OnPurchasesFetchFailed;

        Report("Connect");
        var connected = new TaskCompletionSource<bool>();
        // The dispatched work is not awaited itself; the connected source tells when it has got
        // through its steps.
        DispatchToMainThread(() => ConnectAndFetchProducts(store, catalogue, connected).Forget());
        Report("Connect - wait complete");
        await connected.Task;
        Report("Connect - wait completed");
        // Both the success and the failure handler complete this, so a failed product fetch does
        // not stop initialization.
        await _productsTcs.Task;

        Report("Fetching existing purchases");
        // The orders arrive later through OnPurchasesFetched or its failure handler. Initialize
        // doesn't wait for them, but RestorePurchasesAsync does.
        store.FetchOrders();
        _initTcs.TrySetResult(true);
        IsInitialized = true;
        Report("Initialized!");
    }

    public async Task<Dictionary<string, IAPProductInfo>> GetProductsAsync(string[] productIds)
    {
        await Started(_productsTcs);
        await Started(_initTcs);

        // Distinct is needed because ToDictionary throws on a repeated key. Unknown ids are left
        // out: asking for a, a and x when only a is known returns one entry.
        var found = productIds.Distinct().Where(_products.ContainsKey)
            .ToDictionary(id => id, IAPProductInfo (id) => _products[id]);
        Report($"GetProducts: {found.Count} products");
        return found;
    }

    public async Task<IAPPurchaseResult> PurchaseAsync(string productId, string? developerPayload = null)
    {
        Report("PurchaseAsync START: productId=" + productId);
        // Lets a purchase requested during initialization wait for its outcome instead of failing
        // at once.
        await Flow.Until(() => IsInitialized || _isDisconnected);
        if (!IsInitialized || _storeController is not { } store)
        {
            Log.Error($"{Prefix}PurchaseAsync FAILED: Store not initialized for {productId}");
            return Failure(productId, new EngineIAPError { Message = "Store not initialized" });
        }

        var platformId = FindPlatformId(productId);
        Report("PurchaseAsync: platformProductId=" + platformId);

        // The order handlers raise their event after completing this, and it must be heard before the caller's own.
        _purchaseTcs = new(TaskCreationOptions.RunContinuationsAsynchronously);
        // Subscribed before the purchase starts, so that even an immediate answer is heard, and
        // removed once the result is in. Left attached, they would run once more for each order
        // after every further purchase.
        store.OrderPending += OnPurchasePending;
        store.OrderFailed += OnPurchaseFailedHandler;
        Report("Calling PurchaseProduct: " + platformId);
        store.Purchase(platformId);
        var result = await _purchaseTcs.Task;

        _purchaseTcs = null;
        store.OrderPending -= OnPurchasePending;
        store.OrderFailed -= OnPurchaseFailedHandler;
        // An order without a product fails with an empty id, so the requested id is filled in for
        // the caller.
        if (result.ProductId.Length == 0)
            result.ProductId = productId;

        Report($"PurchaseAsync END: {productId}, Success={result.Success}");
        return result;
    }

    /// <summary>Asks the store nothing: it reports the orders that were fetched at the start.</summary>
    public async Task<IAPRestoreResult> RestorePurchasesAsync()
    {
        await Started(_initTcs);
        var fetch = await Started(_purchasesTcs);

        // Null orders mean that the fetch failed; an empty confirmed list is a successful restore
        // with no purchases.
        var result = new EngineIAPRestoreResult { Success = fetch.Orders is not null };
        if (fetch.Orders is null)
        {
            Report("No fetched orders to restore");
            result.Error = new EngineIAPError { Message = fetch.Failure };
        }
        else
        {
            Report($"Restoring {fetch.Orders.Confirmed.Count} confirmed orders");
            // Deferred and pending orders are not restored. Orders without a product are skipped
            // because Success reads the product's id.
            foreach (var order in fetch.Orders.Confirmed.Where(order => order.Product is not null))
            {
                var purchase = Success(order);
                result.RestoredPurchases.Add(purchase);
                Report($"Restored product: {purchase.ProductId} (tx: {purchase.TransactionId})");
            }
        }

        // Raised for a failed restore too, and before the caller's own await resumes.
        OnRestoreComplete?.Invoke(result);
        return result;
    }

    public Task<bool> CheckSubscriptionActiveAsync(string productId) =>
        Task.FromResult(_products.ContainsKey(productId));

    /// <summary>Nothing is left to do: every order is confirmed as soon as the store reports it.</summary>
    public Task ConfirmPurchaseAsync(string purchaseToken, string productId) => Task.CompletedTask;

    public Task ConsumePurchaseAsync(string purchaseToken, string productId) => Task.CompletedTask;

    private IEnumerable<IapProductConfig> ConfiguredProducts =>
        config?.GetListedProducts() ?? throw new InvalidOperationException("The store has no product configuration.");

    private StoreCatalogue BuildCatalogue()
    {
        var catalogue = new StoreCatalogue();
        foreach (var product in ConfiguredProducts)
        {
            // The store sees the platform id, or the game's id when the product has none.
            var definition = new ProductDefinition(PlatformIdOf(product), GetProductType(product.productType));
            catalogue.Add(definition, new Dictionary<string, string>
            {
                ["GooglePlay"] = product.androidProductId,
                ["MacAppStore"] = product.iosProductId,
            });
            Report($"Added product: {definition.Id} ({definition.Kind})");
        }

        return catalogue;
    }

    /// <summary>
    /// The continue flag has to stand beside SuppressThrowing, because passing options replaces the
    /// default return to the captured context, and the calls after the await would leave it. The
    /// connected source completes even after a failed connection: it says only that the fetch step
    /// was passed.
    /// </summary>
    private static async Task ConnectAndFetchProducts(
        StoreController store, StoreCatalogue catalogue, TaskCompletionSource<bool> connected)
    {
        // A failed connection shows in how the store answers the fetch.
        await store.Connect().ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);

        Report("Connect complete - fetch products");
        catalogue.FetchDefinitions(StoreController.StoreName, definitions =>
        {
            Report($"Fetching {definitions.Count} product definitions");
            foreach (var definition in definitions)
                Report("Fetching " + definition.Id);

            store.FetchProducts(definitions);
        });
        Report("Connect complete - set result");
        connected.TrySetResult(true);
    }

    /// <summary>
    /// Completing _initTcs releases those who wait for initialization; it has no effect if the
    /// source is already complete. Purchases then fail until IsInitialized is true again.
    /// </summary>
    private void OnStoreDisconnected(string message)
    {
        IsInitialized = false;
        _isDisconnected = true;
        _initTcs?.TrySetResult(false);
        Log.Error($"{Prefix}Store disconnected: {message}");
    }

    private void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        Report($"OnProductsFetched {products.Count}");
        foreach (var (definition, listing) in products)
        {
            // The store answers with platform ids, so the id is translated before it becomes a
            // key. A later fetch of the same product replaces its entry.
            var productId = FindProductId(definition.Id);
            Report("OnProductsFetched - " + productId);
            _products[productId] = new EngineIAPProductInfo
            {
                ProductId = productId,
                ProductType = GetProductType(definition.Kind),
                Title = listing.Title,
                Description = listing.Description,
                Price = listing.PriceText,
                PriceAmount = listing.Price,
                CurrencyCode = listing.CurrencyCode,
                LocalizedPriceString = listing.PriceText,
            };
        }

        Report($"Fetched {_products.Count} products");
        _productsTcs?.TrySetResult(true);
    }

    private void OnProductsFetchFailed(string reason)
    {
        Log.Warning($"{Prefix}Products fetch failed: {reason} - Используем данные из конфига");
        // Fills in every listed product, so callers still get names and prices without the store.
        foreach (var product in ConfiguredProducts)
            _products[product.productId] = DescribeOffline(product);

        _productsTcs?.TrySetResult(true);
        Report($"Используем {_products.Count} mock-продуктов из конфига");
    }

    private static EngineIAPProductInfo DescribeOffline(IapProductConfig product)
    {
        // With the override on and 250 cents, the amount is 2.50 and the text "$2.50". With the
        // override off, or a custom price of 0, the 99 cents apply and give 0.99.
        var cents = product is { overridePrice: true, customPriceCents: >= 1 }
            ? product.customPriceCents
            : FallbackPriceCents;
        // The decimal divisor keeps the fraction; integer division would turn 99 cents into 0.
        var amount = cents / 100m;
        // The invariant culture keeps the decimal point whatever the device's language.
        var price = amount.ToString("F2", CultureInfo.InvariantCulture);
        return new EngineIAPProductInfo
        {
            ProductId = product.productId,
            ProductType = product.productType,
            Title = product.productName ?? product.productId,
            Description = product.description ?? "Product " + product.productId,
            Price = price,
            PriceAmount = amount,
            CurrencyCode = "USD",
            LocalizedPriceString = "$" + price,
        };
    }

    private void OnPurchasesFetched(Orders orders)
    {
        Report($"Fetched confirmed {orders.Confirmed.Count} deferred {orders.Deferred.Count} "
            + $"pending {orders.Pending.Count} orders");
        _purchasesTcs?.TrySetResult(new OrderFetch(orders, ""));
    }

    private void OnPurchasesFetchFailed(string message)
    {
        _purchasesTcs?.TrySetResult(new OrderFetch(null, message));
        Log.Error($"{Prefix}Purchases fetch failed: {message}");
    }

    /// <summary>
    /// The result is built and the order confirmed before the waiting purchase is completed, and
    /// the event comes last. The controller can't be null here, as PurchaseAsync subscribes this
    /// handler only after checking it.
    /// </summary>
    private void OnPurchasePending(Order order)
    {
        if (order.Product is null)
        {
            FailWithoutProduct("OnPurchasePending");
            return;
        }

        Report($"OnPurchasePending: productId={order.Product.Id}, tx={order.TransactionId}");
        var result = Success(order);
        _storeController!.Confirm(order);
        Report("Purchase confirmed and firing OnPurchaseComplete");
        _purchaseTcs?.TrySetResult(result);
        OnPurchaseComplete?.Invoke(result);
    }

    private void OnPurchaseFailedHandler(FailedOrder order)
    {
        if (order.Product is null)
        {
            FailWithoutProduct("OnPurchaseFailed");
            return;
        }

        Log.Error($"{Prefix}OnPurchaseFailed: productId={order.Product.Id}, reason={order.Reason}, "
            + $"details={order.Details}");
        // The store's reason becomes the code as its number.
        var error = new EngineIAPError { Code = (int)order.Reason, Message = order.Details };
        Fail(FindProductId(order.Product.Id), error);
    }

    /// <summary>
    /// The error keeps the default GeneralFailure code, and the empty id is replaced in
    /// PurchaseAsync.
    /// </summary>
    private void FailWithoutProduct(string handler)
    {
        Log.Warning($"{Prefix}{handler}: product is null!");
        Fail("", new EngineIAPError { Message = "The order has no product" });
    }

    private void Fail(string productId, EngineIAPError error)
    {
        _purchaseTcs?.TrySetResult(Failure(productId, error));
        OnPurchaseFailed?.Invoke(error);
    }

    /// <summary>
    /// The order must have a product, which the callers check. The receipt also serves as the
    /// purchase token, and the time is the local clock at the moment the result is built, not a
    /// time from the order.
    /// </summary>
    private EngineIAPPurchaseResult Success(Order order) => new()
    {
        Success = true,
        ProductId = FindProductId(order.Product!.Id),
        PurchaseToken = order.Receipt,
        TransactionId = order.TransactionId,
        PurchaseTime = Runtime.Current.WallClock.GetLocalNow().LocalDateTime,
        Receipt = order.Receipt,
    };

    private static EngineIAPPurchaseResult Failure(string productId, EngineIAPError error) =>
        new() { ProductId = productId, Error = error };

    /// <summary>
    /// Undoes PlatformIdOf. A product without an Android id was registered under the game's own id,
    /// so no entry matches and returning the id unchanged is already right. Null entries in the
    /// list are skipped.
    /// </summary>
    private string FindProductId(string platformId) =>
        config?.products.FirstOrDefault(product => product?.androidProductId == platformId)?.productId ?? platformId;

    private string FindPlatformId(string productId) =>
        config is not null && config.TryGetProduct(productId, out var product) ? PlatformIdOf(product) : "";

    private static string PlatformIdOf(IapProductConfig product) =>
        string.IsNullOrEmpty(product.GetPlatformId()) ? product.productId : product.GetPlatformId();

    /// <summary>
    /// Any type other than the two named is sold as a consumable; the overload below maps back the
    /// same way.
    /// </summary>
    private static ProductKind GetProductType(ProductType type) => type switch
    {
        ProductType.Subscription => ProductKind.Subscription,
        ProductType.NonConsumable => ProductKind.NonConsumable,
        _ => ProductKind.Consumable,
    };

    private static ProductType GetProductType(ProductKind kind) => kind switch
    {
        ProductKind.Subscription => ProductType.Subscription,
        ProductKind.NonConsumable => ProductType.NonConsumable,
        _ => ProductType.Consumable,
    };

    /// <summary>
    /// Without a live dispatcher the action still runs, but at once and on the caller's thread.
    /// </summary>
    private void DispatchToMainThread(Action action)
    {
        if (_dispatcher is { IsDestroyed: false })
        {
            _dispatcher.StartRoutine(_ => DispatchRoutine(action));
            return;
        }

        Log.Warning(Prefix + "Dispatcher not set, running on current thread");
        action();
    }

    /// <summary>
    /// Gives a synchronous action the task that StartRoutine expects; the action is finished when
    /// the task is returned.
    /// </summary>
    private static Task DispatchRoutine(Action action)
    {
        action();
        return Task.CompletedTask;
    }

    /// <summary>
    /// A missing source means Initialize was never called. The caller then gets a failed task with
    /// a clear message when it awaits, not a null reference.
    /// </summary>
    private static Task<T> Started<T>(TaskCompletionSource<T>? completion) =>
        completion?.Task ?? Task.FromException<T>(new InvalidOperationException("The store was not initialized."));

    private static void Report(string message) => Log.Info(Prefix + message);

    /// <summary>The player's orders, or why they could not be fetched.</summary>
    private sealed record OrderFetch(Orders? Orders, string Failure);
}
