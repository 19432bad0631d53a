/*
 * Builds the audio module. Both back-ends need the event aggregator in the container first, and
 * EngineAudio its configuration as well; otherwise Get throws before the module is registered.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;

public enum AudioProvider
{
    FallbackAudio,
    EngineAudio,
}

public sealed class AudioFactory(IProviderContainer container) : ModuleFactory<IAudio, AudioProvider>(container)
{
    protected override IAudio Build(AudioProvider provider) => provider switch
    {
        AudioProvider.EngineAudio => new EngineAudio(Get<EngineAudio_Configuration>(), Aggregator),
        _ => new FallbackAudio(Aggregator),
    };
}
