/*
 * Builds the pause module. Both back-ends need the event aggregator registered; EnginePause needs
 * the event dispatcher too, so choosing it adds a second precondition.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;

public enum PauseProvider
{
    FallbackPause,
    EnginePause,
}

public sealed class PauseFactory(IProviderContainer container) : ModuleFactory<IPause, PauseProvider>(container)
{
    protected override IPause Build(PauseProvider provider) => provider switch
    {
        PauseProvider.EnginePause => new EnginePause(Aggregator, Dispatcher),
        _ => new FallbackPause(Aggregator),
    };
}
