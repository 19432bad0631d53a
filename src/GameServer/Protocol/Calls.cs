namespace Trundle.GameServer.Protocol;

using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>The server's calls. Over HTTP each is a POST of JSON to /v1/NAME, with a bearer credential.</summary>
public static class Calls
{
    public const string PathPrefix = "/v1/";
    public const int MaxBodyBytes = 2 * 1024 * 1024;

    // The credential of these three is the server key; that of all others is an access token.
    public const string SignInDevice = "sign-in/device";
    public const string SignInCustom = "sign-in/custom";
    public const string Refresh = "session/refresh";

    public const string ReadAccount = "account/read";
    public const string SetDisplayName = "account/display-name";
    public const string ReadObjects = "storage/read";
    public const string WriteObjects = "storage/write";
    public const string WriteRecord = "leaderboard/write";
    public const string TopRecords = "leaderboard/top";
    public const string OwnRecord = "leaderboard/own";

    // A number sent as text, or text as a number, is refused rather than read as what it seems to say.
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    public static string Encode<T>(T message) => JsonSerializer.Serialize(message, Json);

    public static byte[] EncodeBody<T>(T message) => JsonSerializer.SerializeToUtf8Bytes(message, Json);

    /// <exception cref="JsonException">The text is not such a message.</exception>
    public static T Decode<T>(string body) =>
        JsonSerializer.Deserialize<T>(body, Json) ?? throw new JsonException("The body is empty.");

    /// <exception cref="JsonException">The body is not such a message, in UTF-8.</exception>
    public static T DecodeBody<T>(ReadOnlySpan<byte> body)
    {
        // A leading byte order mark was always let through, and says nothing.
        if (body.StartsWith(Utf8Mark))
            body = body[Utf8Mark.Length..];

        return JsonSerializer.Deserialize<T>(body, Json) ?? throw new JsonException("The body is empty.");
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];
}
