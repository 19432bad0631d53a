namespace Trundle.GameServer.Service;

using System.Net;
using Trundle.GameServer.Protocol;

/// <summary>Checks of what a caller sent; each failure becomes a refusal with its reason.</summary>
internal static class Require
{
    public static void That(bool condition, string reason, HttpStatusCode status = HttpStatusCode.BadRequest)
    {
        if (!condition)
            throw new GameServerException(status, reason);
    }

    public static void Length(string text, int min, int max, string what) =>
        That(text.Length >= min && text.Length <= max, $"The {what} must have {min} to {max} characters.");
}
