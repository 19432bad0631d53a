/*
 * Holds the products and store settings, and indexes the products by id, by type and by whether
 * they disable ads. Init fills the indexes from the products array; until then the lookups find
 * nothing, though GetListedProducts already works because it reads the array itself.
 */
namespace Features.Gameplay.Iap.Core;

using System.Diagnostics.CodeAnalysis;
using Features.Framework.Core.Sdk;

/// <summary>The product catalogue. Lookups work once <see cref="Init"/> has built the indexes.</summary>
public sealed class IAPConfig
{
    public IapProductConfig?[] products = [];
    public bool enableTestMode = true;
    public float restoreTimeoutSeconds = 30;
    public int maxRetries = 3;
    public bool enableServerVerification;
    public string? verificationEndpoint;

    private readonly OrderedDictionary<string, IapProductConfig> _productsById = [];
    private readonly Dictionary<ProductType, List<IapProductConfig>> _productsByType = [];
    private readonly Dictionary<string, IapProductConfig> _productsDisableAds = [];

    /// <summary>
    /// Call it once, after products is filled: a second call would append every product to its
    /// type's list again.
    /// </summary>
    public void Init()
    {
        foreach (var product in GetListedProducts())
        {
            // If two entries share an id, the later one replaces the earlier here, while both stay
            // in the list of their type.
            _productsById[product.productId] = product;
            if (product.disableAds)
                _productsDisableAds[product.productId] = product;

            _productsByType.TryAdd(product.productType, []);
            _productsByType[product.productType].Add(product);
        }
    }

    /// <summary>The catalogue in order, without the entries that are missing or have no id.</summary>
    public IEnumerable<IapProductConfig> GetListedProducts() =>
        products.OfType<IapProductConfig>().Where(product => !string.IsNullOrEmpty(product.productId));

    public bool TryGetProduct(string productId, [MaybeNullWhen(false)] out IapProductConfig product) =>
        _productsById.TryGetValue(productId, out product);

    /// <summary>
    /// For a type in the index this is the index's own list, so callers must not change it; for any
    /// other type it is a new, empty one.
    /// </summary>
    public List<IapProductConfig> GetProductsByType(ProductType type) => _productsByType.GetValueOrDefault(type) ?? [];

    public string[] GetAllProductIds() => [.. _productsById.Keys];

    public bool ProductDisablesAds(string productId) => _productsDisableAds.ContainsKey(productId);
}
