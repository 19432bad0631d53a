namespace Trundle.Playtest.Door;

using System.Diagnostics;
using System.Net;
using LiteNetLib;

/// <summary>
/// Peers on sockets of their own, on loopback addresses of their own, that ask as the game's client does: they greet,
/// hear every answer and bring back whatever a refusal asks them to, at once or, when the host is busy, half a second
/// later from the same socket; they never say that they have loaded, or, if told to, say so just in time and leave.
/// One refused for good, or let go or gone, asks again from a fresh socket on the next address.
/// </summary>
public sealed class NeverLoadingPeers : IDisposable
{
    private const float AskAgainWhenBusySeconds = 0.5f;
    private const byte Loaded = 3;

    // Long enough for the host to hear that it has loaded before it hears it go.
    private const float LeaveAfterSeconds = 0.3f;

    private readonly IPEndPoint _host;
    private readonly IPAddress[] _addresses;
    private readonly ConnectRequests _requests;
    private readonly Peer[] _peers;
    private readonly Random _random = new(5);
    private readonly float? _loadAfterSeconds;
    private int _nextAddress;

    /// <param name="loadAfterSeconds">When a peer that is let in says that it has loaded and leaves, if ever.</param>
    public NeverLoadingPeers(
        IPEndPoint host,
        ConnectRequests requests,
        int count,
        IEnumerable<string> addresses,
        float? loadAfterSeconds = null)
    {
        (_host, _requests, _loadAfterSeconds) = (host, requests, loadAfterSeconds);
        _addresses = [.. addresses.Select(IPAddress.Parse)];
        _peers = new Peer[count];
        for (var index = 0; index < count; index++)
            _peers[index] = Open();
    }

    public int Requests { get; private set; }

    public int LetIn { get; private set; }

    public int Refused { get; private set; }

    public int Connected => _peers.Count(peer => peer.IsIn);

    /// <summary>How many said in time that they had loaded, and left.</summary>
    public int Loads { get; private set; }

    public void KeepUp()
    {
        for (var index = 0; index < _peers.Length; index++)
        {
            var peer = _peers[index];
            peer.Socket.PollEvents();
            peer.Socket.ManualUpdate(peer.StepMs());
            if (peer.IsDone)
            {
                peer.Socket.Stop();
                _peers[index] = Open();
            }
            else if (peer.AskAt is { } at && Stopwatch.GetTimestamp() >= at)
            {
                peer.AskAt = null;
                Ask(peer);
            }
            else if (peer.LoadAt is { } loadAt && Stopwatch.GetTimestamp() >= loadAt && peer.Server is { } server)
            {
                // Loaded in time, it counts against nobody; gone right after, it frees the slot to take it again.
                server.Send([Loaded], DeliveryMethod.ReliableOrdered);
                peer.LoadAt = null;
                peer.LeaveAt = Stopwatch.GetTimestamp() + (long)(LeaveAfterSeconds * Stopwatch.Frequency);
                Loads++;
            }
            else if (peer.LeaveAt is { } leaveAt && Stopwatch.GetTimestamp() >= leaveAt)
            {
                peer.LeaveAt = null;
                peer.Server?.Disconnect();
            }
        }
    }

    public void Dispose()
    {
        foreach (var peer in _peers)
            peer.Socket.Stop();
    }

    private Peer Open()
    {
        var address = _addresses[_nextAddress++ % _addresses.Length];
        var listener = new EventBasedLiteNetListener();
        var socket = new LiteNetManager(listener) { IPv6Enabled = false };
        var peer = new Peer(socket, _random.GetItems(ConnectRequests.AllBytes, ConnectRequests.TokenBytes));
        listener.PeerConnectedEvent += server =>
        {
            (peer.IsIn, peer.Server) = (true, server);
            LetIn++;
            if (_loadAfterSeconds is { } seconds)
                peer.LoadAt = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        };
        listener.PeerDisconnectedEvent += (_, info) => Ended(peer, info);
        if (!socket.StartInManualMode(address, IPAddress.IPv6Loopback, 0))
            throw new ScenarioFailure($"Expected: a socket on {address}");

        Ask(peer);
        return peer;
    }

    private void Ended(Peer peer, DisconnectInfo info)
    {
        var reason = info.Reason == DisconnectReason.ConnectionRejected && info.AdditionalData != null
            ? info.AdditionalData.GetRemainingBytesSpan()
            : [];
        var bringBack = ConnectRequests.ToBringBack(reason);
        if (peer.IsIn || peer.Server != null || bringBack.IsEmpty)
        {
            peer.IsDone = true;
            peer.IsIn = false;
            Refused++;
            return;
        }

        // The library takes the socket's next request only once it has let the refused one go: the next round.
        peer.BroughtBack = bringBack.ToArray();
        var wait = reason[0] == ConnectRequests.BusyCode ? AskAgainWhenBusySeconds : 0;
        peer.AskAt = Stopwatch.GetTimestamp() + (long)(wait * Stopwatch.Frequency);
    }

    private void Ask(Peer peer)
    {
        peer.Socket.Connect(_host, _requests.Greeting(peer.Token, peer.BroughtBack));
        Requests++;
    }

    private sealed class Peer(LiteNetManager socket, byte[] token)
    {
        private long _steppedAt = Stopwatch.GetTimestamp();

        public LiteNetManager Socket { get; } = socket;

        public byte[] Token { get; } = token;

        public byte[] BroughtBack { get; set; } = [];

        public bool IsIn { get; set; }

        public bool IsDone { get; set; }

        public long? AskAt { get; set; }

        public long? LoadAt { get; set; }

        public long? LeaveAt { get; set; }

        public LiteNetPeer? Server { get; set; }

        public float StepMs()
        {
            var elapsed = (float)Stopwatch.GetElapsedTime(_steppedAt).TotalMilliseconds;
            _steppedAt = Stopwatch.GetTimestamp();
            return elapsed;
        }
    }
}
