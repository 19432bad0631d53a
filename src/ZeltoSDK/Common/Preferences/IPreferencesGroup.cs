/*
 * Typed lookups in a preference group, where the caller supplies the value for a missing key.
 */
namespace ZeltoGames.SDK.Common;

public interface IPreferencesGroup
{
    bool GetBool(string key, bool defaultValue);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);
}
