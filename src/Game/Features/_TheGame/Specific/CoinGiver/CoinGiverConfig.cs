namespace Features._TheGame.Specific.CoinGiver;

public sealed class CoinGiverConfig
{
    public int rewardForFall;
    public int rewardForCheckpoint;

    /// <summary>Paid instead of <see cref="rewardForCheckpoint"/> at a checkpoint marked last.</summary>
    public int rewardForLevelComplete;

    /// <summary>Carried in the data; nothing pays it.</summary>
    public int defaultCheckpointReward = 5;
}
