/*
 * Looks flags up by key and type, with a default supplied by the caller.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>Read-only values that the platform delivers.</summary>
[Module, Awaitable]
public interface IFlags
{
    bool IsFlagsInitialized { get; }
    bool IsFlagsAvailable { get; }

    /// <summary>
    /// In CommonFlags a callback given after initialization runs immediately.
    /// </summary>
    void WaitForFlags(Action? onInitialized);

    bool GetBool(string key, bool defaultValue = false);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);
}
