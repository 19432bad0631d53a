/*
 * Maps cursor visibility and restraint onto two switches of the platform, and takes from its
 * configuration whether pause events are handled.
 */
namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

/// <summary>The window cannot confine the cursor, so a confined one moves freely.</summary>
[Provider(typeof(IDeviceCursor))]
public sealed class EngineDeviceCursor : CommonDeviceCursor
{
    private readonly Platform _platform = Runtime.Current.Platform;

    public EngineDeviceCursor(EngineDeviceCursor_Configuration configuration, IEventAggregator eventAggregator)
        : base(eventAggregator) => HandlePauseEvents = configuration.HandlePauseEvents;

    protected override bool GetVisibleImpl() => _platform.CursorVisible;

    protected override void SetVisibleImpl(bool visible) => _platform.CursorVisible = visible;

    protected override CursorRestraint GetLockImpl() =>
        _platform.CursorLocked ? CursorRestraint.Locked : CursorRestraint.None;

    /// <summary>
    /// Only Locked turns the switch on. Any other restraint turns it off, so GetLockImpl then
    /// reports None and not the value that was set.
    /// </summary>
    protected override void SetLockImpl(CursorRestraint restraint) =>
        _platform.CursorLocked = restraint == CursorRestraint.Locked;
}
