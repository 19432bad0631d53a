/*
 * Gathers the ids of all items that a player can get, from prices, adverts, purchases, advert pads
 * and timed quests, and checks that each released skin is among them. The pads and quest gates
 * stand in the maps, so the list is complete only after every open map has been loaded. The same
 * loop adds up what a ride pays in each map and holds the prices against it.
 */
namespace Trundle.Content.Tests;

using Features._TheGame.Quests.Data;
using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.RailsMaps;
using Features._TheGame.Specific.CoinGiver;
using Features._TheGame.Specific.WalletItemGetWays;
using Features.Gameplay.AdsTriggers;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Rewards;
using Features.Gameplay.Skins;
using Features.Gameplay.Wallet;

/// <summary>What the catalogues promise, against what the maps hold and pay.</summary>
public sealed class PricesAndPrizesTests
{
    private const int MostRidesForAnItem = 4;

    [Fact]
    public void EverySkinCanBeHadAndNoPriceIsMoreThanAFewRides()
    {
        using var runtime = new Runtime();
        GameContent.Register(runtime);
        var prices = Configs.Get<WalletItemGetWaysConfig>().items;
        var skins = Configs.Get<SkinsConfig>();
        List<string> obtainable =
        [
            skins.DefaultSkin,
            .. prices.Select(entry => entry!.itemId),
            .. Configs.Get<RewardedConfig>().rewarded.SelectMany(ads => ItemsOf(ads.rewardId)),
            .. Configs.Get<IAPConfig>().products.SelectMany(product => ItemsOf(product!.rewardId)),
        ];

        foreach (var map in Configs.Get<MapsConfig>().maps.Where(map => !map.comingSoon))
        {
            runtime.Scenes.Load(runtime.Assets.Load<SceneDefinition>(map.sceneName));
            obtainable.AddRange(runtime.Provided<RewardedTrigger>().SelectMany(pad => ItemsOf(pad.RewardId)));
            obtainable.AddRange(runtime.Provided<TimerTrigger>().SelectMany(PrizesAt));
            var coinsForARide = runtime.Provided<CheckPoint>().Sum(PayAt);
            // Checked for each map, so the one that pays least sets the limit: if its ride paid
            // 100 coins, no price could be over 400.
            Assert.All(prices, entry => Assert.InRange(entry!.price, 1, coinsForARide * MostRidesForAnItem));
        }

        // Play pays out neither gems nor tickets.
        Assert.All(prices, entry => Assert.Equal(WalletCurrencyType.Coins, entry!.currencyType));
        Assert.All(skins.skins.Where(skin => !skin.comingSoon), skin => Assert.Contains(skin.name, obtainable));
    }

    /// <summary>
    /// An unknown reward id gives no items rather than an error, so a mistyped one shows up only as
    /// a skin that cannot be had.
    /// </summary>
    private static IEnumerable<string> ItemsOf(string rewardId) => Configs.Get<RewardsConfig>().rewards
        .Where(reward => reward.rewardId == rewardId)
        .SelectMany(reward => reward.GetItems())
        .Select(item => item.id);

    /// <summary>
    /// Only a finish gate yields prizes, from the timed quests that share its id.
    /// </summary>
    private static IEnumerable<string> PrizesAt(TimerTrigger gate) => Configs.Get<QuestsConfig>().quests
        .OfType<TimeQuestConfig>()
        .Where(quest => gate.Mode == TimerTriggerMode.Finish && quest.data.TimerId == gate.Id)
        .SelectMany(quest => quest.reward.GetItems())
        .Select(item => item.id);

    private static int PayAt(CheckPoint checkpoint)
    {
        var sums = Configs.Get<CoinGiverConfig>();
        // The first checkpoint pays nothing, and the last pays the completion reward in place of
        // the usual one: five checkpoints pay three usual rewards and one for completion.
        return checkpoint.first ? 0 : checkpoint.last ? sums.rewardForLevelComplete : sums.rewardForCheckpoint;
    }
}
