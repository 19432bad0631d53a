/*
 * Collects ids from five configurations into a single set, so an id that appears both as a cart
 * and in the price list is held once.
 */
namespace Features._TheGame.Specific;

using Features._TheGame.Carts;
using Features._TheGame.Specific.WalletItemGetWays;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Rewards;
using Features.Gameplay.Skins;

/// <summary>Every item id that this game can grant: its carts, skins, products, rewards and what those hold.</summary>
public static class KnownItems
{
    public static HashSet<string> Of(
        CartsConfig carts, SkinsConfig skins, IAPConfig products, RewardsConfig rewards, WalletItemGetWaysConfig prices)
    {
        // OfType also drops null entries from the product and price lists, which would otherwise
        // fail when their id is read. Rewards add both their own ids and those of the items inside
        // them.
        HashSet<string> ids =
        [
        carts.DefaultCart,
        skins.DefaultSkin,
        .. carts.carts.Select(cart => cart.id),
        .. skins.skins.Select(skin => skin.name),
        .. products.products.OfType<IapProductConfig>().Select(product => product.productId),
        .. rewards.rewards.Select(reward => reward.rewardId),
        .. rewards.rewards.SelectMany(reward => reward.GetItems()).Select(item => item.id),
        .. prices.items.OfType<WalletItemGetWaysConfig.Entry>().Select(price => price.itemId),
        ];
        ids.Remove("");
        return ids;
    }
}
