namespace Features.Gameplay.MetaGame;

using System.Text.Json;
using Trundle.GameServer.Protocol;

/// <summary>
/// Tells each kind of failed call to the game server in one line, once until such a call works again, so that a
/// server that is down for an hour of retries is not told every minute.
/// </summary>
public sealed class GameServerFailures : RuntimeModule
{
    private readonly HashSet<(string What, string Reason)> _told = [];

    /// <summary>The server refused, could not be reached, or answered what cannot be read: none of it a bug.</summary>
    public static bool IsServers(Exception error) => error is GameServerException or JsonException;

    /// <param name="what">What failed, as the start of a sentence: "Sending the save to the game server".</param>
    /// <param name="then">What the game does about it, as a sentence.</param>
    public void Report(string what, string reason, string then = "")
    {
        if (_told.Add((what, reason)))
            Log.Warning($"{what} failed: {reason}{(then.Length > 0 ? " " + then : "")}");
    }

    public void Succeeded(string what)
    {
        if (_told.RemoveWhere(told => told.What == what) > 0)
            Log.Info($"{what} works again.");
    }
}
