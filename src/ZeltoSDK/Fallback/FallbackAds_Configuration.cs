/*
 * Holds the one setting of the fallback ads: whether a rewarded request succeeds, which is false
 * until it is switched on.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[ProviderConfiguration(typeof(FallbackAds))]
public sealed class FallbackAds_Configuration : PropertyGroup
{
    public override string Name => nameof(FallbackAds);
    public bool RewardsSuccess { get; set; }

    public override BoolProperty[] GetBoolProperties() =>
        [new(nameof(RewardsSuccess), () => RewardsSuccess, value => RewardsSuccess = value)];
}
