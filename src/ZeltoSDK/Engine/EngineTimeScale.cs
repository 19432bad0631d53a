/*
 * Reads and sets the scale of the runtime's clock, and stops the clock through a separate hold
 * that leaves the scale setting alone.
 */
namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

[Provider(typeof(ITimeScale))]
public sealed class EngineTimeScale : CommonTimeScale
{
    private readonly Clock _clock = Runtime.Current.Clock;
    private IDisposable? _hold;

    public EngineTimeScale(EngineTimeScale_Configuration configuration, IEventAggregator eventAggregator)
        : base(eventAggregator) => HandlePauseEvents = configuration.HandlePauseEvents;

    protected override float GetScaleImpl() => _clock.TimeScale;

    protected override void SetScaleImpl(float scale) => _clock.TimeScale = scale;

    protected override void SetHeldImpl(bool isHeld)
    {
        // The old hold goes first, so repeated calls with true keep one hold, and false leaves
        // none.
        _hold?.Dispose();
        _hold = isHeld ? _clock.Hold() : null;
    }
}
