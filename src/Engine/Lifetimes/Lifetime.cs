namespace Trundle.Engine.Lifetimes;

/// <summary>A span of time to which subscriptions and resources are bound. Its source ends it.</summary>
public sealed class Lifetime
{
    private readonly LinkedList<Action> _endActions = new();
    private readonly bool _isEternal;
    private CancellationTokenSource? _cancellation;

    internal Lifetime(bool isEternal = false) => _isEternal = isEternal;

    public static Lifetime Eternal { get; } = new(isEternal: true);

    public bool IsAlive { get; private set; } = true;

    /// <summary>Cancelled when the lifetime ends.</summary>
    public CancellationToken Token =>
        _isEternal || !IsAlive ? new CancellationToken(!IsAlive) : (_cancellation ??= new()).Token;

    public static implicit operator CancellationToken(Lifetime lifetime) => lifetime.Token;

    /// <summary>Runs the action at the end, latest first; at once if the lifetime is already over.</summary>
    public void OnEnd(Action action) => Register(action);

    /// <summary>Disposes the resource at the end.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        OnEnd(resource.Dispose);
        return resource;
    }

    /// <summary>Starts a lifetime that ends with this one at the latest.</summary>
    public LifetimeSource Nested()
    {
        var child = new LifetimeSource();
        if (Register(child.Dispose) is { } link)
            child.Lifetime.OnEnd(() => link.List?.Remove(link));

        return child;
    }

    internal void End()
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        if (_cancellation is not null)
            Log.Guard(_cancellation.Cancel);

        while (_endActions.Last is { } last)
        {
            _endActions.RemoveLast();
            Log.Guard(last.Value);
        }
    }

    private LinkedListNode<Action>? Register(Action action)
    {
        if (IsAlive)
            return _isEternal ? null : _endActions.AddLast(action);

        action();
        return null;
    }
}
