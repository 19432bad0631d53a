/*
 * Walks the price list once during initialisation and registers a WalletCurrencyItemGetWay in the
 * catalogue for each usable row, all of them sharing one wallet and one inventory.
 */
namespace Features._TheGame.Specific.WalletItemGetWays;

using Autofac;
using Features.Framework;
using Features.Gameplay.Inventory;
using Features.Gameplay.Wallet;

/// <summary>Puts every item of the price list on sale.</summary>
public sealed class WalletItemGetWaysFeature(
    ILifetimeScope resolver,
    WalletItemGetWaysConfig config,
    InventoryCatalog catalog,
    WalletState wallet,
    InventoryState inventory) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        base.Initialize();
        foreach (var entry in config.items)
        {
            // Null rows, null or empty ids and prices of zero or less fail the pattern and are
            // passed over, while the rest still go on sale.
            if (entry is not { itemId.Length: > 0, price: > 0 })
                continue;

            var way = new WalletCurrencyItemGetWay(entry.itemId, entry.currencyType, entry.price, wallet, inventory);
            catalog.RegisterItemWay(entry.itemId, way);
        }
    }
}
