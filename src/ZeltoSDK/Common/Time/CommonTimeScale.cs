namespace ZeltoGames.SDK.Common;

/// <summary>
/// The game sets the time scale too, so a pause holds time instead of overwriting the scale. Whoever set it last,
/// before or during the pause, decides how the game goes on.
/// </summary>
public abstract class CommonTimeScale(IEventAggregator eventAggregator) : PausableModule(eventAggregator), ITimeScale
{
    private const float PausedScale = 0;

    public float Scale
    {
        get => IsPaused ? PausedScale : GetScaleImpl();
        set => Guard(() => SetScaleImpl(value));
    }

    protected sealed override void ApplyPauseState() => SetHeldImpl(IsPaused);

    protected abstract float GetScaleImpl();

    protected abstract void SetScaleImpl(float scale);

    protected abstract void SetHeldImpl(bool isHeld);
}
