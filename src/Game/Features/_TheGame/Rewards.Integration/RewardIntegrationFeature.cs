/*
 * Turns a reported change of product ownership into a granted reward. Initialize subscribes to the
 * IAP manager's event, and a report with owned=true is then resolved in two lookups: product id to
 * product config, then that config's rewardId to a reward config. The reward config found goes to
 * the rewards manager. A miss in either lookup logs a warning and grants nothing, and a report
 * with owned=false is only logged.
 */
namespace Features._TheGame.Rewards.Integration;

using Autofac;
using Features.Framework;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Rewards;

/// <summary>Grants a product's reward whenever the product is reported as owned; owned items are skipped.</summary>
public sealed class RewardIntegrationFeature(
    ILifetimeScope resolver, RewardsManager rewardsManager, IAPManager iapManager, RewardsConfig rewardsConfig)
    : BasicUpdateFeature(resolver)
{
    private const string Prefix = "[RewardIntegrationFeature] ";

    public List<AcquisitionMethod> GetAcquisitionMethods(string rewardId) =>
        iapManager.GetAcquisitionMethodsForReward(rewardId);

    protected override void Initialize()
    {
        base.Initialize();
        Log.Info(Prefix + "Initialize called");
        iapManager.OnProductOwnershipChanged += OnProductOwnershipChanged;
        Log.Info(Prefix + "Subscribed to OnProductOwnershipChanged");
    }

    /// <summary>
    /// Runs once per report and keeps no record of earlier ones, so two reports with owned=true for
    /// one product lead to two GrantReward calls.
    /// </summary>
    private void OnProductOwnershipChanged(string productId, bool owned)
    {
        Log.Info($"{Prefix}OnProductOwnershipChanged: productId={productId}, owned={owned}");
        if (!owned)
            Log.Info(Prefix + "Skipping because owned=false");
        else if (iapManager.TryGetProductConfig(productId, out var product))
            GrantRewardOf(product);
        else
            Log.Warning($"{Prefix}Product config NOT found: {productId}");
    }

    private void GrantRewardOf(IapProductConfig product)
    {
        Log.Info($"{Prefix}Product config found: {product.rewardId}");
        if (!rewardsConfig.RewardConfigsById.TryGetValue(product.rewardId, out var reward))
        {
            Log.Warning($"{Prefix}Reward config NOT found: {product.rewardId}");
            return;
        }

        Log.Info($"{Prefix}Granting reward: {reward.rewardId}");
        rewardsManager.GrantReward(reward);
        Log.Info(Prefix + "Reward granted");
    }

    public sealed class Installer : BasicFeatureInstaller<RewardIntegrationFeature>;
}
