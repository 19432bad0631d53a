namespace Features.Framework.Core;

using System.Threading;

/// <summary>A value that notifies on every write, also of an equal value, and never on subscription.</summary>
public sealed class ObsProp<T>(T value)
{
    private T _value = value;
    private Action<T>[] _subs = [];

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            foreach (var subscriber in _subs)
                subscriber(value);
        }
    }

    public IDisposable Sub(Action<T> callback)
    {
        _subs = [.. _subs, callback];
        return new ActionDisposable(() =>
        {
            var index = Array.IndexOf(_subs, callback);
            _subs = [.. _subs[..index], .. _subs[(index + 1)..]];
        });
    }

    private sealed class ActionDisposable(Action action) : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
                action();
        }
    }
}
