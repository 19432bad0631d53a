/*
 * Remembers the cursor state the game asked for, and sends the back-end either that or the paused
 * values. Setters and pause events end in the same two Apply methods, which choose by IsPaused.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper]
public abstract class CommonDeviceCursor : PausableModule, IDeviceCursor
{
    private bool _bufferVisible;
    private CursorRestraint _bufferLock;

    /// <summary>
    /// Runs during construction, before the derived constructor's body, so the two getters must not
    /// depend on fields set there.
    /// </summary>
    protected CommonDeviceCursor(IEventAggregator eventAggregator) : base(eventAggregator) => ReadInitialState(() =>
    {
        _bufferVisible = GetVisibleImpl();
        _bufferLock = GetLockImpl();
    });

    public bool CursorVisible
    {
        get => _bufferVisible;
        set
        {
            // Stored first, so that a value set during a pause takes effect on resuming, while the
            // paused value stays applied until then.
            _bufferVisible = value;
            Guard(ApplyVisible);
        }
    }

    public CursorRestraint CursorLock
    {
        get => _bufferLock;
        set
        {
            _bufferLock = value;
            Guard(ApplyLock);
        }
    }

    protected virtual bool PausedVisible => true;
    protected virtual CursorRestraint PausedLock => CursorRestraint.None;

    protected sealed override void ApplyPauseState()
    {
        ApplyVisible();
        ApplyLock();
    }

    protected abstract bool GetVisibleImpl();

    protected abstract void SetVisibleImpl(bool visible);

    protected abstract CursorRestraint GetLockImpl();

    protected abstract void SetLockImpl(CursorRestraint restraint);

    private void ApplyVisible() => SetVisibleImpl(IsPaused ? PausedVisible : _bufferVisible);

    private void ApplyLock() => SetLockImpl(IsPaused ? PausedLock : _bufferLock);
}
