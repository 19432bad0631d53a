/*
 * Answers store requests through events, at least a frame after the call. FetchProducts has to
 * find a product on the shelf before Purchase can sell it. A sale then holds the clock, puts a
 * PurchaseSheet in Sheet and waits for the player, and ends in OrderPending or OrderFailed. A
 * pending order enters the order book when the caller passes it to Confirm, and from there
 * FetchOrders can restore it. Faults are looked up when an answer is made, so a change between
 * call and answer counts.
 */
namespace Trundle.Services.Billing;

/// <summary>Stands in for a store's billing. It takes no money and answers every order.</summary>
public sealed class StoreController
{
    public const string StoreName = "Simulated";

    private const string Unreachable = "The store cannot be reached";

    private readonly OutsideServices _services;
    private readonly OrderBook _orderBook;
    /// <summary>
    /// Keyed by the id in the fetched definition, which Purchase must be given. Entries stay, so
    /// fetching A and later B answers the second time with both.
    /// </summary>
    private readonly Dictionary<string, StoreProduct> _fetchedProducts = [];
    private bool _isConnected;

    internal StoreController(OutsideServices services)
    {
        _services = services;
        _orderBook = new OrderBook(services.Runtime.Data);
    }

    public event Action<string>? Disconnected;
    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;
    public event Action<string>? ProductsFetchFailed;
    public event Action<Orders>? OrdersFetched;
    public event Action<string>? OrdersFetchFailed;
    public event Action<Order>? OrderPending;
    public event Action<FailedOrder>? OrderFailed;

    /// <summary>What the store has on sale, by its id for the product.</summary>
    public Dictionary<string, Listing> Shelf { get; } = [];

    /// <summary>The question that is waiting for the player, if any. Game time stands still meanwhile.</summary>
    public Property<PurchaseSheet?> Sheet { get; } = new(null);

    /// <summary>
    /// Success raises no event: the caller knows it by the task ending without Disconnected, whose
    /// handlers run before the task completes.
    /// </summary>
    public async Task Connect()
    {
        await Flow.NextFrame();
        _isConnected = !_services.Fails(Fault.StoreConnection);
        if (!_isConnected)
            Disconnected?.Invoke(Unreachable);
    }

    /// <summary>Loses the connection, as a phone does in a tunnel.</summary>
    public void DropConnection() => Reply.Later(() =>
    {
        _isConnected = false;
        Disconnected?.Invoke(Unreachable);
    });

    /// <summary>Products that are not on the shelf are left out of the answer.</summary>
    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions) => Reply.Later(() =>
    {
        foreach (var definition in definitions)
        {
            if (Shelf.TryGetValue(definition.Id, out var listing))
                _fetchedProducts[definition.Id] = new StoreProduct(definition, listing);
        }

        if (!_isConnected || _services.Fails(Fault.ProductFetch))
            ProductsFetchFailed?.Invoke(Unreachable);
        else
            ProductsFetched?.Invoke([.. _fetchedProducts.Values]);
    });

    public void FetchOrders() => Reply.Later(() =>
    {
        // The pending and deferred lists are empty because an unconfirmed order is recorded
        // nowhere, so a restore cannot bring it back.
        if (!_isConnected || _services.Fails(Fault.OrderFetch))
            OrdersFetchFailed?.Invoke(Unreachable);
        else
            OrdersFetched?.Invoke(new Orders(_orderBook.Confirmed, [], []));
    });

    public void Purchase(string productId) => Reply.Later(() =>
    {
        // The lookup comes first because the later refusals name the product; an unknown id is
        // refused with a null one. Sell fills Sheet before its first wait, so a second purchase
        // asked for in the same frame already finds it taken.
        if (!_fetchedProducts.TryGetValue(productId, out var product))
            Refuse(null, OrderFailure.ProductUnavailable, $"The store does not sell '{productId}'");
        else if (!_isConnected)
            Refuse(product, OrderFailure.StoreUnavailable, Unreachable);
        else if (Sheet.Value is not null)
            Refuse(product, OrderFailure.AnotherPurchaseOpen, "Another purchase is open");
        else
            Sell(product).Forget();
    });

    /// <summary>Only a confirmed order is kept for later restores.</summary>
    public void Confirm(Order order) => _orderBook.Keep(order);

    private async Task Sell(StoreProduct product)
    {
        var sheet = new PurchaseSheet(product);
        // The hold ends with this block, before the outcome is announced, so handlers of the order
        // events run with it released. It is also released if the wait throws.
        using (_services.Runtime.Clock.Hold())
        {
            Sheet.Value = sheet;
            await Flow.Until(() => sheet.IsAccepted is not null);
            Sheet.Value = null;
        }

        // The payment fault matters just for an accepted sheet. Each sale gets a fresh GUID as its
        // transaction id, which lets the order book tell a new order from one confirmed twice.
        if (sheet.IsAccepted == false)
            Refuse(product, OrderFailure.Cancelled, "The player cancelled the purchase");
        else if (_services.Fails(Fault.Payment))
            Refuse(product, OrderFailure.PaymentDeclined, "The payment was declined");
        else
            OrderPending?.Invoke(OrderBook.Write(product.Definition, Guid.NewGuid().ToString("N")));
    }

    private void Refuse(StoreProduct? product, OrderFailure reason, string details) =>
        OrderFailed?.Invoke(new FailedOrder(product?.Definition, reason, details));
}
