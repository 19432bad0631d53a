namespace Trundle.Engine.Networking;

using System.Buffers.Binary;
using System.Net;
using System.Text;
using Trundle.Engine.Networking.Transports;

/// <summary>
/// What a request to connect and its refusal carry, for the host, its clients and any program that speaks to a host.
/// A request is the connection key, the client's token and, once the host has asked it to prove its address, the
/// proof that the host gave it. A refusal is one byte of reason, followed by a fresh proof when the client should ask
/// again.
/// </summary>
public static class AdmissionWire
{
    /// <summary>Tells a game of this version from a stray packet or an older game; it is no secret.</summary>
    public const string ConnectionKey = "trundle-3";

    /// <summary>The length of a client's token, by which a host tells its own client from the others.</summary>
    public const int TokenBytes = 16;

    /// <summary>The length of a proof that a client hears at its address.</summary>
    public const int ProofBytes = sizeof(ulong);

    /// <summary>The most bytes a refusal carries.</summary>
    public const int MaxRefusalBytes = 1 + ProofBytes;

    private const byte FullCode = 1;
    private const byte BusyCode = 2;
    private const byte HeldBackCode = 3;
    private const byte ProveCode = 4;
    private const byte MachineFullCode = 5;
    private const byte StrangerCode = 6;

    private static readonly byte[] KeyBytes = Encoding.ASCII.GetBytes(ConnectionKey);

    /// <summary>The bytes of a request without a proof.</summary>
    public static int RequestBytes => KeyBytes.Length + TokenBytes;

    /// <summary>Reads what a request to connect from <paramref name="from"/> carries.</summary>
    public static ConnectRequest ReadRequest(IPEndPoint from, ReadOnlySpan<byte> data)
    {
        var greets = data.StartsWith(KeyBytes)
            && data.Length is var length
            && (length == KeyBytes.Length + TokenBytes || length == KeyBytes.Length + TokenBytes + ProofBytes);
        if (!greets)
            return new ConnectRequest(from, greets: false, [], null);

        var token = data.Slice(KeyBytes.Length, TokenBytes);
        var proof = data.Length > RequestBytes ? BinaryPrimitives.ReadUInt64LittleEndian(data[RequestBytes..]) : 0;
        return new ConnectRequest(from, greets: true, token, data.Length > RequestBytes ? proof : null);
    }

    /// <summary>Writes a request that greets with <paramref name="token"/>; returns its length.</summary>
    public static int WriteRequest(ReadOnlySpan<byte> token, ulong? proof, Span<byte> into)
    {
        KeyBytes.CopyTo(into);
        token.CopyTo(into[KeyBytes.Length..]);
        if (proof is not { } shown)
            return KeyBytes.Length + token.Length;

        BinaryPrimitives.WriteUInt64LittleEndian(into[(KeyBytes.Length + token.Length)..], shown);
        return KeyBytes.Length + token.Length + ProofBytes;
    }

    /// <summary>Writes the refusal of <paramref name="answer"/>; returns its length.</summary>
    public static int WriteRefusal(AdmissionAnswer answer, Span<byte> into)
    {
        into[0] = CodeOf(answer.Verdict);
        if (answer.Proof is not { } proof)
            return 1;

        BinaryPrimitives.WriteUInt64LittleEndian(into[1..], proof);
        return MaxRefusalBytes;
    }

    /// <summary>The byte by which a refusal says <paramref name="verdict"/>.</summary>
    public static byte CodeOf(Admission verdict) => verdict switch
    {
        Admission.Full => FullCode,
        Admission.Busy => BusyCode,
        Admission.HeldBack => HeldBackCode,
        Admission.ProveAddress => ProveCode,
        Admission.MachineFull => MachineFullCode,
        _ => StrangerCode,
    };

    /// <summary>Reads a refusal; a stranger's for anything that is none of ours.</summary>
    public static AdmissionAnswer ReadRefusal(ReadOnlySpan<byte> data)
    {
        var verdict = data.IsEmpty ? Admission.Stranger : data[0] switch
        {
            FullCode => Admission.Full,
            BusyCode => Admission.Busy,
            HeldBackCode => Admission.HeldBack,
            ProveCode => Admission.ProveAddress,
            MachineFullCode => Admission.MachineFull,
            _ => Admission.Stranger,
        };
        ulong? proof = data.Length == MaxRefusalBytes ? BinaryPrimitives.ReadUInt64LittleEndian(data[1..]) : null;
        return new AdmissionAnswer(verdict, verdict == Admission.Stranger ? null : proof);
    }
}
