namespace Trundle.Engine.Networking;

/// <summary>A client, as the server knows it.</summary>
public sealed class NetworkConnection(int clientId, string address = "", string endpoint = "")
{
    /// <summary>Stands for "the server" or "nobody" wherever a client id is expected.</summary>
    public const int NoClient = -1;

    public int ClientId { get; } = clientId;

    /// <summary>The machine it comes from, without a port, which any machine has plenty of.</summary>
    public string Address { get; } = address;

    /// <summary>The socket on that machine, which a peer that tries again and again may keep.</summary>
    public string Endpoint { get; } = endpoint;

    /// <summary>False once the client has left.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>The host's own client, which shares the server's objects and is sent no copies.</summary>
    public bool IsLocal { get; internal init; }

    /// <summary>Has been sent every object and is told of all that happens to them.</summary>
    public bool IsObserver { get; internal set; }

    internal bool HasLoaded { get; set; }

    /// <summary>Real time, in seconds, at which the transport reported the client.</summary>
    internal float ArrivedAt { get; init; }

    /// <summary>Admission time, in seconds, at which the client said that it had loaded.</summary>
    internal float LoadedAt { get; set; }

    /// <summary>Messages of this client that the server dropped for what the client did wrong.</summary>
    internal int RefusedMessages { get; set; }

    /// <summary>The faults, one bit each, that the server has already reported for this client.</summary>
    internal int ReportedFaults { get; set; }

    public override string ToString() => $"client {ClientId}";
}
