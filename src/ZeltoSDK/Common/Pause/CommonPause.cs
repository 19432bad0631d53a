/*
 * Collects pause holds by source name, from direct calls and from PauseSourceEvent, and announces
 * the combined state. PausableModule receives that announcement and applies its paused values.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>The game is paused while at least one source holds a pause.</summary>
[Wrapper]
public abstract class CommonPause : ModuleBase, IPause, IEventListener<PauseSourceEvent>
{
    private readonly IEventAggregator _eventAggregator;
    /// <summary>
    /// A source counts once however often it pauses, so a single release ends its hold.
    /// </summary>
    private readonly HashSet<string> _pauseSources = [];

    protected CommonPause(IEventAggregator eventAggregator)
    {
        _eventAggregator = eventAggregator;
        eventAggregator.Subscribe(this);
    }

    public void Register(object source, bool pause)
    {
        // Objects are keyed by type name, so two instances of one class share a hold.
        var key = source as string ?? source.GetType().FullName!;
        if (pause)
            _pauseSources.Add(key);
        else
            _pauseSources.Remove(key);

        var isPaused = _pauseSources.Count > 0;
        var change = pause ? "Pause" : "Unpause";
        Logger.CreateText(this, $"{change} from {key}", $"[{string.Join(", ", _pauseSources)}]");
        _eventAggregator.Publish(this, new PauseChangeEvent(isPaused));
        // Comes after publishing, so listeners have already reacted when a derived class acts.
        OnPauseChange(isPaused);
    }

    public void OnEvent(PauseSourceEvent eventData) => Register(eventData.Source, eventData.Pause);

    protected virtual void OnPauseChange(bool isPaused)
    {
    }
}
