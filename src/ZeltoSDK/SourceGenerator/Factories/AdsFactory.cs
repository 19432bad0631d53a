/*
 * Builds the ads module, with any value other than PrototypeAds giving the fallback. Both
 * back-ends need the event aggregator in the container; the fallback also needs its configuration.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.Prototype;

public enum AdsProvider
{
    FallbackAds,
    PrototypeAds,
}

public sealed class AdsFactory(IProviderContainer container) : ModuleFactory<IAds, AdsProvider>(container)
{
    protected override IAds Build(AdsProvider provider) => provider switch
    {
        AdsProvider.PrototypeAds => new PrototypeAds(Aggregator),
        _ => new FallbackAds(Get<FallbackAds_Configuration>(), Aggregator),
    };
}
