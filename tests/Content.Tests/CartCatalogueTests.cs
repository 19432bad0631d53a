/*
 * Checks the registered carts against the rest of the content: their blueprints, their texts and
 * the ways to get them. The constructor registers the content before it reads a config, and xUnit
 * makes a new object for each test, so no runtime is shared.
 */
namespace Trundle.Content.Tests;

using Features._TheGame.Carts;
using Features._TheGame.RailsMaps;
using Features._TheGame.Specific.WalletItemGetWays;
using Features.Gameplay.AdsTriggers;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Rewards;
using Trundle.Content.Carts;

public sealed class CartCatalogueTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly CartsConfig _config;

    public CartCatalogueTests()
    {
        GameContent.Register(_runtime);
        _config = Configs.Get<CartsConfig>();
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void EveryCartHasItsOwnDesignAndItsTexts() => Assert.All(_config.carts, cart =>
    {
        Assert.Equal(CartDesign.Of(cart.id).Address, cart.blueprintRef.Key);
        Assert.Contains(cart.nameKey, _runtime.Localisation.Terms);
        Assert.Contains(cart.description, _runtime.Localisation.Terms);
    });

    // The carts screen offers only an item's first way, so a second one would never be seen.
    [Fact]
    public void EveryAvailableCartCanBeHadInExactlyOneWay()
    {
        // Repeats are kept on purpose of the count: a reward id used by both an advert and a
        // product yields its items twice, as two ways.
        var rewardIds = Configs.Get<RewardedConfig>().rewarded.Select(ads => ads.rewardId)
            .Concat(Configs.Get<IAPConfig>().products.Select(product => product!.rewardId));
        var rewarded = rewardIds
            .SelectMany(id => Configs.Get<RewardsConfig>().rewards.Where(reward => reward.rewardId == id))
            .SelectMany(reward => reward.GetItems());
        var won = _config.carts.Where(cart => cart.sourceType == CartSourceType.Playtime || IsItsMapsReward(cart));
        string[] ways =
        [
            _config.DefaultCart,
            .. Configs.Get<WalletItemGetWaysConfig>().items.Select(entry => entry!.itemId),
            .. rewarded.Select(item => item.id),
            .. won.Select(cart => cart.id),
        ];

        // Passes only if the id occurs exactly once. A default cart that also has a price occurs
        // twice and fails, as does a cart found nowhere.
        Assert.All(_config.carts.Where(cart => !cart.comingSoon), cart => Assert.Single(ways, cart.id));
    }

    /// <summary>
    /// The map names its reward by the cart's nameKey, not by its id.
    /// </summary>
    private static bool IsItsMapsReward(CartConfig cart) => cart.sourceType == CartSourceType.PassMap
        && Configs.Get<MapsConfig>().maps.Any(map => map.mapName == cart.mapName && map.rewardCartName == cart.nameKey);
}
