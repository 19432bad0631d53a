/*
 * Subscribes to pause changes on construction and lets the derived class apply them.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>A module that owns a global setting, and overrides it while the game is paused.</summary>
public abstract class PausableModule : ModuleBase, IEventListener<PauseChangeEvent>
{
    protected PausableModule(IEventAggregator eventAggregator) => eventAggregator.Subscribe(this);

    /// <summary>
    /// While false, pause events are dropped and IsPaused keeps its last value.
    /// </summary>
    public virtual bool HandlePauseEvents { get; set; } = true;

    protected bool IsPaused { get; private set; }

    public void OnEvent(PauseChangeEvent eventData)
    {
        if (!HandlePauseEvents)
            return;

        // Set first, because ApplyPauseState reads it to choose the values.
        IsPaused = eventData.IsPaused;
        Guard(ApplyPauseState);
    }

    protected abstract void ApplyPauseState();

    /// <summary>
    /// Logs a failure instead of ending the construction; fields not yet read keep their defaults.
    /// </summary>
    protected void ReadInitialState(Action read)
    {
        try
        {
            read();
        }
        catch (Exception error)
        {
            Logger.CreateError(this, error);
        }
    }
}
