namespace Features.Gameplay.AdsTriggers;

/// <summary>A volume that offers a reward for one rewarded ad.</summary>
public struct RewardedTrigger
{
    public string RewardId;
}

/// <summary>On an entity whose entering activates rewarded triggers.</summary>
public struct RewardedTriggerActivator;

public sealed class RewardedTriggerProvider : Provider<RewardedTrigger>;

public sealed class RewardedTriggerActivatorProvider : Provider<RewardedTriggerActivator>;
