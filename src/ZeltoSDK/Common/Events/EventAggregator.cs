/*
 * Keeps a list of listeners per event type and calls them on the publisher's thread. One lock
 * covers publishing and subscribing; it is re-entrant, so a listener may publish a different event
 * from inside OnEvent.
 */
namespace ZeltoGames.SDK.Common;

using EventListeners = List<object>;

/// <summary>Delivers in subscription order, and refuses an event equal to one still being delivered.</summary>
public sealed class EventAggregator : IEventAggregator
{
    private readonly object _lockObject = new();
    /// <summary>
    /// Keyed by the compile-time type T, so a listener for a base type does not receive a derived
    /// event.
    /// </summary>
    private readonly Dictionary<Type, EventListeners> _eventListenerCollection = [];
    /// <summary>
    /// Compares by Equals. Records are equal by value, so a nested PauseChangeEvent(true) is
    /// refused inside another one, while PauseChangeEvent(false) passes.
    /// </summary>
    private readonly HashSet<object> _eventStack = [];

    public void Publish<T>(object publisher, T eventData) where T : notnull
    {
        lock (_lockObject)
        {
            if (!_eventListenerCollection.TryGetValue(typeof(T), out var listeners))
                return;

            try
            {
                Deliver(listeners, eventData);
            }
            catch (InvalidOperationException error)
            {
                // A recursive publish, or a listener that changed the list that was being walked.
                Logger.CreateError(this, error);
            }
        }
    }

    public void Subscribe<T>(IEventListener<T>? listener)
    {
        lock (_lockObject)
        {
            // TryAdd starts the list for the first listener; later ones are appended. Subscribing
            // twice means being called twice.
            if (listener is not null && !_eventListenerCollection.TryAdd(typeof(T), [listener]))
                _eventListenerCollection[typeof(T)].Add(listener);
        }
    }

    public void Unsubscribe<T>(IEventListener<T>? listener)
    {
        lock (_lockObject)
        {
            if (listener is not null)
                _eventListenerCollection.GetValueOrDefault(typeof(T))?.Remove(listener);
        }
    }

    /// <summary>Ends all subscriptions; the aggregator stays usable.</summary>
    public void Dispose()
    {
        lock (_lockObject)
            _eventListenerCollection.Clear();
    }

    private void Deliver<T>(EventListeners listeners, T eventData) where T : notnull
    {
        // Stands outside the try, so that a refused event does not remove the entry of the
        // delivery still under way.
        if (!_eventStack.Add(eventData))
            throw new InvalidOperationException("Recursive event publishing detected.");

        try
        {
            foreach (IEventListener<T> listener in listeners)
                Notify(listener, eventData);
        }
        finally
        {
            _eventStack.Remove(eventData);
        }
    }

    private void Notify<T>(IEventListener<T> listener, T eventData)
    {
        // Caught for each listener, so one failure does not keep the event from those after it.
        try
        {
            listener.OnEvent(eventData);
        }
        catch (Exception error)
        {
            Logger.CreateError(this, error);
        }
    }
}
