namespace Trundle.GameServer.Protocol;

using System.Net;

/// <summary>A way to reach the server: the service itself, or HTTP.</summary>
public interface IServerTransport : IDisposable
{
    /// <param name="body">The call's JSON, in UTF-8, just as it goes over the network.</param>
    Task<Reply> SendAsync(string call, string credential, byte[] body);
}

public readonly record struct Reply(HttpStatusCode Status, string Body)
{
    public static Reply Refused(HttpStatusCode status, string reason) => new(status, Calls.Encode(new Refusal(reason)));
}
