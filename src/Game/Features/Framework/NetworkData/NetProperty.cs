namespace Features.Framework.NetworkData;

/// <summary>A replicated field of a component, which remembers that it has changed until it is sent.</summary>
public struct NetProperty<T>
    where T : struct
{
    private T _value;
    private bool _dirty;

    /// <summary>Starts out changed, unless <paramref name="value"/> is the default.</summary>
    public NetProperty(T value) => Value = value;

    public T Value
    {
        readonly get => _value;
        set => SetValue(value, noDirty: false);
    }

    public readonly bool Dirty => _dirty;

    public void SetValue(T value, bool noDirty)
    {
        if (EqualityComparer<T>.Default.Equals(_value, value))
            return;

        _value = value;
        _dirty |= !noDirty;
    }

    /// <summary>For a received value, which must not be sent back.</summary>
    public void SetNoDirty(T value) => SetValue(value, noDirty: true);

    public void Wash() => _dirty = false;
}
