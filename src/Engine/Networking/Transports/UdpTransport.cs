namespace Trundle.Engine.Networking.Transports;

using System.Net;
using System.Net.Sockets;
using LiteNetLib;

/// <summary>Datagrams over the network. The server listens on <paramref name="address"/> only.</summary>
public sealed class UdpTransport(string address, int port) : Transport
{
    /// <summary>What a client shows to be let in: it tells a game from a stray packet, and is no secret.</summary>
    public const string ConnectionKey = "trundle-1";

    /// <summary>Clients at once, the host's own included.</summary>
    public const int MaxClients = 16;

    private const int SafePacketBytes = 1000;

    // Told to a client that is turned away, so that it can say why.
    private static readonly byte[] FullReason = [1];

    private readonly Dictionary<int, LiteNetPeer> _clients = [];
    private UdpEndpoint? _server;
    private UdpEndpoint? _client;
    private LiteNetPeer? _serverPeer;
    private int _nextConnectionId;

    /// <summary>The port in use; differs from the requested one when 0 asked for any free port.</summary>
    public int Port => _server?.LocalPort ?? port;

    public override bool Start(NetworkSide side) => side == NetworkSide.Server ? StartServer() : StartClient();

    public override bool Stop(NetworkSide side) => side == NetworkSide.Server ? StopServer() : StopClient();

    public override bool StopConnection(int connectionId, bool immediately)
    {
        if (!_clients.TryGetValue(connectionId, out var peer))
            return false;

        if (immediately)
            peer.NetManager.DisconnectPeerForce(peer);
        else
            peer.Disconnect();

        Forget(connectionId);
        return true;
    }

    public override void Shutdown()
    {
        StopClient();
        StopServer();
    }

    public override ConnectionState StateOf(NetworkSide side) =>
        StartedIf(side == NetworkSide.Server ? _server != null : _serverPeer != null);

    public override ConnectionState StateOfConnection(int connectionId) =>
        StartedIf(_clients.ContainsKey(connectionId));

    public override string AddressOf(int connectionId) =>
        _clients.TryGetValue(connectionId, out var peer) ? $"udp://{peer.Address}:{peer.Port}" : "";

    public override int MaxPacketSize(Channel channel) => SafePacketBytes;

    public override void SendToServer(Channel channel, ArraySegment<byte> data) =>
        _serverPeer?.Send(data.AsSpan(), DeliveryOf(channel));

    public override void SendToClient(Channel channel, ArraySegment<byte> data, int connectionId) =>
        _clients.GetValueOrDefault(connectionId)?.Send(data.AsSpan(), DeliveryOf(channel));

    public override void ProcessIncoming()
    {
        _server?.Receive();
        _client?.Receive();
    }

    public override void ProcessOutgoing()
    {
        _server?.Flush();
        _client?.Flush();
    }

    private bool StartServer()
    {
        if (_server != null || Resolve() is not { } local)
            return false;

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.PeerConnectedEvent += Remember;
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer.Tag as int?);
        listener.NetworkReceiveEvent += ReceiveFromClient;
        _server = UdpEndpoint.Open(listener, local, port);
        if (_server == null)
        {
            Log.Error($"[Network] Cannot listen on {address}:{port}");
            return false;
        }

        ReportState(NetworkSide.Server, ConnectionState.Started);
        return true;
    }

    private bool StartClient()
    {
        if (_client != null || Resolve() is not { } remote)
            return false;

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += OnConnected;
        listener.PeerDisconnectedEvent += (_, info) => OnDisconnected(info);
        listener.NetworkReceiveEvent += (_, packet, delivery) =>
            DeliverToClient(packet.GetRemainingBytesSegment(), ChannelOf(delivery));

        // A server that listens on every interface is reached by its own client through loopback.
        if (remote.Equals(IPAddress.Any))
            remote = IPAddress.Loopback;

        _client = UdpEndpoint.Open(listener, IPAddress.IsLoopback(remote) ? IPAddress.Loopback : IPAddress.Any, 0);
        if (_client == null)
        {
            Log.Error("[Network] Cannot open a socket");
            return false;
        }

        _client.Connect(new IPEndPoint(remote, Port), ConnectionKey);
        return true;
    }

    private bool StopServer()
    {
        if (_server == null)
            return false;

        _server.Close();
        _server = null;
        foreach (var connectionId in _clients.Keys.ToList())
            Forget(connectionId);

        ReportState(NetworkSide.Server, ConnectionState.Stopped);
        return true;
    }

    private bool StopClient()
    {
        if (_client == null)
            return false;

        _client.Close();
        _client = null;
        _serverPeer = null;
        ReportState(NetworkSide.Client, ConnectionState.Stopped);
        return true;
    }

    private void Admit(LiteConnectionRequest request)
    {
        if (_clients.Count < MaxClients)
            request.AcceptIfKey(ConnectionKey);
        else
            request.Reject(FullReason);
    }

    // The library hands a freed peer id to the next client; ours must never name two clients.
    private void Remember(LiteNetPeer peer)
    {
        var connectionId = _nextConnectionId++;
        peer.Tag = connectionId;
        _clients[connectionId] = peer;
        ReportRemoteState(ConnectionState.Started, connectionId);
    }

    private void Forget(int? connectionId)
    {
        if (connectionId is { } id && _clients.Remove(id))
            ReportRemoteState(ConnectionState.Stopped, id);
    }

    private void ReceiveFromClient(LiteNetPeer peer, NetPacketReader packet, DeliveryMethod delivery)
    {
        if (peer.Tag is int connectionId && _clients.ContainsKey(connectionId))
            DeliverToServer(packet.GetRemainingBytesSegment(), ChannelOf(delivery), connectionId);
    }

    private void OnConnected(LiteNetPeer server)
    {
        _serverPeer = server;
        ReportState(NetworkSide.Client, ConnectionState.Started);
    }

    private void OnDisconnected(DisconnectInfo info)
    {
        if (_client == null)
            return;

        if (info.Reason == DisconnectReason.ConnectionRejected && IsFullReason(info.AdditionalData))
            Log.Warning($"[Network] The host at {address}:{Port} is full ({MaxClients} players); try again later");
        else
            Log.Warning($"[Network] No connection to {address}:{Port}: {info.Reason}");

        StopClient();
    }

    private static bool IsFullReason(NetPacketReader? data) =>
        data is { AvailableBytes: 1 } && data.PeekByte() == FullReason[0];

    private IPAddress? Resolve()
    {
        try
        {
            var found = IPAddress.TryParse(address, out var literal) ? [literal] : Dns.GetHostAddresses(address);
            if (Array.Find(found, candidate => candidate.AddressFamily == AddressFamily.InterNetwork) is { } resolved)
                return resolved;

            Log.Error($"[Network] '{address}' has no IPv4 address");
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            Log.Error($"[Network] Cannot resolve '{address}': {error.Message}");
        }

        return null;
    }

    private static ConnectionState StartedIf(bool running) =>
        running ? ConnectionState.Started : ConnectionState.Stopped;

    private static DeliveryMethod DeliveryOf(Channel channel) =>
        channel == Channel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced;

    private static Channel ChannelOf(DeliveryMethod delivery) =>
        delivery == DeliveryMethod.ReliableOrdered ? Channel.Reliable : Channel.Unreliable;
}
