/*
 * Loads the preferences from a built-in JSON asset and serves them as groups looked up by name.
 * CreateReader fetches the text, parses it and passes the result to the constructor, which fills
 * the preference groups. Default groups live in a separate table that InjectDefaultValueGroup
 * fills, so the two sources can be asked independently. Missing groups come back as
 * DictionaryGroup.Empty, not as null.
 */
namespace ZeltoGames.SDK.Common;

using global::System.Text.Json;

/// <summary>The shipped preferences, and the defaults of the configuration. No fault in them stops start-up.</summary>
public sealed class PreferencesReader
{
    private const string Source = nameof(PreferencesReader);
    private const string AssetName = nameof(Preferences);

    private readonly Dictionary<string, IPreferencesGroup> _preferenceGroups = [];
    private readonly Dictionary<string, IPreferencesGroup> _defaultValueGroups = [];

    public PreferencesReader(Preferences preferences) => InjectPreferences(preferences);

    /// <summary>Where the app registers the resource's text.</summary>
    public static string Address { get; } = Naming.BuiltIn(AssetName);

    public static PreferencesReader CreateReader() => new(LoadFromBuiltInAssets());

    public static Preferences LoadFromBuiltInAssets() =>
        Runtime.Current.Assets.TryLoad(Address, out string? json) ? ParseFromJson(json) : None(AssetName, "not found");

    public static Preferences ParseFromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return None(AssetName, "is empty");

        try
        {
            // JSON that holds only the literal null gives no object, so it ends in a warning and
            // empty preferences. Malformed JSON ends in the catch below with an error instead.
            return RecordJson.Read<Preferences>(json) ?? None("Failed to parse", AssetName);
        }
        catch (JsonException error)
        {
            Logger.CreateError(Source, "Failed to parse", AssetName, error);
            return new Preferences();
        }
    }

    public void InjectPreferences(Preferences preferences)
    {
        // A second injection replaces the earlier preference groups instead of merging with them;
        // the default groups are left alone.
        _preferenceGroups.Clear();
        foreach (var entry in preferences.groupCollection ?? [])
        {
            // The pattern rejects a null entry, a null or empty key and a null group in one test,
            // so the branches below can use both members. If two entries are named "A", the first
            // is kept and the second is reported.
            if (entry is not { key.Length: > 0, group: not null })
                Logger.CreateError(Source, "Invalid group found");
            else if (_preferenceGroups.ContainsKey(entry.key))
                Logger.CreateError(Source, "Duplicate group found", entry.key);
            else
                _preferenceGroups.Add(entry.key, new DictionaryGroup(entry.group));
        }
    }

    /// <summary>
    /// Unlike a repeated preference group, a repeated default group replaces the earlier one.
    /// </summary>
    public void InjectDefaultValueGroup(string key, IPreferencesGroup defaultValueGroup) =>
        _defaultValueGroups[key] = defaultValueGroup;

    public IPreferencesGroup GetPreferenceGroup(string key) =>
        _preferenceGroups.GetValueOrDefault(key, DictionaryGroup.Empty);

    public IPreferencesGroup GetDefaultValueGroup(string key) =>
        _defaultValueGroups.GetValueOrDefault(key, DictionaryGroup.Empty);

    private static Preferences None(params ReadOnlySpan<object?> warning)
    {
        Logger.CreateWarning(Source, warning);
        return new Preferences();
    }
}
