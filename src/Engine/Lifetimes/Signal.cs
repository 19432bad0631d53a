/*
 * Calls live handlers in the order they subscribed; each change replaces the subscription array
 * instead of editing it.
 */
namespace Trundle.Engine.Lifetimes;

/// <summary>A notification that keeps no value. Subscribers may come and go while it is fired.</summary>
public sealed class Signal<T>
{
    private Subscription[] _subscriptions = [];

    public void Advise(Lifetime lifetime, Action<T> handler)
    {
        if (!lifetime.IsAlive)
            return;

        var subscription = new Subscription(lifetime, handler);
        _subscriptions = [.. _subscriptions, subscription];
        lifetime.OnEnd(() => _subscriptions = Array.FindAll(_subscriptions, other => other != subscription));
    }

    public void Fire(T value)
    {
        // The loop keeps the array it began with, so a handler added meanwhile first hears the
        // next fire.
        foreach (var subscription in _subscriptions)
            subscription.Notify(value);
    }

    private sealed class Subscription(Lifetime lifetime, Action<T> handler)
    {
        public void Notify(T value)
        {
            // The array being walked may still hold a subscription that ended during this fire.
            if (lifetime.IsAlive)
                handler(value);
        }
    }
}
