/*
 * Builds the two modules behind the IAnalytics root, each with its own provider enum and factory.
 * Both have one back-end and look up nothing in the container, so neither depends on what was
 * created before it.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;

public enum EventsReporterProvider
{
    FallbackEventsReporter,
}

public sealed class EventsReporterFactory(IProviderContainer container)
    : ModuleFactory<IEventsReporter, EventsReporterProvider>(container)
{
    protected override IEventsReporter Build(EventsReporterProvider provider) => new FallbackEventsReporter();
}

public enum GameplayReporterProvider
{
    FallbackGameplayReporter,
}

public sealed class GameplayReporterFactory(IProviderContainer container)
    : ModuleFactory<IGameplayReporter, GameplayReporterProvider>(container)
{
    protected override IGameplayReporter Build(GameplayReporterProvider provider) => new FallbackGameplayReporter();
}
