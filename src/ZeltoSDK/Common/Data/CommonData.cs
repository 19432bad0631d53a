/*
 * Keeps the values in memory and lets a derived class store them as JSON. Getters read the tables
 * alone; setters change them and, when important, call Save, which sets a flag and starts the save
 * routine unless one is alive. The derived class loads the stored text and hands it to
 * ParseContainers, which fills the tables and releases the waiters.
 */
namespace ZeltoGames.SDK.Common;

using global::System.Text.Json;

/// <summary>Typed values, saved as one text at the end of the frame, with a pause after each write.</summary>
[Wrapper, Awaitable]
public abstract class CommonData : AwaitableModule, IData
{
    private readonly IEventDispatcher _eventDispatcher;
    private ValueTables _values = new();
    private LifetimeSource? _saveRoutine;
    private bool _isSaveRequested;

    protected CommonData(IEventDispatcher eventDispatcher)
    {
        _eventDispatcher = eventDispatcher;
        // Writes a request that is still waiting out the delay when the proxy is destroyed.
        eventDispatcher.ProxyDestroyed += WriteSaves;
    }

    /// <summary>In seconds of real time.</summary>
    protected virtual float SaveCheckDelay => 3;

    public bool IsDataInitialized => IsInitialized;
    public virtual bool IsDataAvailable => true;

    public void WaitForData(Action? onInitialized) => WaitForInitialized(onInitialized);

    public bool GetBool(string key, bool defaultValue = false) => _values.GetBool(key, defaultValue);

    public void SetBool(string key, bool writeValue, bool important = true) =>
        Set(_values.BoolCollection, key, writeValue, important);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int writeValue, bool important = true) =>
        Set(_values.IntCollection, key, writeValue, important);

    public float GetFloat(string key, float defaultValue = 0) => _values.GetFloat(key, defaultValue);

    public void SetFloat(string key, float writeValue, bool important = true) =>
        Set(_values.FloatCollection, key, writeValue, important);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string writeValue, bool important = true) =>
        Set(_values.StringCollection, key, writeValue, important);

    /// <summary>
    /// Objects are kept as JSON in the string table, so an empty stored string counts as no value
    /// and gives the default.
    /// </summary>
    public T? GetObject<T>(string key, T? defaultValue = default) =>
        GetString(key) is { Length: > 0 } json ? RecordJson.Read<T>(json) : defaultValue;

    public void SetObject<T>(string key, T writeValue, bool important = true) =>
        SetString(key, RecordJson.Write(writeValue), important);

    public void Save()
    {
        // Set before the routine starts, because StartRoutine runs it at once up to its first
        // wait, and its loop would end on a clear flag.
        _isSaveRequested = true;
        if (_saveRoutine is not { Lifetime.IsAlive: true })
            _saveRoutine = _eventDispatcher.StartRoutine(SaveRoutine);
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key)
    {
        _values.Remove(key);
        Save();
    }

    public void DeleteAll()
    {
        _values = new ValueTables();
        Save();
    }

    protected abstract void ReadJson(Action<string>? jsonRequest);

    protected abstract void WriteJson(string json);

    /// <summary>Takes the stored text and reports ready. With a damaged text the store starts empty.</summary>
    protected void ParseContainers(string json)
    {
        Logger.CreateText(this, nameof(ParseContainers), json);
        try
        {
            // Replaces the tables as a whole, including values set before loading. When Parse
            // throws, the assignment does not happen and the current tables stay.
            _values = ValueTables.Parse(json, key => Logger.CreateWarning(this, "Duplicate found", key));
        }
        catch (Exception error) when (error is JsonException or ArgumentNullException)
        {
            Logger.CreateError(this, nameof(ParseContainers), error);
        }

        // Reached after a damaged text too, so waiters are not left hanging.
        SetInitialized();
    }

    private void Set<T>(Dictionary<string, T> table, string key, T value, bool important)
    {
        table[key] = value;
        if (important)
            Save();
    }

    // Ends when nothing is left to write, so that an idle store costs a frame nothing.
    private async Task SaveRoutine(CancellationToken token)
    {
        // With a delay of 3, a save asked for at second 0 is written at the end of that frame;
        // requests at seconds 1 and 2 share one write shortly after second 3.
        while (_isSaveRequested)
        {
            await Flow.EndOfFrame(token);
            WriteSaves();
            await Flow.DelayRealtime(SaveCheckDelay, token);
        }
    }

    private void WriteSaves()
    {
        if (!_isSaveRequested)
            return;

        // Cleared before the write, so a request made during WriteJson survives for the next
        // round. A write that fails is logged, and the next attempt comes with the next request.
        _isSaveRequested = false;
        Guard(() => WriteJson(_values.ToJson()));
    }
}
