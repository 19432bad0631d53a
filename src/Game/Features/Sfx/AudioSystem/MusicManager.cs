namespace Features.Sfx.AudioSystem;

using Trundle.Engine.Audio;

/// <summary>Loops one track at a time, and cross-fades to the next over a second of game time.</summary>
public sealed class MusicManager : SceneBehaviour
{
    private const float CrossFadeSeconds = 1;
    private const float FadeBegun = 0.001f;

    public IReadOnlyList<AudioClip> initialPlaylist = [];
    public MixerGroup? musicMixerGroup;

    private readonly Queue<AudioClip> _playlist = new();
    private SoundSource? _current;
    private SoundSource? _previous;

    /// <summary>Seconds into the cross-fade; 0 while there is none.</summary>
    private float _fading;

    public void AddToPlaylist(AudioClip clip)
    {
        _playlist.Enqueue(clip);
        if (_current is null && _previous is null)
            PlayNextTrack();
    }

    /// <summary>Forgets the tracks that have not been played yet.</summary>
    public void Clear() => _playlist.Clear();

    public void PlayNextTrack()
    {
        if (_playlist.TryDequeue(out var next))
            Play(next);
    }

    public void Play(AudioClip clip)
    {
        if (_current?.Clip == clip)
            return;

        _previous?.Remove();
        _previous = _current;
        _current = Object.Add(new SoundSource
        {
            Clip = clip,
            Output = musicMixerGroup,
            Loop = true,
            Volume = 0,
            BypassesListenerEffects = true,

            // However many effects play, the music stays in the mix.
            Priority = 0,
        });
        _current.Play();
        _fading = FadeBegun;
    }

    protected override void OnStart()
    {
        foreach (var clip in initialPlaylist)
            AddToPlaylist(clip);
    }

    protected override void OnUpdate()
    {
        if (_fading > 0)
            CrossFade();

        if (_current is { IsPlaying: false })
            PlayNextTrack();
    }

    private void CrossFade()
    {
        _fading += Runtime.Clock.DeltaTime;
        var fraction = Scalar.Clamp01(_fading / CrossFadeSeconds);
        var gain = fraction.ToLogarithmicFraction();
        _previous?.Volume = 1 - gain;
        _current?.Volume = gain;
        if (fraction < 1)
            return;

        _fading = 0;
        _previous?.Remove();
        _previous = null;
    }
}
