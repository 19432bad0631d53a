namespace Trundle.Services;

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>A size-bounded file in the data folder, with one JSON object a line.</summary>
public sealed class EventFile(Runtime runtime, string name)
{
    private const long MaxBytes = 512 * 1024;

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Takes any number, also one that is not finite: a report must not fail its sender.</summary>
    public static string ToJson(object value) => JsonSerializer.Serialize(value, Options);

    internal void Write(string kind, object? data = null) =>
        runtime.Data.AppendLine(name, ToJson(new { time = runtime.WallClock.GetUtcNow(), kind, data }), MaxBytes);
}
