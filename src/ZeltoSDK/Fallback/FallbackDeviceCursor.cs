/*
 * Reports a hidden, unrestrained cursor whatever was set, because the getters give constants and
 * the setters drop their argument.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IDeviceCursor))]
public sealed class FallbackDeviceCursor(IEventAggregator eventAggregator) : CommonDeviceCursor(eventAggregator)
{
    /// <summary>
    /// Off, as there is no cursor state to override.
    /// </summary>
    public override bool HandlePauseEvents => false;

    protected override bool GetVisibleImpl() => NotImplemented(false);

    protected override void SetVisibleImpl(bool visible) => NotImplemented();

    protected override CursorRestraint GetLockImpl() => NotImplemented(CursorRestraint.None);

    protected override void SetLockImpl(CursorRestraint restraint) => NotImplemented();
}
