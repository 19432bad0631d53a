namespace Trundle.Services.Billing;

/// <summary>The products that an app sells, each with the ids under which particular stores know it.</summary>
public sealed class StoreCatalogue
{
    private readonly List<(ProductDefinition Definition, IReadOnlyDictionary<string, string> StoreIds)> _products = [];

    public void Add(ProductDefinition definition, IReadOnlyDictionary<string, string> storeIds) =>
        _products.Add((definition, storeIds));

    public void FetchDefinitions(string storeName, Action<IReadOnlyList<ProductDefinition>> onFetched)
    {
        var definitions = _products
            .Select(product => product.StoreIds.GetValueOrDefault(storeName) is { Length: > 0 } storeId
                ? product.Definition with { Id = storeId }
                : product.Definition)
            .ToList();
        Reply.Later(() => onFetched(definitions));
    }
}
