/*
 * Reports a scale of 0 whatever was set, and ignores both scale changes and holds.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(ITimeScale))]
public sealed class FallbackTimeScale(IEventAggregator eventAggregator) : CommonTimeScale(eventAggregator)
{
    /// <summary>
    /// Off, as there is no scale to override.
    /// </summary>
    public override bool HandlePauseEvents => false;

    protected override float GetScaleImpl() => NotImplemented(0f);

    protected override void SetScaleImpl(float scale) => NotImplemented();

    protected override void SetHeldImpl(bool isHeld) => NotImplemented();
}
