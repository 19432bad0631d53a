/*
 * Stands between the game and the platform store. InitializeAsync starts the store, loads the
 * products and restores earlier purchases; after that PurchaseAsync sells, and both buying and
 * restoring write to IAPState through RecordPurchase. Ownership is then announced by event, so
 * that listeners can grant what was bought. Since the saved state and the store's products may
 * arrive in either order, ownership is announced after each of them.
 */
namespace Features.Gameplay.Iap.Core;

using System.Diagnostics.CodeAnalysis;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Iap.Sdk;
using Features.Gameplay.Rewards;

/// <summary>Sells, records and restores products. Every outcome is a result; nothing is thrown to callers.</summary>
public sealed class IAPManager : IDisposable
{
    private const string Prefix = "[IAPManager] ";
    private const string UnknownPrice = "$?.??";
    private const int AlreadyOwnedCode = -2;

    private readonly IIAP _iap;
    private readonly IAPConfig _config;
    private readonly IAPState _state;
    private readonly ISdk _sdk;
    /// <summary>
    /// Products that are both in the catalogue and delivered by the store; empty until
    /// LoadProductsAsync has run.
    /// </summary>
    private readonly Dictionary<string, IapProductConfig> _productConfigs = [];
    private readonly Dictionary<string, string> _productIdsByRewardId = [];
    /// <summary>
    /// Completed at the end of the first successful load, and awaited by RefreshOwnedProducts.
    /// </summary>
    private readonly TaskCompletionSource _productsTcs = new();
    private readonly LifetimeSource _lifetimeDefinition = new();
    private Dictionary<string, IAPProductInfo> _availableProducts = [];

    public IAPManager(ISdk sdk, IAPConfig config, IAPState state)
    {
        _sdk = sdk;
        _config = config;
        _state = state;
        _iap = sdk.IAP;
        _iap.OnPurchaseComplete += HandleSdkPurchaseComplete;
        _iap.OnPurchaseFailed += HandleSdkPurchaseFailed;
        _iap.OnRestoreComplete += HandleSdkRestoreComplete;
        state.Loaded.Advise(_lifetimeDefinition.Lifetime, OnStateLoaded);
    }

    /// <summary>Raised twice for a purchase: as the store reports it, and again once it is recorded.</summary>
    public event Action<IAPPurchaseResult>? OnPurchaseComplete;

    /// <summary>
    /// Raised when the store reports a failure or a purchase throws. The two refusals at the start
    /// of PurchaseAsync only return a result.
    /// </summary>
    public event Action<IAPError>? OnPurchaseFailed;

    public event Action<IAPRestoreResult>? OnRestoreComplete;

    /// <summary>Whether the start succeeded, and how many products are on sale.</summary>
    public event Action<bool, int>? OnProductsLoaded;

    /// <summary>A statement of ownership, not of a new purchase: it repeats at loads and restores.</summary>
    public event Action<string, bool>? OnProductOwnershipChanged;

    /// <summary>Never completes when the store is unsupported or its products cannot be loaded.</summary>
    public Task ProductsReady => _productsTcs.Task;

    /// <summary>Whether the start has ended, with or without success.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsPurchaseInProgress { get; private set; }

    public IReadOnlyDictionary<string, IAPProductInfo> AvailableProducts => _availableProducts;

    /// <summary>
    /// Has an effect only if the store is an EngineIAPWrapper; for any other it does nothing.
    /// </summary>
    public void SetDispatcher(SceneBehaviour behaviour) => (_iap as EngineIAPWrapper)?.SetDispatcher(behaviour);

    /// <summary>
    /// Once a start has ended, further calls return at once and raise nothing, even if that start
    /// failed.
    /// </summary>
    public async Task InitializeAsync()
    {
        if (IsInitialized)
            return;

        var success = await TryStartStore();
        // Set before the event, so handlers already see the manager as initialised. Three products
        // give (true, 3), and a failed start gives (false, 0).
        IsInitialized = true;
        OnProductsLoaded?.Invoke(success, success ? _availableProducts.Count : 0);
    }

