/*
 * Answers questions that combine the two tables of a PreferencesReader. The configuration's name
 * comes from the build or the editor group, and that name then selects the group for later
 * lookups. A module's stored values count only while its override flag is on; otherwise the
 * defaults apply. Property groups are stored as JSON text inside a group's string table.
 */
namespace ZeltoGames.SDK.Common;

using global::System.Text.Json;

/// <summary>What start-up and the debug panel ask of the preferences.</summary>
public static class PreferencesReaderExtensions
{
    private const string ConfigurationKey = "Configuration";

    extension(PreferencesReader reader)
    {
        public string GetConfigurationName() => Runtime.Current.Platform.IsDeveloperRun
            ? reader.GetEditorConfigurationName()
            : reader.GetBuildConfigurationName();

        public string GetBuildConfigurationName() =>
            reader.GetPreferenceGroup(Naming.Build).GetString(ConfigurationKey, "");

        public string GetEditorConfigurationName() =>
            reader.GetPreferenceGroup(Naming.Editor).GetString(ConfigurationKey, "");

        // The flag is a bool in the configuration's own preference group, under the key that
        // Naming.Key builds from the interface name and Naming.Override. A missing flag means off.
        public bool IsOverrideModuleEnabled(string configurationName, string interfaceName) =>
            reader.GetPreferencesBool(configurationName, interfaceName, Naming.Override);

        public bool GetPreferencesBool(string configurationName, params string[] subkeys) =>
            reader.GetPreferenceGroup(configurationName).GetBool(Naming.Key(subkeys), false);

        public string GetDefaultString(string configurationName, params string[] subkeys) =>
            reader.GetDefaultValueGroup(configurationName).GetString(Naming.Key(subkeys), "");

        /// <summary>The configuration's default, unless the module's override is on and a preference is set.</summary>
        public string GetModuleString(string configurationName, string interfaceName, string key) =>
            reader.Overrides(configurationName, interfaceName).GetString(
                Naming.Key(interfaceName, key), reader.GetDefaultString(configurationName, interfaceName, key));

        public bool GetModuleBool(string configurationName, string interfaceName, string key)
        {
            var fullKey = Naming.Key(interfaceName, key);
            var defaultValue = reader.GetDefaultValueGroup(configurationName).GetBool(fullKey, false);
            // With a default of true and a stored false, the result is true while the override is
            // off and false while it is on. If the override is on but nothing is stored, the
            // default still wins.
            return reader.Overrides(configurationName, interfaceName).GetBool(fullKey, defaultValue);
        }

        /// <summary>Null when the group is missing or faulty. The override flag is not consulted.</summary>
        public PropertyGroup? GetPreferencesPropertyGroup(string configurationName, Type propertyGroupType)
        {
            try
            {
                // The key is the type's short name, so renaming a property group class cuts it off
                // from its stored JSON.
                var json = reader.GetPreferenceGroup(configurationName).GetString(propertyGroupType.Name, "");
                return RecordJson.Read(propertyGroupType, json) as PropertyGroup;
            }
            catch (JsonException error)
            {
                var source = nameof(PreferencesReaderExtensions);
                Logger.CreateError(source, "Failed to parse", propertyGroupType.Name, error);
                return null;
            }
        }

        // The stored group is used only if defaults were not asked for, the override is on and the
        // JSON yields a T. In the other cases a new T is returned, so callers never get null.
        public T GetPropertyGroup<T>(string configurationName, bool returnDefault) where T : PropertyGroup, new() =>
            !returnDefault && reader.IsOverrideModuleEnabled(configurationName, typeof(T).Name)
            && reader.GetPreferencesPropertyGroup(configurationName, typeof(T)) is T group
                ? group
                : new T();

        // Returning the empty group while the override is off makes a lookup fall through to the
        // caller's default, without a second branch in GetModuleString and GetModuleBool.
        private IPreferencesGroup Overrides(string configurationName, string interfaceName) =>
            reader.IsOverrideModuleEnabled(configurationName, interfaceName)
                ? reader.GetPreferenceGroup(configurationName)
                : DictionaryGroup.Empty;
    }
}
