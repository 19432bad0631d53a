namespace Trundle.Engine.Storage;

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>Small values that last between runs. A value of another type reads as the fallback.</summary>
/// <remarks>Each write keeps the file it replaces as <see cref="PreviousCopyName"/>, to fall back on.</remarks>
public sealed class Preferences
{
    public const string FileName = "prefs.json";
    public const string PreviousCopyName = FileName + ".previous";

    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly DataFolder _folder;
    private readonly JsonObject _values;

    /// <summary>The previous copy as this run found it; empty when it is missing, damaged or already in use.</summary>
    private readonly JsonObject _previousValues;

    private bool _isChanged;

    internal Preferences(DataFolder folder)
    {
        _folder = folder;
        (_values, _previousValues) = Read(folder);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A text as the previous copy held it at the start, one write older than the file: null when it has none.
    /// </summary>
    public string? GetPreviousString(string key) =>
        _previousValues[key] is JsonValue stored && stored.TryGetValue(out string? value) ? value : null;

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key) => _isChanged |= _values.Remove(key);

    /// <summary>Starts writing the changes; it does not wait for the disk.</summary>
    public void Flush()
    {
        if (_isChanged)
            _folder.Replace(FileName, _values.ToJsonString(Readable), PreviousCopyName);

        _isChanged = false;
    }

    private static (JsonObject Values, JsonObject PreviousValues) Read(DataFolder folder)
    {
        var current = TryRead(folder, FileName, out var damage);
        if (current is not null)
            return (current, ReadPreviousCopy(folder));

        // A start that found the file damaged and ended before its first write leaves only the previous copy.
        var kept = damage is null ? null : folder.MoveAsideOrRefuse(FileName, damage);
        var previous = TryRead(folder, PreviousCopyName, out var previousDamage);
        var keptPrevious = previousDamage is null ? null : folder.MoveAsideOrRefuse(PreviousCopyName, previousDamage);
        var report = (kept, keptPrevious) switch
        {
            (null, null) => null,
            ({ }, null) when previous is not null =>
                $"{FileName} is damaged ({damage}). It was kept as {kept}, and its previous copy is used.",
            ({ }, null) => $"{FileName} is damaged ({damage}). It was kept as {kept}, and a new one is started.",
            (null, { }) => $"{PreviousCopyName} is damaged ({previousDamage}). "
                + $"It was kept as {keptPrevious}, and a new {FileName} is started.",
            ({ }, { }) => $"{FileName} is damaged ({damage}), and so is its previous copy ({previousDamage}). "
                + $"They were kept as {kept} and {keptPrevious}, and a new one is started.",
        };
        if (report is not null)
            Log.Error(report);

        return (previous ?? [], []);
    }

    /// <summary>Empty when missing or damaged.</summary>
    /// <remarks>A damaged one is set aside: a folder in its place would make every write fail.</remarks>
    private static JsonObject ReadPreviousCopy(DataFolder folder)
    {
        if (TryRead(folder, PreviousCopyName, out var damage) is { } previous)
            return previous;

        if (damage is not null)
        {
            var kept = folder.MoveAsideOrRefuse(PreviousCopyName, damage);
            Log.Error($"{PreviousCopyName} is damaged ({damage}). It was kept as {kept}.");
        }

        return [];
    }

    /// <summary>Null with the damage when the file cannot be read as an object; null without it when missing.</summary>
    private static JsonObject? TryRead(DataFolder folder, string name, out string? damage)
    {
        damage = null;
        try
        {
            if (folder.Read(name) is not { } text)
                return null;

            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(text, documentOptions: strict) as JsonObject
                ?? throw new JsonException("It is not a JSON object.");
        }
        catch (Exception error) when (error is JsonException or StartupException)
        {
            damage = Directory.Exists(folder.PathOf(name)) ? "it is a folder"
                : error is StartupException { InnerException: { } cause } ? cause.Message
                : error.Message;
            return null;
        }
    }

    private T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Set(string key, JsonNode value)
    {
        _values[key] = value;
        _isChanged = true;
    }
}
