namespace Features.Gameplay.MetaGame;

using System.Net;
using Trundle.GameServer.Protocol;

/// <summary>Stands for a game server that cannot run: every call is refused as out of reach, with the reason.</summary>
public sealed class UnreachableServer(string reason) : IServerTransport
{
    public Task<Reply> SendAsync(string call, string credential, byte[] body) =>
        Task.FromResult(Reply.Refused(HttpStatusCode.ServiceUnavailable, reason));

    public void Dispose()
    {
    }
}
