namespace Trundle.Engine.Networking;

/// <summary>A client, as the server knows it.</summary>
public sealed class NetworkConnection(int clientId)
{
    /// <summary>Stands for "the server" or "nobody" wherever a client id is expected.</summary>
    public const int NoClient = -1;

    public int ClientId { get; } = clientId;

    /// <summary>False once the client has left.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>The host's own client, which shares the server's objects and is sent no copies.</summary>
    public bool IsLocal { get; internal set; }

    /// <summary>Has been sent every object and is told of all that happens to them.</summary>
    public bool IsObserver { get; internal set; }

    internal bool HasGreeted { get; set; }

    internal bool HasLoaded { get; set; }

    /// <summary>Real time, in seconds, at which the transport reported the client.</summary>
    internal float ArrivedAt { get; init; }

    internal int MalformedMessages { get; set; }

    public override string ToString() => $"client {ClientId}";
}
