namespace Trundle.GameServer.Service;

using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

/// <summary>Says what is wrong with a call's body, naming the field where it can.</summary>
internal static class BodyFaults
{
    // A field is named only while its name stays short, since the name comes from the caller.
    private const int MaxFieldLength = 100;

    /// <summary>Null when the body is valid UTF-8 throughout, ignored fields included.</summary>
    public static string? FindInvalidText(byte[] body)
    {
        if (Utf8.IsValid(body))
            return null;

        var field = FieldBefore(body.AsSpan(0, FirstInvalidByte(body)));
        return field.Length > 0 ? $"The field {field} is not valid UTF-8." : "The body is not valid UTF-8.";
    }

    public static string Describe(JsonException error) => error.Path is { Length: > 1 } path
        ? $"The field {path[1..].TrimStart('.')} is not what this call expects."
        : "The body is not what this call expects.";

    private static int FirstInvalidByte(ReadOnlySpan<byte> body)
    {
        var at = 0;
        while (Rune.DecodeFromUtf8(body[at..], out _, out var length) == OperationStatus.Done)
            at += length;

        return at;
    }

    /// <summary>The field whose name or value the end of this text lies in, as "[0].collection".</summary>
    private static string FieldBefore(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text, isFinalBlock: false, state: default);
        var open = new List<Level>();
        try
        {
            while (reader.Read())
                Follow(ref reader, open);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // Text that is no JSON, or a name escaped into no character, leads to no field.
            return "";
        }

        if (open.Count > 0 && open[^1].IsArray)
            open[^1] = open[^1] with { Index = open[^1].Index + 1 };

        var field = new StringBuilder();
        foreach (var level in open)
        {
            if (level.IsArray)
                field.Append('[').Append(level.Index).Append(']');
            else if (level.Name is { } name)
                field.Append(field.Length > 0 ? "." : "").Append(name);
        }

        return field.Length <= MaxFieldLength ? field.ToString() : "";
    }

    private static void Follow(ref Utf8JsonReader reader, List<Level> open)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
                open[^1] = open[^1] with { Name = reader.GetString() };
                break;
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                StartValue(open);
                open.Add(new Level(reader.TokenType == JsonTokenType.StartArray, null, -1));
                break;
            case JsonTokenType.EndObject or JsonTokenType.EndArray:
                open.RemoveAt(open.Count - 1);
                EndValue(open);
                break;
            default:
                StartValue(open);
                EndValue(open);
                break;
        }
    }

    private static void StartValue(List<Level> open)
    {
        if (open.Count > 0 && open[^1].IsArray)
            open[^1] = open[^1] with { Index = open[^1].Index + 1 };
    }

    private static void EndValue(List<Level> open)
    {
        if (open.Count > 0 && !open[^1].IsArray)
            open[^1] = open[^1] with { Name = null };
    }

    /// <summary>An object or array that the text has opened and not yet closed.</summary>
    private readonly record struct Level(bool IsArray, string? Name, int Index);
}
