/*
 * Builds the bootstrap module, which has one back-end that needs nothing from the container.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;

public enum BootstrapProvider
{
    /// <summary>
    /// Found by name in ModuleFactory.Default, so it has to follow the name of IBootstrap.
    /// </summary>
    FallbackBootstrap,
}

public sealed class BootstrapFactory(IProviderContainer container)
    : ModuleFactory<IBootstrap, BootstrapProvider>(container)
{
    protected override IBootstrap Build(BootstrapProvider provider) => new FallbackBootstrap();
}
