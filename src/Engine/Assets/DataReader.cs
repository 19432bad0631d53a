namespace Trundle.Engine.Assets;

using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads JSON data into public fields and properties, strictly: an unknown field or a dangling address is an error.
/// Vectors are lists of numbers, colours "#RRGGBB", curves lists of pairs, enumerations names, assets addresses.
/// </summary>
public static class DataReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new Via<float[], Vector2>(numbers => new Vector2(Exactly(2, numbers))),
            new Via<float[], Vector3>(numbers => new Vector3(Exactly(3, numbers))),
            new Via<Vector2[], Curve>(keys => new Curve(keys)),
            new Via<int[], LayerMask>(layers => LayerMask.Of(layers)),
            new Via<string, Color>(ReadColor),
            new Via<string, AssetRef>(ReadAddress),
            new AssetConverterFactory(),
        },
    };

    /// <param name="source">The file's name, for the error.</param>
    /// <exception cref="ContentException">The data is faulty.</exception>
    public static T Read<T>(string json, string source) => (T)Read(typeof(T), json, source);

    public static object Read(Type type, string json, string source)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, Options) ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException error)
        {
            throw new ContentException($"{source}, field {error.Path}: {error.Message.Split(" Path: ")[0]}", error);
        }
    }

    private static float[] Exactly(int count, float[] numbers) =>
        numbers.Length == count ? numbers : throw new ArgumentException($"Expected {count} numbers.");

    private static Color ReadColor(string text) =>
        Color.TryParse(text, out var color) ? color : throw new ArgumentException($"'{text}' is not a colour.");

    private static AssetRef ReadAddress(string? key) => key is null or "" || Runtime.Current.Assets.Contains(key)
        ? key
        : throw new ArgumentException($"There is no asset at the address '{key}'.");

    /// <summary>Reads a value as a plainer type, then converts it.</summary>
    private class Via<TPlain, T>(Func<TPlain, T> convert) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            try
            {
                return convert(JsonSerializer.Deserialize<TPlain>(ref reader, options)!);
            }
            catch (Exception error) when (error is ArgumentException or ContentException or JsonException)
            {
                // A new exception, so that it gets the path of this field and not that of the nested read.
                throw new JsonException(error.Message, error);
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Data files are only read.");
    }

    private sealed class AssetConverter<T>() : Via<string, T>(key => Runtime.Current.Assets.Load<T>(key))
        where T : class;

    private sealed class AssetConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(IAsset));

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(AssetConverter<>).MakeGenericType(type))!;
    }
}
