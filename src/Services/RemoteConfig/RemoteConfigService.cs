namespace Trundle.Services.RemoteConfig;

using System.Globalization;
using System.Text.Json;
using Trundle.Engine.Storage;

public enum FetchError
{
    Unreachable,
    Malformed,
}

/// <summary>
/// Stands in for a remote-configuration service, whose "server" is an optional file in the data folder. A fetch only
/// stores the values; the getters give those of the last activation.
/// </summary>
public sealed class RemoteConfigService(OutsideServices services)
{
    public const string SourceFile = "remote-config.json";
    public const string StoredFile = "remote-config.fetched.json";

    private const string NoValues = "{}";

    private Dictionary<string, string> _active = [];
    private string _stored = NoValues;
    private long _throttleSeconds;
    private float _lastFetchTime = float.NegativeInfinity;
    private bool _isSourceFaulty;

    public string ClientId { get; private set; } = "";

    private DataFolder Folder => services.Runtime.Data;

    /// <param name="throttleSeconds">A fetch this soon after a successful one keeps what that one stored.</param>
    public void Initialize(string clientId, long throttleSeconds)
    {
        ClientId = clientId;
        _throttleSeconds = throttleSeconds;
        _stored = ServiceFile.Read(Folder, StoredFile, NoValues, text =>
            Parse(text) is null ? throw new JsonException("It is not a JSON object.") : text);
    }

    public void Activate() => _active = Parse(_stored) ?? [];

    public void Fetch(Action onSuccess, Action<FetchError> onError)
    {
        var runtime = services.Runtime;
        if (services.Fails(Fault.RemoteConfigFetch))
        {
            Reply.Later(() => onError(FetchError.Unreachable));
        }
        else if (runtime.Clock.UnscaledTime - _lastFetchTime < _throttleSeconds)
        {
            Reply.Later(onSuccess);
        }
        else
        {
            Folder.Enqueue(SourceFile, () =>
            {
                var json = ReadSource();
                runtime.Flows.Post(() => Reply.Later(() => Receive(json, onSuccess, onError)));
            });
        }
    }

    public bool GetBool(string key, bool fallback) =>
        bool.TryParse(_active.GetValueOrDefault(key), out var value) ? value : fallback;

    public long GetLong(string key, long fallback) =>
        long.TryParse(_active.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public double GetDouble(string key, double fallback) =>
        double.TryParse(GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    public string GetString(string key, string fallback) => _active.GetValueOrDefault(key, fallback);

    private string? ReadSource()
    {
        // A file that cannot be read is a server that cannot be reached. The error must not escape, since this
        // runs among the data folder's writes.
        try
        {
            return Folder.Read(SourceFile) ?? NoValues;
        }
        catch (StartupException)
        {
            return null;
        }
    }

    private void Receive(string? json, Action onSuccess, Action<FetchError> onError)
    {
        if (json is null || Parse(json) is null)
        {
            // Told once for each spell of failures, since the file is fetched every few seconds.
            if (!_isSourceFaulty)
                Log.Warning($"{SourceFile} {(json is null ? "cannot be read" : "is not a JSON object")}.");

            _isSourceFaulty = true;
            onError(json is null ? FetchError.Unreachable : FetchError.Malformed);
            return;
        }

        _isSourceFaulty = false;

        if (json != _stored)
            Folder.Replace(StoredFile, json);

        _stored = json;
        _lastFetchTime = services.Runtime.Clock.UnscaledTime;
        onSuccess();
    }

    /// <summary>Gives every value as text, so that 10 and "10" read alike; null unless it is a JSON object.</summary>
    private static Dictionary<string, string>? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)
                ?.Where(entry => entry.Value.ValueKind != JsonValueKind.Null)
                .ToDictionary(entry => entry.Key, entry => AsText(entry.Value));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string AsText(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.ToString() : value.GetRawText();
}
