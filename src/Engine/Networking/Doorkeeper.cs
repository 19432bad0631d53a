namespace Trundle.Engine.Networking;

using System.Buffers.Binary;
using System.Security.Cryptography;
using Trundle.Engine.Networking.Transports;

/// <summary>
/// Answers every request to connect with one decision. Nothing is kept or counted for a request until it brings back
/// a proof that its address hears the host: a keyed hash of its address, port and token and of the time, which the
/// host makes again to check it and never stores. Whoever proved its address may come in while there is a slot, but
/// a machine holds only a few, loads one at a time, and none while it is held back; and the machines that a busy host
/// turned away come in turn, the one that has waited longest first.
/// </summary>
public sealed class Doorkeeper
{
    /// <summary>How long, in seconds of admission time, a proof is good for at least; twice this at most.</summary>
    public const float ProofSeconds = 2;

    /// <summary>Connections of one machine that may be loading at once.</summary>
    public const int LoadingPerAddress = 1;

    /// <summary>
    /// How long, in seconds of admission time, a client must have stayed since it loaded to count toward a full
    /// host, so that peers that load and leave a moment later never tell a guest that there is no room.
    /// </summary>
    public const float StayedSeconds = NetworkServer.HandshakeSeconds;

    // A stall of the host's own, such as a map load, must not count against those waiting at its door.
    private const float LongestStepSeconds = 0.25f;

    private const int EndpointBytes = 16 + sizeof(ushort) + AdmissionWire.TokenBytes + 1 + sizeof(long);

    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);
    private readonly HeldBackAddresses _heldBack = new();
    private readonly TurnedAway _turnedAway = new();
    private readonly Func<string, bool> _couldCome;
    private IAdmissionRoom? _room;

    public Doorkeeper() => _couldCome = address => _room != null && CouldCome(address, _room);

    /// <summary>
    /// Seconds of real time in which the host was running, which is what every wait at the door is measured in.
    /// </summary>
    public float Now { get; private set; }

    /// <summary>Machines in the line.</summary>
    public int Waiting => _turnedAway.Count;

    /// <summary>Moves the door's time on by a frame's real time, leaving out what it took beyond a moment.</summary>
    public void Advance(float realSeconds) => Now += Math.Clamp(realSeconds, 0, LongestStepSeconds);

    /// <summary>What a transport without a host says: a request that greets comes in, others are strangers'.</summary>
    public static AdmissionAnswer Unattended(in ConnectRequest request) =>
        new(request.Greets ? Admission.Admitted : Admission.Stranger);

    public AdmissionAnswer Decide(in ConnectRequest request, IAdmissionRoom room)
    {
        if (!request.Greets)
            return new AdmissionAnswer(Admission.Stranger);

        if (room.IsOwn(request.Token))
            return new AdmissionAnswer(room.Taken < NetworkServer.MaxClients ? Admission.Admitted : Admission.Busy);

        var step = (long)(Now / ProofSeconds);
        var asksAgain = Shows(request, Admission.Busy, step);
        if (!asksAgain && !Shows(request, Admission.ProveAddress, step))
            return new AdmissionAnswer(Admission.ProveAddress, ProofOf(request, Admission.ProveAddress, step));

        var address = request.From.Address.ToString();
        _room = room;
        try
        {
            var verdict = room.LoadedBy(Now - StayedSeconds) >= NetworkServer.MaxClients ? Admission.Full
                : _heldBack.IsHeldBack(address, Now) ? Admission.HeldBack
                : room.HeldBy(address) >= NetworkServer.MaxPlayersPerAddress ? Admission.MachineFull
                : room.Taken >= NetworkServer.MaxClients || room.LoadingAt(address) >= LoadingPerAddress
                    || !_turnedAway.MayCome(address, _couldCome, Now) ? Admission.Busy
                : Admission.Admitted;
            if (verdict == Admission.Admitted)
                _turnedAway.Served(address, Now);
            else if (verdict == Admission.Busy && asksAgain)
                _turnedAway.Note(address, Now);

            return new AdmissionAnswer(
                verdict, verdict == Admission.Busy ? ProofOf(request, Admission.Busy, step) : null);
        }
        finally
        {
            _room = null;
        }
    }

    /// <summary>Counts a connection of <paramref name="address"/> that never loaded; true if so held back.</summary>
    public bool CountUnloaded(string address) => _heldBack.CountUnloaded(address, Now);

    public bool IsHeldBack(string address) => _heldBack.IsHeldBack(address, Now);

    /// <summary>
    /// Notes that a connection of <paramref name="address"/> left, which loaded at <paramref name="loadedAt"/> if at
    /// all: one that did not stay makes its machine wait as if it had just had its turn.
    /// </summary>
    public void Left(string address, float? loadedAt)
    {
        if (loadedAt is not { } loaded || Now - loaded < StayedSeconds)
            _turnedAway.LeftEarly(address, Now);
    }

    // A machine in the line stands aside while it could not come in anyway.
    private bool CouldCome(string address, IAdmissionRoom room) =>
        !_heldBack.IsHeldBack(address, Now)
        && room.HeldBy(address) < NetworkServer.MaxPlayersPerAddress
        && room.LoadingAt(address) < LoadingPerAddress;

    // The proof of a busy refusal differs from that of the first answer, so that only a machine one of whose sockets
    // was turned away as busy, and asks again, takes a place in the line.
    private bool Shows(in ConnectRequest request, Admission answer, long step) =>
        request.Proof is { } proof
        && (proof == ProofOf(request, answer, step) || proof == ProofOf(request, answer, step - 1));

    private ulong ProofOf(in ConnectRequest request, Admission answer, long step)
    {
        Span<byte> signed = stackalloc byte[EndpointBytes];
        request.From.Address.TryWriteBytes(signed, out var length);
        BinaryPrimitives.WriteUInt16LittleEndian(signed[length..], (ushort)request.From.Port);
        length += sizeof(ushort);
        request.Token.CopyTo(signed[length..]);
        length += request.Token.Length;
        signed[length++] = AdmissionWire.CodeOf(answer);
        BinaryPrimitives.WriteInt64LittleEndian(signed[length..], step);
        length += sizeof(long);

        Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(_key, signed[..length], hash);
        return BinaryPrimitives.ReadUInt64LittleEndian(hash);
    }
}
