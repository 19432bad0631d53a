/*
 * Runs a server side, a client side or both, each on its own UdpEndpoint, and turns the library's
 * callbacks into Transport events. Callbacks come while ProcessIncoming and ProcessOutgoing drive
 * the sockets, so both must be called every frame. On the server, Admit answers a request,
 * Remember gives the accepted peer an id, and Forget ends it. On the client, Ask sends the
 * request, and OnDisconnected either schedules another through _retryAt or stops the side with a
 * reason.
 */
namespace Trundle.Engine.Networking.Transports;

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Utils;

/// <summary>Datagrams over the network. The server listens on <paramref name="address"/> only.</summary>
public sealed class UdpTransport(string address, int port) : Transport
{
    /// <summary>Clients at once, the host's own included.</summary>
    public const int MaxClients = NetworkServer.MaxClients;

    private const int SafePacketBytes = 1000;

    // A busy host makes room within seconds, as connections that do not load run out of time.
    private const int BusyRetries = 20;
    /// <summary>
    /// With 20 retries, a client waits about 10 s in all before it gives up on a busy host.
    /// </summary>
    private const float BusyRetrySeconds = 0.5f;

    // A client that keeps being asked to prove its address hears nothing that it can use.
    private const int MostProofs = 2 * (BusyRetries + 1);

    /// <summary>
    /// Keyed by our own connection ids, not the library's. A connection counts as started exactly
    /// while it is in here.
    /// </summary>
    private readonly Dictionary<int, LiteNetPeer> _clients = [];
    private readonly Dictionary<int, byte[]> _greetings = [];

    // Accepted requests, by socket, until the library reports their peers.
    private readonly Dictionary<string, byte[]> _accepted = [];
    private readonly NetDataWriter _request = new();
    /// <summary>
    /// What the server last sent for the client to return in its next request; null in a first
    /// request.
    /// </summary>
    private ulong? _proof;
    private int _proofs;
    private UdpEndpoint? _server;
    private UdpEndpoint? _client;
    /// <summary>
    /// Set once connected, whereas _client exists from the first attempt on. Between the two,
    /// StateOf says Stopped, yet Start refuses and Stop works.
    /// </summary>
    private LiteNetPeer? _serverPeer;
    private IPEndPoint? _serverEndPoint;
    private bool _wasConnected;
    private int _busyRetries;
    /// <summary>
    /// A Stopwatch timestamp; 0 means that no retry is planned.
    /// </summary>
    private long _retryAt;
    /// <summary>
    /// Not reset when the server stops, so ids are not reused after a restart either.
    /// </summary>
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

        // Reports the stop at once. If the library tells of the same peer later, Forget finds the
        // id gone and does not report it twice.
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
        _clients.TryGetValue(connectionId, out var peer) ? peer.Address.ToString() : "";

    public override string EndpointOf(int connectionId) =>
        _clients.TryGetValue(connectionId, out var peer) ? $"{peer.Address}:{peer.Port}" : "";

    /// <summary>
    /// An unknown id yields a null array, which converts to an empty span.
    /// </summary>
    public override ReadOnlySpan<byte> GreetingOf(int connectionId) => _greetings.GetValueOrDefault(connectionId);

    public override int MaxPacketSize(Channel channel) => SafePacketBytes;

    public override void SendToServer(Channel channel, ArraySegment<byte> data) =>
        _serverPeer?.Send(data.AsSpan(), DeliveryOf(channel));

    /// <summary>
    /// Data for a connection that is already gone is dropped without an error.
    /// </summary>
    public override void SendToClient(Channel channel, ArraySegment<byte> data, int connectionId) =>
        _clients.GetValueOrDefault(connectionId)?.Send(data.AsSpan(), DeliveryOf(channel));

    public override void ProcessIncoming()
    {
        _server?.Receive();
        _client?.Receive();
    }

    /// <summary>The peers that the network library keeps on the server side, whatever their state.</summary>
    public int LibraryPeers => _server?.PeerCount ?? 0;

    public override void ProcessOutgoing()
    {
        // Comes before the flush, so that a proof received in this frame's ProcessIncoming is
        // answered in the same frame.
        RetryIfDue();
        _server?.Flush();
        _client?.Flush();
    }

