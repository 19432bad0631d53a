/*
 * Reports a volume of 0 and no pause, whatever was set, because the setters store nothing.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IAudio))]
public sealed class FallbackAudio(IEventAggregator eventAggregator) : CommonAudio(eventAggregator)
{
    /// <summary>
    /// Off, as there is no volume or pause state to override.
    /// </summary>
    public override bool HandlePauseEvents => false;

    protected override float GetVolumeImpl() => 0;

    protected override void SetVolumeImpl(float volume) => NotImplemented();

    protected override bool GetPauseImpl() => false;

    protected override void SetPauseImpl(bool pause) => NotImplemented();
}
