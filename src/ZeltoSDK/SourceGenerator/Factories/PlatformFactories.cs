/*
 * Builds the two modules behind the IPlatform root. Platform information may come from the
 * prototype, which needs its configuration in the container; platform interactions have one
 * back-end, so that provider value is ignored.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.Prototype;

public enum PlatformInfoProvider
{
    FallbackPlatformInfo,
    PrototypePlatformInfo,
}

public sealed class PlatformInfoFactory(IProviderContainer container)
    : ModuleFactory<IPlatformInfo, PlatformInfoProvider>(container)
{
    /// <summary>
    /// The configuration's name lacks the Info of its provider; the ProviderConfiguration marker
    /// ties the two, not their names.
    /// </summary>
    protected override IPlatformInfo Build(PlatformInfoProvider provider) => provider switch
    {
        PlatformInfoProvider.PrototypePlatformInfo =>
            new PrototypePlatformInfo(Get<PrototypePlatform_Configuration>()),
        _ => new FallbackPlatformInfo(),
    };
}

public enum PlatformInteractionsProvider
{
    FallbackPlatformInteractions,
}

public sealed class PlatformInteractionsFactory(IProviderContainer container)
    : ModuleFactory<IPlatformInteractions, PlatformInteractionsProvider>(container)
{
    protected override IPlatformInteractions Build(PlatformInteractionsProvider provider) =>
        new FallbackPlatformInteractions();
}
