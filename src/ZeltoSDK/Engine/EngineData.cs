/*
 * Loads and saves the store as one JSON string in the runtime's preferences; the constructor reads
 * it into ParseContainers, and each save replaces the whole entry.
 */
namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

/// <summary>Keeps the store in one entry of the player's preferences.</summary>
[Provider(typeof(IData))]
public sealed class EngineData : CommonData
{
    public const string PreferencesKey = "ZeltoGames.SDK.Data";

    /// <summary>
    /// Field initializers run before the base constructor, so this is set by the time any read or
    /// write can happen.
    /// </summary>
    private readonly Runtime _runtime = Runtime.Current;

    public EngineData(IEventDispatcher eventDispatcher) : base(eventDispatcher) => ReadJson(ParseContainers);

    protected override void ReadJson(Action<string>? jsonRequest) =>
        jsonRequest?.Invoke(_runtime.Preferences.GetString(PreferencesKey, Naming.EmptyJson));

    protected override void WriteJson(string json)
    {
        _runtime.Preferences.SetString(PreferencesKey, json);
        _runtime.Preferences.Flush();
    }
}
