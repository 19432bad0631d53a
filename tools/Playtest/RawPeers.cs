namespace Trundle.Playtest;

using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>What raw peers do once they have asked to connect.</summary>
public enum RawBehaviour
{
    /// <summary>Ask with the game's key alone and never greet.</summary>
    Idle,

    /// <summary>Greet and then say nothing, as a game that never finishes loading.</summary>
    Greet,

    /// <summary>Greet and say that they have loaded, and then say nothing: players that take a slot each.</summary>
    GreetAndLoad,

    /// <summary>
    /// Greet and never load; turned away, ask again from the same socket every half second with the same request, as
    /// a program would from addresses that it forges and whose answers it never hears.
    /// </summary>
    GreetAndAskAgain,

    /// <summary>
    /// Greet and never load; turned away, ask again from the same socket every half second with what the refusal
    /// gave, as a game does, from machines of its own.
    /// </summary>
    GreetAndProveAgain,
}

/// <summary>
/// Bare sockets on loopback that ask a host to connect with the game's key, and are no game. Each proves its address
/// when asked to, as a game does, unless it plays one whose answers never reach it; each of them that is otherwise
/// refused or let go asks again at once from a fresh socket, from the next of its addresses in turn, as a hostile
/// program may; with <c>junk</c> each also sends junk right after asking and again once it is in.
/// </summary>
public sealed class RawPeers : IDisposable
{
    private const byte Loaded = 3;
    private const int JunkPerSocket = 2;
    private const int JunkBytes = 24;

    // A peer that has heard nothing by then is given up for a fresh socket; one that has proved its address may be on
    // its way in, and giving it up would leave the host a connection that never loads.
    private const float PatienceSeconds = 1;

    // As a game asks again when a busy host turns it away.
    private const float AskAgainSeconds = 0.5f;

    // Bounds the fresh sockets that one call opens to keep up the rate.
    private const int MostOpenedPerCall = 64;

    private readonly IPEndPoint _host;
    private readonly IPAddress[] _addresses;
    private readonly RawBehaviour _behaviour;
    private readonly bool _junk;
    private readonly float _requestsPerSecond;
    private readonly Slot[] _slots;
    private readonly Random _random = new(1);
    private readonly Stopwatch _since = Stopwatch.StartNew();
    private int _nextAddress;

    /// <param name="requestsPerSecond">Fresh sockets that ask at least this often in all, if refusals are slow.</param>
    public RawPeers(
        int port,
        int count,
        RawBehaviour behaviour,
        IReadOnlyList<string>? addresses = null,
        bool junk = false,
        float requestsPerSecond = 0)
    {
        _host = new IPEndPoint(IPAddress.Loopback, port);
        _addresses = [.. (addresses ?? ["127.0.0.1"]).Select(IPAddress.Parse)];
        (_behaviour, _junk, _requestsPerSecond) = (behaviour, junk, requestsPerSecond);
        _slots = new Slot[count];
        for (var index = 0; index < count; index++)
            _slots[index] = Open();
    }

    /// <summary>Requests to connect sent so far, each from a socket of its own.</summary>
    public int Requests { get; private set; }

    /// <summary>How many times a connection of these has been refused or has ended.</summary>
    public int Ends { get; private set; }

    /// <summary>How many of these are in at the moment.</summary>
    public int Connected => _slots.Count(slot => slot.IsIn);

    /// <summary>The addresses that have a connection in at the moment, with how many each.</summary>
    public Dictionary<string, int> ConnectedByAddress() => _slots.Where(slot => slot.IsIn)
        .GroupBy(slot => slot.Address).ToDictionary(group => group.Key, group => group.Count());

    /// <summary>Runs each socket, and asks again from a fresh one for each that was refused or let go.</summary>
    public void KeepUp()
    {
        for (var index = 0; index < _slots.Length; index++)
        {
            var slot = _slots[index];
            slot.Socket.PollEvents();
            slot.Socket.ManualUpdate(slot.StepMs());

            // The library takes a new request to the same host only once it has let the refused one go.
            if (slot.MustProve)
            {
                slot.MustProve = false;
                Ask(slot);
            }

            if (_behaviour is RawBehaviour.GreetAndAskAgain or RawBehaviour.GreetAndProveAgain)
                AskAgainIfDue(slot);
            else if (slot.HasEnded || (!slot.IsIn && slot.Proof == null && slot.Age > PatienceSeconds))
                Replace(index);
        }

        // Refusals that come slowly must not slow the flood down, and a socket on its way in is let be.
        for (var opened = 0; opened < MostOpenedPerCall && Requests < _requestsPerSecond * _since.Elapsed.TotalSeconds;
            opened++)
        {
            var waiting = Array.FindIndex(_slots, slot => slot.HasEnded);
            if (waiting < 0)
                break;

            Replace(waiting);
        }
    }

