/*
 * Finds rewards through the indexes that RewardsConfig.Prepare fills; before that call the lookups
 * find nothing. Both ways of granting end in one loop over GetItems, so a legacy single-item
 * reward is granted just like a bundle.
 */
namespace Features.Gameplay.Rewards;

using System.Diagnostics.CodeAnalysis;
using Features.Gameplay.Inventory;

/// <summary>Grants rewards into the inventory. Granting one again adds only what is still missing.</summary>
public sealed class RewardsManager(InventoryState inventory, RewardsConfig config)
{
    public bool TryGetRewardWithItem(string itemId, [NotNullWhen(true)] out RewardConfig? reward) =>
        config.RewardConfigsByItemId.TryGetValue(itemId, out reward);

    /// <summary>
    /// An unknown id becomes null, which the other overload ignores without logging.
    /// </summary>
    public void GrantReward(string rewardId) => GrantReward(config.RewardConfigsById.GetValueOrDefault(rewardId));

    public void GrantReward(RewardConfig? reward)
    {
        if (reward is null)
            return;

        Log.Info($"[RewardsManager] GrantReward START: rewardId={reward.rewardId}");
        var items = reward.GetItems();
        Log.Info($"[RewardsManager] GrantReward: {items.Length} items in reward");
        foreach (var item in items)
            GrantItem(item);
        Log.Info($"[RewardsManager] GrantReward END: rewardId={reward.rewardId}");
    }

    private void GrantItem(RewardItem item)
    {
        Log.Info($"[RewardsManager] GrantItem: itemId={item.id}");
        // Only this item is dropped; the caller's loop goes on with the rest of the bundle.
        if (string.IsNullOrEmpty(item.id))
        {
            Log.Warning("[RewardsManager] Empty item id - SKIPPING");
            return;
        }

        // Makes a repeated grant harmless: of three items with one already owned, the other two
        // are granted.
        if (inventory.IsOwned(item.id))
        {
            Log.Warning($"[RewardsManager] Item already owned: {item.id} - SKIPPING");
            return;
        }

        Log.Info($"[RewardsManager] Granting item to inventory: {item.id}");
        inventory.Grant(item.id);
        Log.Info($"[RewardsManager] Item granted successfully: {item.id}");
    }
}
