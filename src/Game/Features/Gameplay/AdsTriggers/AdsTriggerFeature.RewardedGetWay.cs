/*
 * Lets an item be earned by watching ads. Watch creates a ShowRewardRequest with a new bind entity
 * and waits until an entity carries both AdsRewardedEvent and RewardBind. It then counts the ad in
 * RewardedState and grants the reward once enough have been watched. The texts are refreshed after
 * each counted ad and whenever the state is loaded.
 */
namespace Features.Gameplay.AdsTriggers;

using Features.Gameplay.Ads;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;

public sealed partial class AdsTriggerFeature
{
    /// <summary>Marks the bind entity of a get-way's ad request.</summary>
    public struct RewardBind;

    /// <summary>A way to get an item: watch a number of rewarded ads.</summary>
    public sealed class RewardedGetWay : IItemGetWay
    {
        private readonly string _rewardId;
        private readonly int _rewardCount;
        private readonly RewardedState _state;
        private readonly World _world;
        private readonly RewardsManager _rewardsManager;
        private readonly Query _earned;

        public RewardedGetWay(
            string rewardId, int rewardCount, RewardedState state, World world, RewardsManager rewardsManager)
        {
            _rewardId = rewardId;
            _rewardCount = rewardCount;
            _state = state;
            _world = world;
            _rewardsManager = rewardsManager;
            // This RewardBind is the empty tag nested in AdsTriggerFeature, not the struct of the
            // same name in RewardedTriggerActivateSystem, so ads of level triggers do not match.
            _earned = world.Query().With<AdsRewardedEvent>().With<RewardBind>().Build();
            state.Loaded.Advise(Lifetime.Eternal, _ => UpdateTexts());
            UpdateTexts();
        }

        public Action GetAction => () => Watch().Forget();

        public PaymentKind Payment => PaymentKind.Ads;

        public Property<string> GetText { get; } = new();

        public Property<string> DescriptionText { get; } = new();

        private int Watched => _state.WatchedCounts.GetValueOrDefault(_rewardId);

        private async Task Watch()
        {
            GetText.Value = "...";
            _world.CreateEntity(new ShowRewardRequest { Bind = _world.CreateEntity<RewardBind>() });
            await Flow.Until(() => !_earned.IsEmpty);

            _state.WatchedCounts[_rewardId] = Watched + 1;
            _state.MarkDirty();
            // Watched reads the count just stored: with a rewardCount of 3 and two ads seen
            // before, it is now 3 and the reward is granted.
            if (Watched >= _rewardCount)
                _rewardsManager.GrantReward(_rewardId);

            UpdateTexts();
        }

        private void UpdateTexts()
        {
            DescriptionText.Value = "Label/WatchAd";
            GetText.Value = _rewardCount < 2 ? "Label/Watch" : $"{Watched}/{_rewardCount}";
        }
    }
}
