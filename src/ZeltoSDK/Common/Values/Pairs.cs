namespace ZeltoGames.SDK.Common;

/// <summary>One entry of a typed list, as it stands in JSON.</summary>
public abstract record KeyedValue<T>
{
    public string? key;
    public T value = default!;
}

public sealed record KeyBoolPair : KeyedValue<bool>;

public sealed record KeyIntPair : KeyedValue<int>;

public sealed record KeyFloatPair : KeyedValue<float>;

public sealed record KeyStringPair : KeyedValue<string>
{
    public KeyStringPair() => value = "";
}
