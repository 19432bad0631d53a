namespace Trundle.GameServer.Protocol;

using System.Net;

/// <summary>The server refused a call or could not be reached. The message never holds a secret.</summary>
public sealed class GameServerException(HttpStatusCode status, string reason, Exception? cause = null)
    : Exception(reason, cause)
{
    public HttpStatusCode Status => status;
}