    public async Task<IAPPurchaseResult> PurchaseAsync(string productId, string? developerPayload = null)
    {
        if (IsPurchaseInProgress)
        {
            Log.Warning(Prefix + "Purchase already in progress");
            return Failure(productId, new PurchaseError { Message = "Purchase already in progress" });
        }

        // Only non-consumables are refused here; consumables and subscriptions go on to the store.
        // So does a product that the store has not delivered, because its config is not found.
        if (TryGetProductConfig(productId, out var product)
            && product.productType == ProductType.NonConsumable
            && IsProductOwned(productId))
        {
            Report("Product already owned: " + productId);
            var owned = new PurchaseError { Code = AlreadyOwnedCode, Message = "Product already owned" };
            return Failure(productId, owned);
        }

        // Set before the first await, so a call made while the store is still busy is turned away
        // above.
        IsPurchaseInProgress = true;
        try
        {
            // The await matters: returning the bare task would leave the try block at once,
            // clearing the flag too early and letting a later exception past the catch.
            return await Buy(productId, developerPayload);
        }
        catch (Exception exception)
        {
            Log.Error($"{Prefix}Purchase exception: {exception.Message}");
            var error = new PurchaseError { Message = exception.Message };
            OnPurchaseFailed?.Invoke(error);
            return Failure(productId, error);
        }
        finally
        {
            // Runs after success and failure alike; if the flag stayed set, every later purchase
            // would be refused.
            IsPurchaseInProgress = false;
        }
    }

    /// <summary>
    /// Asks the store for past purchases and records those that are missing from the state. The
    /// event is raised with the result whether the restore succeeded, failed or threw.
    /// </summary>
    public async Task<IAPRestoreResult> RestorePurchasesAsync()
    {
        try
        {
            var result = await _iap.RestorePurchasesAsync();
            if (result.Success)
                Restore(result.RestoredPurchases);

            OnRestoreComplete?.Invoke(result);
            return result;
        }
        catch (Exception exception)
        {
            Log.Error($"{Prefix}Restore exception: {exception.Message}");
            var result = new FailedRestoreResult { Error = new PurchaseError { Message = exception.Message } };
            OnRestoreComplete?.Invoke(result);
            return result;
        }
    }

    public bool IsProductOwned(string productId) => _state.IsProductOwned(productId);

    public bool IsSubscriptionActive(string productId) => _state.IsSubscriptionActive(productId);

    public bool HasDisableAds() => _state.HasDisableAds(_config);

    /// <summary>
    /// Null until the products are loaded, and for any product that the store did not deliver.
    /// </summary>
    public IAPProductInfo? GetProductInfo(string productId) => _availableProducts.GetValueOrDefault(productId);

    /// <summary>Finds only the products that the store has delivered.</summary>
    public bool TryGetProductConfig(string productId, [MaybeNullWhen(false)] out IapProductConfig product) =>
        _productConfigs.TryGetValue(productId, out product);

    /// <summary>
    /// Covers delivered products only, whereas GetAcquisitionMethodsForReward goes through the
    /// whole catalogue.
    /// </summary>
    public bool TryGetProductIdByReward(string rewardId, [MaybeNullWhen(false)] out string productId) =>
        _productIdsByRewardId.TryGetValue(rewardId, out productId);

    /// <summary>
    /// Builds one method for each listed product that grants the reward. A product without store
    /// data is still included, with the unknown price as its text. Ownership and price are read
    /// when the list is made, so a list kept over a purchase is out of date; onComplete starts the
    /// purchase without waiting for it.
    /// </summary>
    public List<AcquisitionMethod> GetAcquisitionMethodsForReward(string rewardId) =>
    [
        .. _config.GetListedProducts().Where(product => product.rewardId == rewardId).Select(product =>
            new AcquisitionMethod
            {
                methodId = product.productId,
                type = AcquisitionType.IAP,
                displayText = GetProductInfo(product.productId)?.LocalizedPriceString ?? UnknownPrice,
                isAvailable = !IsProductOwned(product.productId),
                onComplete = () => PurchaseAsync(product.productId).Forget(),
            }),
    ];

