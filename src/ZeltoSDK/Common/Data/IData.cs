/*
 * Splits stored values into the plain key access of IDataContainer and the readiness that IData
 * adds.
 */
namespace ZeltoGames.SDK.Common;

[Module, Awaitable]
public interface IData : IDataContainer
{
    bool IsDataInitialized { get; }
    bool IsDataAvailable { get; }

    /// <summary>
    /// In CommonData the callback runs at once when the data is ready, and otherwise waits for the
    /// stored text to be parsed.
    /// </summary>
    void WaitForData(Action? onInitialized);
}

/// <summary>A write that is not important stays in memory until something else asks for a save.</summary>
public interface IDataContainer
{
    bool GetBool(string key, bool defaultValue = false);

    void SetBool(string key, bool writeValue, bool important = true);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int writeValue, bool important = true);

    float GetFloat(string key, float defaultValue = 0);

    void SetFloat(string key, float writeValue, bool important = true);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string writeValue, bool important = true);

    T? GetObject<T>(string key, T? defaultValue = default);

    void SetObject<T>(string key, T writeValue, bool important = true);

    /// <summary>
    /// CommonData only requests the write here; it happens later, at the end of a frame.
    /// </summary>
    void Save();

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
