/*
 * Connects the shared audio logic to the engine's listener, whose volume and pause flag are read
 * and written directly, with no copy kept here.
 */
namespace ZeltoGames.SDK.Engine;

using Trundle.Engine.Audio;
using ZeltoGames.SDK.Common;

[Provider(typeof(IAudio))]
public sealed class EngineAudio : CommonAudio
{
    private readonly Listener _listener = Runtime.Current.Audio.Listener;

    public EngineAudio(EngineAudio_Configuration configuration, IEventAggregator eventAggregator)
        : base(eventAggregator) => HandlePauseEvents = configuration.HandlePauseEvents;

    protected override float GetVolumeImpl() => _listener.Volume;

    protected override void SetVolumeImpl(float volume) => _listener.Volume = volume;

    protected override bool GetPauseImpl() => _listener.IsPaused;

    protected override void SetPauseImpl(bool pause) => _listener.IsPaused = pause;
}
