namespace ZeltoGames.SDK.Common;

[Wrapper]
public abstract class CommonAudio : PausableModule, IAudio
{
    private float _bufferVolume;
    private bool _bufferPause;

    protected CommonAudio(IEventAggregator eventAggregator) : base(eventAggregator) => ReadInitialState(() =>
    {
        _bufferVolume = GetVolumeImpl();
        _bufferPause = GetPauseImpl();
    });

    public float Volume
    {
        get => GetVolumeImpl();
        set
        {
            _bufferVolume = value;
            Guard(ApplyVolume);
        }
    }

    public bool Pause
    {
        get => GetPauseImpl();
        set
        {
            _bufferPause = value;
            Guard(ApplyPause);
        }
    }

    protected virtual float PausedVolume => 0;

    protected sealed override void ApplyPauseState()
    {
        ApplyVolume();
        ApplyPause();
    }

    protected abstract float GetVolumeImpl();

    protected abstract void SetVolumeImpl(float volume);

    protected abstract bool GetPauseImpl();

    protected abstract void SetPauseImpl(bool pause);

    private void ApplyVolume() => SetVolumeImpl(IsPaused ? PausedVolume : _bufferVolume);

    private void ApplyPause() => SetPauseImpl(IsPaused || _bufferPause);
}
