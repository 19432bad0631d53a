/*
 * Keeps confirmed orders in memory and mirrors them in a JSON file. The list is read once, at
 * construction; Keep adds to it and rewrites the whole file. An entry holds just the product and
 * the transaction id, from which Write makes the receipt again whenever Confirmed is read.
 */
namespace Trundle.Services.Billing;

using System.Text.Json;
using System.Text.Json.Serialization;
using Trundle.Engine.Storage;

/// <summary>The store's own record of confirmed orders, which outlives the game's save.</summary>
internal sealed class OrderBook(DataFolder folder)
{
    private const string FileName = "store-orders.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly List<Entry> _entries = Read(folder);

    public IReadOnlyList<Order> Confirmed => [.. _entries.Select(entry => Write(entry.Product, entry.TransactionId))];

    /// <summary>Makes out an order with its receipt, which follows from the order and so is never stored.</summary>
    public static Order Write(ProductDefinition product, string transactionId)
    {
        // JSON is nested as text three deep: the receipt's Payload is a string of JSON, whose json
        // field is again a string of JSON. A reader has to parse at each level.
        var json = EventFile.ToJson(new { productId = product.Id, transactionId });
        var payload = EventFile.ToJson(new { json, signature = "simulated-signature" });
        var receipt = EventFile.ToJson(new Dictionary<string, string> { ["Payload"] = payload });
        return new Order(product, transactionId, receipt);
    }

    public void Keep(Order order)
    {
        // Confirming the same transaction twice leaves one entry, and an order without a product
        // has nothing to store.
        if (order.Product is null || _entries.Exists(entry => entry.TransactionId == order.TransactionId))
            return;

        _entries.Add(new Entry(order.Product, order.TransactionId));
        folder.Replace(FileName, JsonSerializer.Serialize(_entries, Options));
    }

    private static List<Entry> Read(DataFolder folder) => ServiceFile.Read(folder, FileName, [], text =>
    {
        // The nullable option does not check the elements of a list, so null entries are looked
        // for here. The exception makes ServiceFile set the file aside and start with an empty
        // list.
        var entries = JsonSerializer.Deserialize<List<Entry>>(text, Options);
        return entries is null || entries.Contains(null!) ? throw new JsonException("An order is null.") : entries;
    });

    private sealed record Entry(ProductDefinition Product, string TransactionId);
}
