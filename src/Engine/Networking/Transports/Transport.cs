namespace Trundle.Engine.Networking.Transports;

public enum NetworkSide
{
    Server,
    Client,
}

public enum ConnectionState
{
    Stopped,
    Started,
}

public enum Channel
{
    /// <summary>Everything arrives, in the order it was sent.</summary>
    Reliable,

    /// <summary>A packet may be lost, but never arrives after a newer one.</summary>
    Unreliable,
}

/// <summary>A server's answer to a peer that asks to connect.</summary>
public enum Admission
{
    Admitted,

    /// <summary>It has not shown that it hears at its address: it is to ask again with the proof it is sent.</summary>
    ProveAddress,

    /// <summary>Every slot is taken by a client that has loaded.</summary>
    Full,

    /// <summary>Others are being let in first, or its machine is loading one already; it may try again soon.</summary>
    Busy,

    /// <summary>Its machine holds as many slots as one may.</summary>
    MachineFull,

    /// <summary>Its machine is held back for greeting and never loading.</summary>
    HeldBack,

    /// <summary>It asked without the game's greeting: no game of this version, and told nothing.</summary>
    Stranger,
}

/// <summary>Why the client side stopped, as far as it knows.</summary>
public enum ClientEnding
{
    /// <summary>It was stopped here, or has not stopped.</summary>
    None,

    /// <summary>Every slot of the host is a player's.</summary>
    HostFull,

    /// <summary>The host's slots were all taken by clients still loading, try after try.</summary>
    HostBusy,

    /// <summary>The host has as many players from this machine as it takes from one.</summary>
    MachineFull,

    /// <summary>The host takes nothing from this machine for a minute.</summary>
    HeldBack,

    /// <summary>Nothing answered at the address, or not as a host of this game.</summary>
    NoAnswer,

    /// <summary>It was connected, and the host went or let it go.</summary>
    Lost,
}

/// <summary>Decides what a server says to a request to connect.</summary>
public delegate AdmissionAnswer AdmissionHandler(in ConnectRequest request);

public delegate void SideStateHandler(ConnectionState state, int transportIndex);

public delegate void RemoteStateHandler(ConnectionState state, int connectionId, int transportIndex);

public delegate void ServerDataHandler(ArraySegment<byte> data, Channel channel, int connectionId, int transportIndex);

public delegate void ClientDataHandler(ArraySegment<byte> data, Channel channel, int transportIndex);

/// <summary>Carries packets between a server and its clients. Received bytes last only for their event.</summary>
public abstract class Transport
{
    public event SideStateHandler? ServerStateChanged;

    public event SideStateHandler? ClientStateChanged;

    /// <summary>A client came or went, as the server side sees it.</summary>
    public event RemoteStateHandler? RemoteStateChanged;

    public event ServerDataHandler? ServerReceived;

    public event ClientDataHandler? ClientReceived;

    /// <summary>Asked about each request to connect; without it, a request that greets is admitted.</summary>
    public AdmissionHandler? Admitting { get; set; }

    /// <summary>What the client side greets the server with, in the same request by which it asks to connect.</summary>
    public virtual byte[] Greeting { get; set; } = [];

    /// <summary>Why the client side stopped last, told before its stop is reported.</summary>
    public virtual ClientEnding ClientEnding { get; protected set; }

    /// <summary>The place of this transport in its <see cref="MultiTransport"/>.</summary>
    public int Index { get; internal set; }

    /// <summary>Returns false when the side already runs or cannot start.</summary>
    public abstract bool Start(NetworkSide side);

    /// <summary>Returns false when the side was not running.</summary>
    public abstract bool Stop(NetworkSide side);

    public abstract bool StopConnection(int connectionId, bool immediately);

    public abstract void Shutdown();

    public abstract ConnectionState StateOf(NetworkSide side);

    public abstract ConnectionState StateOfConnection(int connectionId);

    /// <summary>The machine that the connection comes from, without a port; empty when it is unknown.</summary>
    public abstract string AddressOf(int connectionId);

    /// <summary>The socket on that machine that the connection comes from, where there is such a thing.</summary>
    public virtual string EndpointOf(int connectionId) => AddressOf(connectionId);

    /// <summary>What the connection greeted with when it asked to connect.</summary>
    public abstract ReadOnlySpan<byte> GreetingOf(int connectionId);

    /// <summary>The most bytes that travel on the channel without being split.</summary>
    public abstract int MaxPacketSize(Channel channel);

    public abstract void SendToServer(Channel channel, ArraySegment<byte> data);

    public abstract void SendToClient(Channel channel, ArraySegment<byte> data, int connectionId);

    /// <summary>Raises the events for what has arrived. Called at the start of a frame.</summary>
    public virtual void ProcessIncoming()
    {
    }

    /// <summary>Puts what was sent on the wire. Called at the end of a frame.</summary>
    public virtual void ProcessOutgoing()
    {
    }

    /// <summary>The answer to <paramref name="request"/>, the same from every transport.</summary>
    protected AdmissionAnswer Decide(in ConnectRequest request) =>
        Admitting?.Invoke(request) ?? Doorkeeper.Unattended(request);

    protected void ReportState(NetworkSide side, ConnectionState state) =>
        (side == NetworkSide.Server ? ServerStateChanged : ClientStateChanged)?.Invoke(state, Index);

    protected void ReportRemoteState(ConnectionState state, int connectionId) =>
        RemoteStateChanged?.Invoke(state, connectionId, Index);

    protected void DeliverToServer(ArraySegment<byte> data, Channel channel, int connectionId) =>
        ServerReceived?.Invoke(data, channel, connectionId, Index);

    protected void DeliverToClient(ArraySegment<byte> data, Channel channel) =>
        ClientReceived?.Invoke(data, channel, Index);
}
