namespace Trundle.Engine.Lifetimes;

/// <summary>An observable value, which may not have been set yet.</summary>
public sealed class Property<T>
{
    private readonly Signal<int> _changed = new();
    private T _value = default!;
    private int _revision;

    public Property()
    {
    }

    public Property(T value) => Value = value;

    public bool HasValue { get; private set; }

    /// <summary>The type's default until it is first set. Setting an equal value notifies nobody.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (HasValue && EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            HasValue = true;
            _changed.Fire(++_revision);
        }
    }

    /// <summary>Calls the handler with the current value, if there is one, and then on each change.</summary>
    public void Advise(Lifetime lifetime, Action<T> handler)
    {
        // When a subscriber sets the property, the rest have already heard the newer value: skip the stale round.
        _changed.Advise(lifetime, revision =>
        {
            if (revision == _revision)
                handler(_value);
        });

        if (HasValue && lifetime.IsAlive)
            handler(_value);
    }

    /// <summary>Like <see cref="Advise"/>, with a lifetime that lasts as long as each value does.</summary>
    public void AdviseEach(Lifetime lifetime, Action<Lifetime, T> handler)
    {
        LifetimeSource? current = null;
        Advise(lifetime, value =>
        {
            current?.Dispose();
            current = lifetime.Nested();
            handler(current.Lifetime, value);
        });
    }
}
