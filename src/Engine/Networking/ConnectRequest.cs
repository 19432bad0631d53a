namespace Trundle.Engine.Networking;

using System.Net;

/// <summary>A request to connect, as it arrived: held only while it is answered.</summary>
public readonly ref struct ConnectRequest(IPEndPoint from, bool greets, ReadOnlySpan<byte> token, ulong? proof)
{
    /// <summary>The source that the request claims, which anybody on the network can forge.</summary>
    public IPEndPoint From { get; } = from;

    /// <summary>Whether it came with the game's connection key and a token.</summary>
    public bool Greets { get; } = greets;

    public ReadOnlySpan<byte> Token { get; } = token;

    /// <summary>The proof that the host gave this socket when it asked before, if it brought one.</summary>
    public ulong? Proof { get; } = proof;
}
