/*
 * Builds the flags module from its only back-end, whatever provider value is passed in.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;

public enum FlagsProvider
{
    FallbackFlags,
}

public sealed class FlagsFactory(IProviderContainer container) : ModuleFactory<IFlags, FlagsProvider>(container)
{
    protected override IFlags Build(FlagsProvider provider) => new FallbackFlags();
}
