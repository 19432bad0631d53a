/*
 * Parses the shipped JSON into one object tree and writes the player's overrides into that same
 * tree, from which sections are then read. Load has to come first, as the tree starts empty.
 * Malformed JSON, duplicate or unknown names and mismatched kinds end in a ContentException.
 */
namespace Trundle.Engine.Storage;

using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>The shipped settings, in named sections, overridden field by field from the data folder.</summary>
public sealed class Settings(DataFolder folder)
{
    public const string FileName = "settings.json";

    private JsonObject _sections = [];

    /// <exception cref="ContentException">The player's file is faulty; it is left as it is.</exception>
    public void Load(string shippedJson)
    {
        _sections = Parse(shippedJson);
        Merge(_sections, Parse(folder.Read(FileName) ?? "{}"), "");
    }

    /// <summary>A missing section gives the type's defaults.</summary>
    public T Section<T>(string name) =>
        DataReader.Read<T>(_sections[name]?.ToJsonString() ?? "{}", $"{FileName}, section {name}");

    private static JsonObject Parse(string json)
    {
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(json, documentOptions: strict) as JsonObject
                ?? throw new JsonException("It is not a JSON object.");
        }
        catch (JsonException error)
        {
            throw new ContentException($"{FileName}: {error.Message}", error);
        }
    }

    private static void Merge(JsonObject target, JsonObject overrides, string path)
    {
        foreach (var (name, value) in overrides)
        {
            if (!target.TryGetPropertyValue(name, out var shipped))
                throw new ContentException($"{FileName}: there is no setting {path}{name}.");

            // Objects merge field by field; arrays and plain values are replaced whole. Shipped
            // {"a":{"b":1,"c":2}} with {"a":{"b":5}} gives b 5 and c 2, while "b":"5" throws. The
            // clone is needed because a JsonNode can have only one parent.
            if (shipped is JsonObject section && value is JsonObject changes)
                Merge(section, changes, $"{path}{name}.");
            else if (Kind(shipped) == Kind(value))
                target[name] = value?.DeepClone();
            else
                throw new ContentException($"{FileName}: {path}{name} should look like {shipped?.ToJsonString()}.");
        }
    }

    /// <summary>
    /// True and false are separate kinds in JSON, so false counts as true here; otherwise no
    /// override could flip a switch.
    /// </summary>
    private static JsonValueKind? Kind(JsonNode? node) =>
        node?.GetValueKind() is JsonValueKind.False ? JsonValueKind.True : node?.GetValueKind();
}
