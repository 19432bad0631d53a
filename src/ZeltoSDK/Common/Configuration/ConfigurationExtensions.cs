namespace ZeltoGames.SDK.Common;

public static class ConfigurationExtensions
{
    public static IPreferencesGroup GetDefaultValuesGroup(Configuration? configuration) =>
        configuration?.GetDefaultValuesGroup() ?? DictionaryGroup.Empty;
}
