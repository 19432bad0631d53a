namespace Trundle.GameServer.Client;

using Trundle.GameServer.Protocol;

/// <summary>A signed-in user. The tokens stay inside this library, so the game can neither log nor save them.</summary>
public sealed class Session
{
    internal Session(Tokens tokens) => Tokens = tokens;

    public string UserId => Tokens.UserId;

    internal Tokens Tokens { get; set; }
    internal Task Refreshing { get; set; } = Task.CompletedTask;
}
