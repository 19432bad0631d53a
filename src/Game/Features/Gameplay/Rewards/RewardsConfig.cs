namespace Features.Gameplay.Rewards;

public sealed class RewardsConfig;
