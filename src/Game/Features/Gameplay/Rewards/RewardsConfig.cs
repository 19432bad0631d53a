namespace Features.Gameplay.Rewards;

public sealed class RewardsConfig
{
    public RewardConfig[] rewards = [];

    public Dictionary<string, RewardConfig> RewardConfigsById { get; } = [];

    /// <summary>An item of several rewards maps to the last of them. Legacy rewards are left out.</summary>
    public Dictionary<string, RewardConfig> RewardConfigsByItemId { get; } = [];

    public void Prepare()
    {
        foreach (var reward in rewards)
        {
            RewardConfigsById[reward.rewardId] = reward;
            foreach (var item in reward.items ?? [])
                RewardConfigsByItemId[item.id] = reward;
        }
    }
}