    public void Dispose()
    {
        foreach (var slot in _slots)
            slot.Socket.Stop();
    }

    private void AskAgainIfDue(Slot slot)
    {
        if (!slot.HasEnded || slot.SinceEnded < AskAgainSeconds)
            return;

        slot.HasEnded = false;
        Ask(slot);
    }

    private void Ask(Slot slot)
    {
        var request = new byte[AdmissionWire.RequestBytes + AdmissionWire.ProofBytes];
        var length = AdmissionWire.WriteRequest(slot.Token, slot.Proof, request);
        slot.Socket.Connect(_host, request.AsSpan(0, length));
        Requests++;
    }

    private void Replace(int index)
    {
        _slots[index].Socket.Stop();
        _slots[index] = Open();
    }

    private Slot Open()
    {
        var address = _addresses[_nextAddress++ % _addresses.Length];
        var listener = new EventBasedLiteNetListener();
        var socket = new LiteNetManager(listener) { IPv6Enabled = false, UnconnectedMessagesEnabled = true };
        var slot = new Slot(socket, address.ToString());
        listener.PeerConnectedEvent += peer =>
        {
            slot.IsIn = true;
            if (_behaviour == RawBehaviour.GreetAndLoad)
                peer.Send([Loaded], DeliveryMethod.ReliableOrdered);

            for (var count = 0; _junk && count < JunkPerSocket; count++)
                peer.Send(Junk(), DeliveryMethod.ReliableOrdered);
        };
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            var refusal = info.Reason == DisconnectReason.ConnectionRejected && info.AdditionalData != null
                ? AdmissionWire.ReadRefusal(info.AdditionalData.GetRemainingBytesSpan())
                : default;
            if (_behaviour != RawBehaviour.GreetAndAskAgain)
                slot.Proof = refusal.Proof;

            if (refusal.Verdict == Admission.ProveAddress && _behaviour is not (RawBehaviour.Idle
                or RawBehaviour.GreetAndAskAgain))
            {
                slot.MustProve = true;
                return;
            }

            (slot.IsIn, slot.HasEnded) = (false, true);
            slot.Ended();
            Ends++;
        };
        if (!socket.StartInManualMode(address, IPAddress.IPv6Loopback, 0))
            throw new ScenarioFailure($"Expected: a socket on {address}");

        slot.Token = _behaviour == RawBehaviour.Idle ? [] : Junk(AdmissionWire.TokenBytes);
        Ask(slot);
        for (var count = 0; _junk && count < JunkPerSocket; count++)
            socket.SendUnconnectedMessage(Junk(), _host);

        return slot;
    }

    private byte[] Junk(int length = 0)
    {
        var bytes = new byte[length > 0 ? length : _random.Next(1, JunkBytes)];
        _random.NextBytes(bytes);
        return bytes;
    }

    private sealed class Slot(LiteNetManager socket, string address)
    {
        private readonly Stopwatch _age = Stopwatch.StartNew();
        private long _steppedAt = Stopwatch.GetTimestamp();
        private long _endedAt;

        public LiteNetManager Socket { get; } = socket;

        public string Address { get; } = address;

        public bool IsIn { get; set; }

        public bool HasEnded { get; set; }

        public bool MustProve { get; set; }

        public byte[] Token { get; set; } = [];

        public ulong? Proof { get; set; }

        public double SinceEnded => Stopwatch.GetElapsedTime(_endedAt).TotalSeconds;

        public void Ended() => _endedAt = Stopwatch.GetTimestamp();

        public double Age => _age.Elapsed.TotalSeconds;

        public float StepMs()
        {
            var elapsed = (float)Stopwatch.GetElapsedTime(_steppedAt).TotalMilliseconds;
            _steppedAt = Stopwatch.GetTimestamp();
            return elapsed;
        }
    }
}
