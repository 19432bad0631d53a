/*
 * Wraps a sound source so that it can be reused for one sound after another. SoundBuilder calls
 * Initialize and then Play, which starts a routine that waits for the source to fall silent and
 * calls Stop. Stop may also be called early, as the manager does; either way it hands the emitter
 * back to the pool.
 */
namespace Features.Sfx.AudioSystem;

using Trundle.Engine.Audio;

/// <summary>Plays one sound, and then goes back to its manager's pool.</summary>
public sealed class SoundEmitter : SceneBehaviour
{
    private SoundManager _soundManager = null!;
    private SoundSource _source = null!;
    private LifetimeSource? _playingRoutine;

    public SoundData? Data { get; private set; }

    /// <summary>Its entry among the manager's frequent sounds, if it has one.</summary>
    public LinkedListNode<SoundEmitter>? Node { get; set; }

    /// <summary>
    /// Overwrites every setting it takes from the data, so nothing of these carries over from the
    /// emitter's previous sound, a shifted pitch included.
    /// </summary>
    public void Initialize(SoundManager soundManager, SoundData data)
    {
        (_soundManager, Data) = (soundManager, data);
        _source.Clip = data.clip;
        _source.Output = data.mixerGroup;
        _source.Loop = data.loop;
        _source.PlaysWhenEnabled = data.playOnSpawn;
        _source.Mute = data.mute;
        _source.BypassesEffects = data.bypassEffects;
        _source.BypassesListenerEffects = data.bypassListenerEffects;
        _source.BypassesReverbZones = data.bypassReverbZones;
        _source.Priority = data.priority;
        _source.Volume = data.volume;
        _source.Pitch = data.pitch;
        _source.Pan = data.panStereo;
        _source.SpatialBlend = data.spatialBlend;
        _source.ReverbZoneMix = data.reverbZoneMix;
        _source.DopplerLevel = data.dopplerLevel;
        _source.Spread = data.spread;
        _source.MinDistance = data.minDistance;
        _source.MaxDistance = data.maxDistance;
        _source.IgnoresListenerVolume = data.ignoreListenerVolume;
        _source.IgnoresListenerPause = data.ignoreListenerPause;
        _source.Rolloff = data.rolloffMode;
    }

    public void WithRandomPitch(float min, float max) => _source.Pitch += Runtime.Random.Range(min, max);

    public void Play()
    {
        // Drops the watcher of an earlier Play, so that only one routine waits to return this
        // emitter.
        _playingRoutine?.Dispose();
        _source.Play();
        _playingRoutine = StartRoutine(StopAtTheEnd);
    }

    public void Stop()
    {
        // Ends the wait before the source goes silent; otherwise the routine could call Stop
        // again, and a second return throws while the manager's collectionCheck is on.
        _playingRoutine?.Dispose();
        _playingRoutine = null;
        _source.Stop();
        _soundManager.ReturnToPool(this);
    }

    /// <summary>
    /// Has to run before Initialize, which writes to this source.
    /// </summary>
    protected override void OnWake() => _source = Object.GetOrAdd<SoundSource>();

    private async Task StopAtTheEnd(CancellationToken token)
    {
        await Flow.Until(() => !_source.IsPlaying, token);
        Stop();
    }
}
