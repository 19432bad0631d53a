namespace ZeltoGames.SDK.Common;

/// <summary>The JSON form of the data store and of the flags.</summary>
public sealed record ContainerValues
{
    public List<KeyBoolPair> boolValues = [];
    public List<KeyIntPair> intValues = [];
    public List<KeyFloatPair> floatValues = [];
    public List<KeyStringPair> stringValues = [];
}

/// <summary>Holds a bare list of strings, for JSON.</summary>
public sealed class StringArray
{
    public string[]? Values;
}
