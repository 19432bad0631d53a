/*
 * Passes each call straight to the engine's preferences and keeps no state of its own.
 */
namespace Features.Gameplay.SavePrefs;

using Trundle.Engine.Storage;

/// <summary>The game's door to the preferences.</summary>
public static class SavePrefs
{
    /// <summary>
    /// Looked up on each access, so it follows Runtime.Current instead of holding on to one
    /// instance.
    /// </summary>
    private static Preferences Store => Runtime.Current.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key) => Store.GetString(key);

    public static string? GetPreviousString(string key) => Store.GetPreviousString(key);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void Save() => Store.Flush();

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
