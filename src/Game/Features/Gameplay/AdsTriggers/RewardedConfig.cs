namespace Features.Gameplay.AdsTriggers;

/// <summary>The rewards that can be earned by watching ads.</summary>
public sealed class RewardedConfig
{
    public List<RewardedData> rewarded = [];
}

public sealed class RewardedData
{
    public string rewardId = "";

    /// <summary>How many ads earn the reward.</summary>
    public int rewardCount = 1;
}