    private bool StartServer()
    {
        // The running check comes first, which spares a second Start the name lookup.
        if (_server != null || Resolve() is not { } local)
            return false;

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.PeerConnectedEvent += Remember;
        // The tag is null for a peer that Remember never saw, and Forget ignores null.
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

    /// <summary>
    /// True means only that the attempt began; success is reported by OnConnected. When port is 0,
    /// this transport's server must be started first, because Port then gives the port that the
    /// system chose.
    /// </summary>
    private bool StartClient()
    {
        if (_client != null || Resolve() is not { } remote)
            return false;

        var listener = new EventBasedLiteNetListener();
        // This socket only reaches out, so anyone who asks to connect to it is turned away.
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += OnConnected;
        listener.PeerDisconnectedEvent += (_, info) => OnDisconnected(info);
        listener.NetworkReceiveEvent += (_, packet, delivery) =>
            DeliverToClient(packet.GetRemainingBytesSegment(), ChannelOf(delivery));

        // A server that listens on every interface is reached by its own client through loopback.
        if (remote.Equals(IPAddress.Any))
            remote = IPAddress.Loopback;

        // Bound to loopback when the server is on this machine, so nothing outside can reach the
        // socket. The 0 asks for any free port.
        _client = UdpEndpoint.Open(listener, IPAddress.IsLoopback(remote) ? IPAddress.Loopback : IPAddress.Any, 0);
        if (_client == null)
        {
            Log.Error("[Network] Cannot open a socket");
            return false;
        }

        (_serverEndPoint, _wasConnected, _busyRetries, _retryAt, _proof, _proofs) =
            (new IPEndPoint(remote, Port), false, 0, 0, null, 0);
        ClientEnding = ClientEnding.None;
        Ask();
        return true;
    }

    private bool StopServer()
    {
        if (_server == null)
            return false;

        _server.Close();
        // Cleared before the connections are forgotten, so handlers of their stops already see the
        // server as stopped.
        _server = null;
        // Iterates over a copy, as Forget removes from _clients. Every connection's stop is
        // reported before the server's own.
        foreach (var connectionId in _clients.Keys.ToList())
            Forget(connectionId);

        // A greeting left here could otherwise be given to a peer of the next server that comes
        // from the same socket.
        _accepted.Clear();

        ReportState(NetworkSide.Server, ConnectionState.Stopped);
        return true;
    }

    /// <summary>
    /// The state is cleared and the reason set before the report, so a handler can read
    /// ClientEnding and may even start the client again: nothing after the report touches the
    /// fields.
    /// </summary>
    private bool StopClient(ClientEnding ending = ClientEnding.None)
    {
        if (_client == null)
            return false;

        _client.Close();
        _client = null;
        _serverPeer = null;
        _retryAt = 0;
        ClientEnding = ending;
        ReportState(NetworkSide.Client, ConnectionState.Stopped);
        return true;
    }

    // Every refusal is sent once and is shorter than the request, and the library keeps nothing for it: the client
    // asks again by itself, and a forged source gets no more bytes than were sent in its name.
    private void Admit(LiteConnectionRequest request)
    {
        var asked = AdmissionWire.ReadRequest(request.RemoteEndPoint, request.Data.GetRemainingBytesSpan());
        var answer = Decide(asked);
        // Applies whatever Admitting decided. Busy rather than Full makes the client try again by
        // itself.
        if (answer.Verdict == Admission.Admitted && _clients.Count >= MaxClients)
            answer = new AdmissionAnswer(Admission.Busy);

        if (answer.Verdict == Admission.Admitted)
        {
            // Stored under the same address and port text that Remember builds from the peer; that
            // is how the greeting gets from the request to the connection id. The bytes are
            // copied, as they are needed after the request is done.
            _accepted[$"{request.RemoteEndPoint.Address}:{request.RemoteEndPoint.Port}"] = asked.Token.ToArray();
            request.Accept();
            return;
        }

        Span<byte> refusal = stackalloc byte[AdmissionWire.MaxRefusalBytes];
        request.RejectForce(refusal[..AdmissionWire.WriteRefusal(answer, refusal)]);
    }

    // The library hands a freed peer id to the next client; ours must never name two clients.
    private void Remember(LiteNetPeer peer)
    {
        var connectionId = _nextConnectionId++;
        _greetings[connectionId] = _accepted.Remove($"{peer.Address}:{peer.Port}", out var greeting) ? greeting : [];
        peer.Tag = connectionId;
        // The greeting, tag and peer are all in place before the report, so a handler can already
        // query the connection or send to it.
        _clients[connectionId] = peer;
        ReportRemoteState(ConnectionState.Started, connectionId);
    }

    private void Forget(int? connectionId)
    {
        // Remove succeeds once per id, which keeps the stop from being reported twice.
        if (connectionId is { } id && _clients.Remove(id))
        {
            ReportRemoteState(ConnectionState.Stopped, id);
            // Removed after the report, so a handler can still read GreetingOf, although AddressOf
            // and EndpointOf are already empty.
            _greetings.Remove(id);
        }
    }

    /// <summary>
    /// Needs an open _client and a set _serverEndPoint: StartClient has just set both, and
    /// RetryIfDue checks for the client.
    /// </summary>
    private void Ask()
    {
        Span<byte> request = stackalloc byte[AdmissionWire.RequestBytes + AdmissionWire.ProofBytes];
        _request.Reset();
        _request.Put(request[..AdmissionWire.WriteRequest(Greeting, _proof, request)]);
        _client!.Connect(_serverEndPoint!, _request);
    }

    private void ReceiveFromClient(LiteNetPeer peer, NetPacketReader packet, DeliveryMethod delivery)
    {
        // Packets may still come in from a peer that StopConnection has let go; they are dropped
        // here.
        if (peer.Tag is int connectionId && _clients.ContainsKey(connectionId))
            DeliverToServer(packet.GetRemainingBytesSegment(), ChannelOf(delivery), connectionId);
    }

    private void OnConnected(LiteNetPeer server)
    {
        _serverPeer = server;
        _wasConnected = true;
        ReportState(NetworkSide.Client, ConnectionState.Started);
    }

    private void OnDisconnected(DisconnectInfo info)
    {
        // The side was stopped here already, and its ending must not be overwritten by this late
        // news.
        if (_client == null)
            return;

        // A timeout, a lost connection or a rejection without data counts as Stranger, which is
        // not retried and ends below as Lost or NoAnswer.
        var refusal = info.Reason == DisconnectReason.ConnectionRejected && info.AdditionalData != null
            ? AdmissionWire.ReadRefusal(info.AdditionalData.GetRemainingBytesSpan())
            : new AdmissionAnswer(Admission.Stranger);
        // Asks again without a pause, since the time set is now. The asking itself is left to
        // RetryIfDue, outside this callback. Once MostProofs is reached, the case falls through to
        // the default ending.
        if (refusal is { Verdict: Admission.ProveAddress, Proof: { } proof } && _proofs < MostProofs)
        {
            (_proof, _proofs, _retryAt) = (proof, _proofs + 1, Stopwatch.GetTimestamp());
            return;
        }

        // The first request and 20 retries may all be answered with Busy; the 21st such answer
        // ends as HostBusy. The proof is replaced by the one in this answer, if any.
        if (refusal.Verdict == Admission.Busy && _busyRetries < BusyRetries)
        {
            (_proof, _busyRetries) = (refusal.Proof, _busyRetries + 1);
            Log.Info($"[Network] The host at {address}:{Port} is busy; trying again in {BusyRetrySeconds} s");
            // Timestamps count in Stopwatch.Frequency ticks a second, so the seconds are converted
            // first.
            _retryAt = Stopwatch.GetTimestamp() + (long)(BusyRetrySeconds * Stopwatch.Frequency);
            return;
        }

        var ending = refusal.Verdict switch
        {
            Admission.Full => ClientEnding.HostFull,
            Admission.Busy => ClientEnding.HostBusy,
            Admission.MachineFull => ClientEnding.MachineFull,
            Admission.HeldBack => ClientEnding.HeldBack,
            _ => _wasConnected ? ClientEnding.Lost : ClientEnding.NoAnswer,
        };
        var at = $"{address}:{Port}";
        Log.Warning(ending switch
        {
            ClientEnding.HostFull => $"[Network] The host at {at} is full ({MaxClients} players); try again later",
            ClientEnding.HostBusy => $"[Network] The host at {at} is still busy after {BusyRetries} tries; "
                + "try again later",
            ClientEnding.MachineFull => $"[Network] The host at {at} has {NetworkServer.MaxPlayersPerAddress} players "
                + "from this machine already",
            ClientEnding.HeldBack => $"[Network] The host at {at} takes no players from this machine for "
                + $"{HeldBackAddresses.HoldSeconds} s",
            ClientEnding.Lost => $"[Network] Lost the connection to {at}: {info.Reason}",
            _ => $"[Network] No connection to {at}: {info.Reason}",
        });
        // Runs inside the library's callback, so UdpEndpoint.Close puts off closing the socket
        // until the library returns.
        StopClient(ending);
    }

    private void RetryIfDue()
    {
        if (_retryAt == 0 || Stopwatch.GetTimestamp() < _retryAt || _client == null)
            return;

        // Cleared before asking, so that one plan leads to one request.
        _retryAt = 0;
        Ask();
    }

    /// <summary>
    /// Returns the first IPv4 address, as the sockets are opened without IPv6. A literal address
    /// needs no lookup; a name is looked up synchronously and holds up the frame. Failure is logged
    /// here, so callers just return false on null.
    /// </summary>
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

    /// <summary>
    /// Sequenced drops packets that arrive after a newer one, as Channel.Unreliable promises.
    /// ChannelOf must stay the inverse of this mapping.
    /// </summary>
    private static DeliveryMethod DeliveryOf(Channel channel) =>
        channel == Channel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced;

    private static Channel ChannelOf(DeliveryMethod delivery) =>
        delivery == DeliveryMethod.ReliableOrdered ? Channel.Reliable : Channel.Unreliable;
}
