/*
 * Gives the shape into which the preferences are deserialized: named groups, each with four typed
 * lists. Members are nullable because the JSON may be incomplete; PreferencesReader and
 * DictionaryGroup check for that.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>The JSON form of the shipped preferences resource.</summary>
public sealed class Preferences
{
    public List<KeySerializableGroupPair?>? groupCollection = [];
}

public sealed record KeySerializableGroupPair
{
    public string? key;
    public SerializableGroup? group;
}

public sealed class SerializableGroup
{
    public List<KeyBoolPair?>? boolCollection = [];
    public List<KeyIntPair?>? intCollection = [];
    public List<KeyFloatPair?>? floatCollection = [];
    public List<KeyStringPair?>? stringCollection = [];
}
