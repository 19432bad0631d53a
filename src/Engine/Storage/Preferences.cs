namespace Trundle.Engine.Storage;

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>Small values that last between runs. A value of another type reads as the fallback.</summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private static readonly JsonSerializerOptions Readable = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly DataFolder _folder;
    private readonly JsonObject _values;
    private bool _isChanged;

    internal Preferences(DataFolder folder)
    {
        _folder = folder;
        _values = Read(folder);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key) => _isChanged |= _values.Remove(key);

    /// <summary>Starts writing the changes; it does not wait for the disk.</summary>
    public void Flush()
    {
        if (_isChanged)
            _folder.Replace(FileName, _values.ToJsonString(Readable));

        _isChanged = false;
    }

    private static JsonObject Read(DataFolder folder)
    {
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(folder.Read(FileName) ?? "{}", documentOptions: strict) as JsonObject
                ?? throw new JsonException("It is not a JSON object.");
        }
        catch (JsonException error)
        {
            folder.SetAside(FileName, error.Message);
            return [];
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
