/*
 * Checks the wallet, the inventory, the rewards that fill the inventory and the sale of an item
 * for currency. The tests call these objects directly and need no ticks; the runtime only lends a
 * lifetime for subscriptions and the localised texts. The test framework makes a new instance for
 * each case, so every case starts with an empty wallet and inventory.
 */
namespace Trundle.Game.Tests.Economy;

using Features._TheGame.Specific.WalletItemGetWays;
using Features.Framework.States;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;
using Features.Gameplay.Wallet;

public sealed class EconomyTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { SystemLanguage = "en" });
    private readonly WalletState _wallet = new();
    private readonly InventoryState _inventory = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Spending the exact balance is allowed and one more is refused. Zero and negative amounts are
    /// refused too, since taking -5 would add gems. The wallet holds no coins, and a currency value
    /// that is merely cast from a number is turned down without an exception.
    /// </summary>
    [Theory]
    [InlineData(WalletCurrencyType.Gems, 10, true, 0)]
    [InlineData(WalletCurrencyType.Gems, 3, true, 7)]
    [InlineData(WalletCurrencyType.Gems, 11, false, 10)]
    [InlineData(WalletCurrencyType.Gems, 0, false, 10)]
    [InlineData(WalletCurrencyType.Gems, -5, false, 10)]
    [InlineData(WalletCurrencyType.Coins, 1, false, 10)]
    [InlineData((WalletCurrencyType)7, 1, false, 10)]
    public void ASpendTakesAllOrChangesNothing(WalletCurrencyType currency, int amount, bool spent, int gemsLeft)
    {
        _wallet.Gems.Value = 10;

        Assert.Equal(spent, _wallet.TrySpend(currency, amount));
        Assert.Equal(gemsLeft, _wallet.Gems.Value);
        // Setting Gems directly leaves the version at 0, so the 1 comes from the spend alone.
        Assert.Equal(spent ? 1 : 0, _wallet.Version);
    }

    [Fact]
    public void LoadingReplacesTheWalletButMergesTheInventory()
    {
        _wallet.Gems.Value = 10;
        _inventory.Grant("default");

        // Gems are absent from the saved data and so fall from 10 to 0, while the double 2.0 is
        // read as 2 tickets. The inventory keeps what it had, adds the text id and skips the
        // number and the null.
        _wallet.FromDict(new() { ["coins"] = 25L, ["tickets"] = 2.0, ["_v"] = 9L });
        _inventory.FromDict(new() { ["owned_items"] = new List<object?> { "duck", 4L, null }, ["_v"] = 9L });

        Assert.Equal((25, 0, 2), (_wallet.Coins.Value, _wallet.Gems.Value, _wallet.Tickets.Value));
        Assert.Equal(9, _wallet.Version);
        Assert.Equal(["default", "duck"], _inventory.ToDict().GetStrings("owned_items"));
    }

    [Fact]
    public void AnItemIsGrantedAndAnnouncedOnce()
    {
        var announced = new List<string>();
        _inventory.OwnedItems.Added.Advise(_runtime.Lifetime, announced.Add);

        Assert.True(_inventory.Grant("duck"));
        Assert.False(_inventory.Grant("duck"));

        Assert.Equal(["duck"], announced);
        Assert.Equal(1, _inventory.Version);
        // Ids are compared with regard to case.
        Assert.False(_inventory.IsOwned("Duck"));
    }

    [Fact]
    public void ARewardGrantsWhatIsMissingAndSkipsTheRest()
    {
        // Covers both shapes of reward: a list of items, here with an empty id in it, and a single
        // id without a list.
        var rewards = Rewards(Reward("bundle", "a", "", "b", "c"), new RewardConfig { rewardId = "old", id = "d" });
        _inventory.Grant("b");

        foreach (var rewardId in (string[])["bundle", "bundle", "unknown", "old"])
            rewards.GrantReward(rewardId);

        // The order is that of granting, with b owned beforehand. Four items make version 4, so
        // the empty id, the repeated bundle and the unknown reward did not count as changes.
        Assert.Equal(["b", "a", "c", "d"], _inventory.OwnedItems.AsEnumerable());
        Assert.Equal(4, _inventory.Version);
    }

    [Fact]
    public void AnItemLeadsToTheLastRewardThatListsIt()
    {
        // Item a is in both lists and the later reward wins. Item d is named only by the reward's
        // own id, which this lookup does not cover.
        var rewards = Rewards(Reward("one", "a"), Reward("two", "a"), new RewardConfig { rewardId = "old", id = "d" });

        Assert.True(rewards.TryGetRewardWithItem("a", out var reward));
        Assert.Equal("two", reward.rewardId);
        Assert.False(rewards.TryGetRewardWithItem("d", out _));
    }

    [Fact]
    public void AnItemIsSoldOnceAndOnlyToAPlayerWhoCanPay()
    {
        _runtime.Localisation.Load("""{ "Label/Coins": { "en": "Coins", "ru": "Монеты" } }""", "texts");
        _wallet.Coins.Value = 300;
        var way = new WalletCurrencyItemGetWay("duck", WalletCurrencyType.Coins, 500, _wallet, _inventory);

        way.GetAction();
        Assert.False(_inventory.IsOwned("duck"));
        Assert.Equal(("500", "Coins: 300/500"), (way.GetText.Value, way.DescriptionText.Value));

        _wallet.Coins.Value = 1000;
        // The text follows the wallet by itself, with no call in between.
        Assert.Equal("Coins: 1000/500", way.DescriptionText.Value);
        way.GetAction();
        // The first sale leaves exactly 500, enough to pay again, so only the fact that the item
        // is owned prevents a second charge.
        way.GetAction();
        Assert.True(_inventory.IsOwned("duck"));
        Assert.Equal(500, _wallet.Coins.Value);
    }

    private static RewardConfig Reward(string id, params string[] itemIds) =>
        new() { rewardId = id, items = [.. itemIds.Select(itemId => new RewardItem { id = itemId })] };

    /// <summary>
    /// The manager shares the test's inventory, so grants can be read from there. Prepare runs once
    /// the rewards are set and before the manager looks anything up.
    /// </summary>
    private RewardsManager Rewards(params RewardConfig[] rewards)
    {
        var config = new RewardsConfig { rewards = rewards };
        config.Prepare();
        return new RewardsManager(_inventory, config);
    }
}
