/*
 * Offers rewards for ads in two places: at level triggers, through RewardedTriggerActivateSystem,
 * and on items, through a RewardedGetWay. The constructor puts RewardedState into CoreState;
 * Initialize adds the system and then turns each configured offer into ways registered with the
 * inventory catalogue. Both paths grant through RewardsManager, but only the item ways count ads
 * in RewardedState.
 */
namespace Features.Gameplay.AdsTriggers;

using Autofac;
using Features.Framework;
using Features.Framework.States;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;

/// <summary>Rewards for watching ads: at triggers in the levels, and from the item screens.</summary>
public sealed partial class AdsTriggerFeature : BasicUpdateFeature
{
    private readonly RewardedConfig _rewardedConfig;
    private readonly InventoryCatalog _inventoryCatalog;
    private readonly RewardsConfig _rewardsConfig;
    private readonly RewardedState _rewardedState;
    private readonly RewardsManager _rewardsManager;

    public AdsTriggerFeature(
        ILifetimeScope resolver,
        RewardedConfig rewardedConfig,
        InventoryCatalog inventoryCatalog,
        RewardsConfig rewardsConfig,
        CoreState coreState,
        RewardedState rewardedState,
        RewardsManager rewardsManager)
        : base(resolver)
    {
        _rewardedConfig = rewardedConfig;
        _inventoryCatalog = inventoryCatalog;
        _rewardsConfig = rewardsConfig;
        _rewardedState = rewardedState;
        _rewardsManager = rewardsManager;
        coreState.Add(rewardedState);
    }

    protected override void Initialize()
    {
        Systems.Add(typeof(RewardedTriggerActivateSystem));
        base.Initialize();
        foreach (var offer in _rewardedConfig.rewarded)
            RegisterWays(offer);
    }

    /// <summary>
    /// Registers one way for each item of the reward. They share the reward id and so one ad count:
    /// a reward of two items gets two ways, and an ad watched through either counts towards both.
    /// An offer whose reward is not configured is skipped.
    /// </summary>
    private void RegisterWays(RewardedData offer)
    {
        if (!_rewardsConfig.RewardConfigsById.TryGetValue(offer.rewardId, out var reward))
            return;

        foreach (var item in reward.GetItems())
        {
            var way = new RewardedGetWay(offer.rewardId, offer.rewardCount, _rewardedState, World, _rewardsManager);
            _inventoryCatalog.RegisterItemWay(item.id, way);
        }
    }

    public sealed class Installer : BasicFeatureInstaller<AdsTriggerFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<RewardedState>().SingleInstance();
        }
    }
}
