namespace Trundle.Engine.Tests.Networking;

using System.Net;
using LiteNetLib;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>
/// A bare socket that asks a host to connect as a game does, and may stop short of what a game then does.
/// </summary>
internal sealed class RawSocket : IDisposable
{
    private readonly LiteNetManager _socket;
    private readonly IPEndPoint _host;
    private readonly byte[] _token = Guid.NewGuid().ToByteArray();
    private readonly byte[]? _raw;
    private bool _mustAsk;

    /// <param name="raw">What to ask with instead of the game's request, which then is never proved.</param>
    public RawSocket(int port, RawSocketBehaviour behaviour, string machine = "127.0.0.1", byte[]? raw = null)
    {
        var listener = new EventBasedLiteNetListener();
        _socket = new LiteNetManager(listener) { IPv6Enabled = false };
        _host = new IPEndPoint(IPAddress.Loopback, port);
        _raw = raw;
        Behaviour = behaviour;
        listener.PeerConnectedEvent += peer =>
        {
            IsIn = true;
            if (Behaviour == RawSocketBehaviour.Load)
                peer.Send([3], DeliveryMethod.ReliableOrdered);
        };
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            IsIn = false;
            if (info.Reason != DisconnectReason.ConnectionRejected || info.AdditionalData == null)
                return;

            var refusal = AdmissionWire.ReadRefusal(info.AdditionalData.GetRemainingBytesSpan());
            LastRefusal = refusal.Verdict;
            _mustAsk = refusal.Verdict is Admission.ProveAddress or Admission.Busy
                && Behaviour != RawSocketBehaviour.Silent;
            Proof = refusal.Proof ?? Proof;
        };
        _socket.StartInManualMode(IPAddress.Parse(machine), IPAddress.IPv6Loopback, 0);
        Ask();
    }

    public RawSocketBehaviour Behaviour { get; }

    public bool IsIn { get; private set; }

    public Admission? LastRefusal { get; private set; }

    public ulong? Proof { get; private set; }

    /// <summary>Asks to connect with the request it was given, and the proof it last heard of.</summary>
    public void Ask()
    {
        Span<byte> request = stackalloc byte[AdmissionWire.RequestBytes + AdmissionWire.ProofBytes];
        if (_raw != null)
            _socket.Connect(_host, _raw);
        else
            _socket.Connect(_host, request[..AdmissionWire.WriteRequest(_token, Proof, request)]);
    }

    public void Step()
    {
        _socket.PollEvents();
        _socket.ManualUpdate(1000 / 60f);
        if (_mustAsk)
        {
            _mustAsk = false;
            Ask();
        }
    }

    public void Dispose() => _socket.Stop();
}

internal enum RawSocketBehaviour
{
    /// <summary>Never asks again, as a forged source that hears nothing.</summary>
    Silent,

    /// <summary>Proves its address and greets, and then says nothing, as a game that never finishes loading.</summary>
    Greet,

    /// <summary>Proves, greets and says that it has loaded: a player that takes a slot.</summary>
    Load,
}
