namespace Features.Sfx.AudioSystem;

using Trundle.Engine.Audio;

/// <summary>A clip and how to play it; the settings mean what they do on a <see cref="SoundSource"/>.</summary>
public sealed class SoundData
{
    public AudioClip? clip;
    public MixerGroup? mixerGroup;
    public bool loop;
    public bool playOnSpawn;

    /// <summary>Counts against <see cref="SoundManager.maxSoundInstances"/>.</summary>
    public bool frequentSound;

    public bool mute;
    public bool bypassEffects;
    public bool bypassListenerEffects;
    public bool bypassReverbZones;
    public int priority = 128;
    public float volume = 1;
    public float pitch = 1;
    public float panStereo;
    public float spatialBlend;
    public float reverbZoneMix = 1;
    public float dopplerLevel = 1;
    public float spread;
    public float minDistance = 1;
    public float maxDistance = 500;
    public bool ignoreListenerVolume;
    public bool ignoreListenerPause;
    public Rolloff rolloffMode = Rolloff.Logarithmic;
}
