/*
 * Writes a tree of dictionaries, lists and plain values as JSON and reads it back, each way by
 * recursion over the kind of value. Types are not kept exactly: an int returns as a long, and a
 * float as a long or double, so readers should go through SavedValues.
 */
namespace Features.Framework.States;

using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>The text form of both saves: JSON without white space, in plain ASCII.</summary>
public static class SaveJson
{
    public static string Serialize(object? value) => Write(new StringBuilder(), value).ToString();

    /// <summary>Null unless the text is a JSON object. Numbers come back as long or double.</summary>
    public static Dictionary<string, object?>? Parse(string? text)
    {
        try
        {
            // Null is parsed as an empty text, which is not valid JSON, and so ends in the same
            // null result as damaged text.
            using var document = JsonDocument.Parse(text ?? "");
            return Read(document.RootElement) as Dictionary<string, object?>;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The cast to object keeps a whole number a long; without it the conditional would turn both
    /// branches into double. So 5 reads as a long, and 5.5 or a figure beyond a long's range as a
    /// double.
    /// </summary>
    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(element),
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> ReadObject(JsonElement element)
    {
        var members = new Dictionary<string, object?>();
        // Assigning by index lets the last of two equal names win, where Add would throw.
        foreach (var member in element.EnumerateObject())
            members[member.Name] = Read(member.Value);

        return members;
    }

    /// <summary>
    /// The order of the cases matters: strings and dictionaries are also enumerable, so they must
    /// be matched before the list case.
    /// </summary>
    private static StringBuilder Write(StringBuilder text, object? value) => value switch
    {
        null => text.Append("null"),
        bool flag => text.Append(flag ? "true" : "false"),
        string words => WriteString(text, words),
        IDictionary members => WriteObject(text, members),
        IEnumerable items => WriteList(text, items),

        // JSON has no word for these, and one of them must not make the whole save unreadable.
        float number when !float.IsFinite(number) => text.Append("null"),
        double number when !double.IsFinite(number) => text.Append("null"),
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
            text.Append(Invariant(value)),
        _ => WriteString(text, Invariant(value)),
    };

    /// <summary>
    /// The invariant culture keeps the decimal point a point; a comma from the player's locale
    /// would break the JSON.
    /// </summary>
    private static string Invariant(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static StringBuilder WriteObject(StringBuilder text, IDictionary members)
    {
        // The length just after the brace tells whether a member has been written yet. In an empty
        // builder start is 1, so the first member gets no comma; after "a":1 the length is 6, and
        // the next one does.
        var start = text.Append('{').Length;
        foreach (DictionaryEntry member in members)
        {
            WriteString(text.Length > start ? text.Append(',') : text, Invariant(member.Key));
            Write(text.Append(':'), member.Value);
        }

        return text.Append('}');
    }

    private static StringBuilder WriteList(StringBuilder text, IEnumerable items)
    {
        var start = text.Append('[').Length;
        foreach (var item in items)
            Write(text.Length > start ? text.Append(',') : text, item);

        return text.Append(']');
    }

    private static StringBuilder WriteString(StringBuilder text, string value)
    {
        // The two strings run in parallel: a character's index in the first picks its letter in
        // the second. A line feed is at index 4, which gives n. Extend both at the same position.
        const string special = "\"\\\b\f\n\r\t";
        const string escaped = "\"\\bfnrt";

        text.Append('"');
        foreach (var character in value)
        {
            if (special.IndexOf(character) is >= 0 and var index)
                text.Append('\\').Append(escaped[index]);
            else if (character is >= ' ' and <= '~')
                text.Append(character);
            else
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
        }

        return text.Append('"');
    }
}
