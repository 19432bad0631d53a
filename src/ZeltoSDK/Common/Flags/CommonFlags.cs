/*
 * Serves typed flags from tables that a derived class fills by passing JSON to ParseContainers.
 * Getters look only at these tables, so before the first parse they search empty ones. Parsing
 * does not report ready; that takes a separate call to SetInitialized.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper, Awaitable]
public abstract class CommonFlags : AwaitableModule, IFlags
{
    private ValueTables _flags = new();

    public bool IsFlagsInitialized => IsInitialized;
    public virtual bool IsFlagsAvailable => true;

    public void WaitForFlags(Action? onInitialized) => WaitForInitialized(onInitialized);

    public bool GetBool(string key, bool defaultValue = false) => _flags.GetBool(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _flags.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => _flags.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _flags.GetString(key, defaultValue);

    public bool HasKey(string key) => _flags.HasKey(key);

    protected abstract void ReadJson(Action<string>? jsonRequest);

    /// <summary>Replaces all flags. A faulty document throws, and leaves them as they were.</summary>
    protected void ParseContainers(string json)
    {
        Logger.CreateText(this, nameof(ParseContainers), json);
        // The callback throws on a repeated key, which leaves Parse before the assignment, so the
        // previous flags remain.
        _flags = ValueTables.Parse(json, key => throw new ArgumentException($"The flag '{key}' is repeated."));
    }
}