    /// <summary>
    /// The store object comes from the SDK and is not disposed here, so the handlers are detached
    /// to stop it calling this manager. Ending the lifetime does the same for the state's Loaded
    /// subscription.
    /// </summary>
    public void Dispose()
    {
        _iap.OnPurchaseComplete -= HandleSdkPurchaseComplete;
        _iap.OnPurchaseFailed -= HandleSdkPurchaseFailed;
        _iap.OnRestoreComplete -= HandleSdkRestoreComplete;
        _lifetimeDefinition.Dispose();
    }

    private async Task<bool> TryStartStore()
    {
        try
        {
            if (!_iap.IsSupported)
            {
                Log.Warning(Prefix + "IAP is not supported on this platform");
                return false;
            }

            await _iap.Initialize();
            // Must precede the restore, which looks up each purchase in the configs filled here
            // and would otherwise skip them all.
            await LoadProductsAsync();
            Report("Auto-restoring purchases...");
            // The result is not checked, so a failed restore still counts as a successful start.
            await RestorePurchasesAsync();
            Report($"Initialized with {_availableProducts.Count} products");
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"{Prefix}Initialization failed: {exception.Message}");
            return false;
        }
    }

    private async Task LoadProductsAsync()
    {
        var productIds = _config.GetAllProductIds();
        Report($"LoadProductsAsync: Loading {productIds.Length} products");
        _availableProducts = await _iap.GetProductsAsync(productIds);
        Report($"LoadProductsAsync: Retrieved {_availableProducts.Count} products from store");

        foreach (var productId in _availableProducts.Keys)
        {
            // A product that the catalogue does not know stays in AvailableProducts but gets no
            // config, so its purchase is not recorded.
            if (!_config.TryGetProduct(productId, out var product))
                continue;

            _productConfigs[productId] = product;
            // If several products grant the same reward, the last one mapped is the one found by
            // reward.
            _productIdsByRewardId[product.rewardId] = productId;
            Report($"Mapped: {productId} -> rewardId={product.rewardId}");
        }

        Report($"LoadProductsAsync: Total configs mapped: {_productConfigs.Count}");

        // Uses the state as it is now. If the save is loaded later, RefreshOwnedProducts announces
        // the ownership that it brings.
        var owned = OwnedProductIds();
        foreach (var productId in owned)
        {
            OnProductOwnershipChanged?.Invoke(productId, true);
            Report("LoadProductsAsync: Already owned product: " + productId);
        }

        Report($"LoadProductsAsync: {owned.Count} products already owned");
        // Comes last, so those waiting find the configs filled. TrySetResult does nothing if the
        // task is already complete.
        _productsTcs.TrySetResult();
    }

    private void OnStateLoaded(bool isLoaded)
    {
        if (!isLoaded)
            return;

        Report("IAPState loaded, refreshing owned products");
        RefreshOwnedProducts().Forget();
    }

    private async Task RefreshOwnedProducts()
    {
        Report("RefreshOwnedProducts: Syncing IAPState with InventoryState");
        // Ownership is worked out from the product configs, which are empty until the store has
        // delivered. If the save is loaded first, this waits for the products; if the products
        // came first, it goes straight on.
        await ProductsReady;

        var owned = OwnedProductIds();
        foreach (var productId in owned)
        {
            Report("RefreshOwnedProducts: Syncing " + productId);
            OnProductOwnershipChanged?.Invoke(productId, true);
        }

        Report($"RefreshOwnedProducts: Synced {owned.Count} products");
    }

    /// <summary>
    /// Goes through delivered products and leaves out consumables. The result is a separate list,
    /// so it does not change while handlers react to the events.
    /// </summary>
    private List<string> OwnedProductIds() =>
        [.. _productConfigs.Keys.Where(id => _productConfigs[id].productType.IsOwnable() && IsProductOwned(id))];

    /// <summary>
    /// Records a successful purchase before raising OnPurchaseComplete, so handlers of that second
    /// event find it in the state. An unsuccessful result, or one for a product without a config,
    /// is not recorded but is still raised and returned.
    /// </summary>
    private async Task<IAPPurchaseResult> Buy(string productId, string? developerPayload)
    {
        var result = await _iap.PurchaseAsync(productId, developerPayload);
        if (result.Success && TryGetProductConfig(productId, out var product))
        {
            RecordPurchase(product, result);
            if (GetProductInfo(product.productId) is { } info)
                _sdk.Analytics.IapPurchase(info, result);

            Report("Purchase completed: " + productId);
        }

        OnPurchaseComplete?.Invoke(result);
        return result;
    }

    /// <summary>
    /// Sorts each purchase into one of four cases. Without a config it is skipped; if already
    /// owned, it is only announced again; a consumable found in the history is left alone; anything
    /// else is recorded. A consumable with transaction A1 is thus recorded at the first restore and
    /// passed over at the next.
    /// </summary>
    private void Restore(List<IAPPurchaseResult> purchases)
    {
        Report($"Restore returned {purchases.Count} purchases");
        foreach (var purchase in purchases)
        {
            if (!TryGetProductConfig(purchase.ProductId, out var product))
                continue;

            if (IsProductOwned(purchase.ProductId))
            {
                Report($"Product {purchase.ProductId} already in IAPState");
                Report("Firing OnProductOwnershipChanged to ensure reward is granted");
                // Repeated on purpose, as the log line says: a listener that missed the reward
                // earlier can still grant it, so handlers must cope with hearing of the same
                // product again.
                OnProductOwnershipChanged?.Invoke(purchase.ProductId, true);
            }
            else if (!IsRecordedConsumable(product, purchase))
            {
                Report("Restoring product: " + purchase.ProductId);
                RecordPurchase(product, purchase);
            }
        }

        Report($"Restore completed: {purchases.Count} purchases processed");
    }

    /// <summary>A consumable is never owned, so only the history keeps each restore from counting it again.</summary>
    private bool IsRecordedConsumable(IapProductConfig product, IAPPurchaseResult purchase) =>
        !product.productType.IsOwnable() && _state.PurchaseHistory.ContainsKey(purchase.TransactionId ?? "");

    private void RecordPurchase(IapProductConfig product, IAPPurchaseResult result)
    {
        Report($"RecordPurchase: productId={result.ProductId}, transactionId={result.TransactionId}");
        _state.RecordPurchase(new PurchaseRecord
        {
            TransactionId = result.TransactionId ?? "",
            ProductId = result.ProductId,
            ProductType = product.productType,
            PurchaseTime = result.PurchaseTime,
            Receipt = result.Receipt,
            IsVerified = true,
        });
        Report("Purchase recorded in IAPState, firing OnProductOwnershipChanged");
        // Consumables end here: they are in the history, but no ownership is announced for them.
        if (!product.productType.IsOwnable())
            return;

        OnProductOwnershipChanged?.Invoke(result.ProductId, true);
        Report("OnProductOwnershipChanged fired for " + result.ProductId);
    }

    /// <summary>
    /// Only passes the store's report on; recording is left to Buy, which works from the awaited
    /// result.
    /// </summary>
    private void HandleSdkPurchaseComplete(IAPPurchaseResult result) => OnPurchaseComplete?.Invoke(result);

    private void HandleSdkPurchaseFailed(IAPError error) => OnPurchaseFailed?.Invoke(error);

    /// <summary>
    /// Likewise just forwards. The state is updated in RestorePurchasesAsync, which raises the same
    /// event itself, so listeners may hear of one restore twice.
    /// </summary>
    private void HandleSdkRestoreComplete(IAPRestoreResult result) => OnRestoreComplete?.Invoke(result);

    private static FailedPurchaseResult Failure(string productId, PurchaseError error) =>
        new() { ProductId = productId, Error = error };

    private static void Report(string message) => Log.Info(Prefix + message);

    public sealed class FailedPurchaseResult : PurchaseResultData;

    public sealed class FailedRestoreResult : RestoreResultData;

    public sealed class PurchaseError : ErrorData;
}
