/*
 * Runs three passes a tick: it asks for the removal of triggers whose reward is already owned,
 * requests an ad for each trigger entered by an activator, and pays for the ads that were earned.
 * A request and its payment are ticks apart, so the bind entity carries the reward id and the
 * trigger between them. AdsSystem puts AdsRewardedEvent on that bind entity, which brings it into
 * the earned query.
 */
namespace Features.Gameplay.AdsTriggers;

using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Ads;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;

/// <summary>Shows an ad when a rewarded trigger is entered, pays its reward, and clears away spent triggers.</summary>
public sealed class RewardedTriggerActivateSystem(
    RewardsManager rewardsManager, RewardsConfig rewardsConfig, InventoryState inventoryState) : UpdateSystem
{
    private Query _triggers = null!;
    private Query _entered = null!;
    private Query _earned = null!;
    private Store<DestroySelfRequest> _destroyRequests = null!;

    public override void OnSystemSetup()
    {
        _triggers = World.Query().With<RewardedTrigger>().Build();
        _entered = World.Query().With<TriggerEnteredSelfEvent>().With<RewardedTrigger>().Build();
        _earned = World.Query().With<AdsRewardedEvent>().With<RewardBind>().Build();
        _destroyRequests = World.Store<DestroySelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var trigger in _triggers)
        {
            // AddOrGet, because an owned trigger is found again on each tick while it exists and
            // may already hold a request.
            if (IsOwned(trigger.Get<RewardedTrigger>().RewardId))
                _destroyRequests.AddOrGet(trigger);
        }

        foreach (var trigger in _entered)
        {
            if (trigger.Get<TriggerEnteredSelfEvent>().ColliderEntity.Has<RewardedTriggerActivator>())
                RequestAd(trigger);
        }

        foreach (var bind in _earned)
            Pay(bind);
    }

    /// <summary>
    /// True when no item of the reward is missing: owning one of two items is not enough. An
    /// unconfigured reward counts as not owned, so its trigger stays.
    /// </summary>
    private bool IsOwned(string rewardId)
    {
        if (!rewardsConfig.RewardConfigsById.TryGetValue(rewardId, out var reward))
            return false;

        foreach (var item in reward.GetItems())
        {
            if (!inventoryState.IsOwned(item.id))
                return false;
        }

        return true;
    }

    private void RequestAd(Entity trigger)
    {
        var rewardId = trigger.Get<RewardedTrigger>().RewardId;
        var bind = World.CreateEntity(new RewardBind { RewardId = rewardId, TriggerEnt = trigger });
        World.CreateEntity(new ShowRewardRequest { Bind = bind });
    }

    private void Pay(Entity bind)
    {
        var earned = bind.Get<RewardBind>();
        Log.Info("rewarded");
        inventoryState.Grant(earned.RewardId);
        if (!rewardsConfig.RewardConfigsById.TryGetValue(earned.RewardId, out var reward))
            return;

        rewardsManager.GrantReward(reward);
        // The trigger can vanish while the ad is playing, for instance because its reward became
        // owned, so it is checked before it is marked.
        if (!earned.TriggerEnt.IsAlive)
            return;

        _destroyRequests.AddOrGet(earned.TriggerEnt);
        World.RemoveEntity(bind);
    }

    /// <summary>Ties one ad request to the trigger that made it.</summary>
    public struct RewardBind
    {
        public string RewardId;
        public Entity TriggerEnt;
    }
}
