namespace Features.Framework.Network;

using System.Diagnostics.CodeAnalysis;
using Trundle.Engine.Networking;

/// <summary>
/// The game's lines that another peer's messages, joins and leaves cause, which that peer may repeat as often as it
/// likes: they go through the network's <see cref="PeerLines"/>, while the lines of this peer's own play go to the
/// log as they are.
/// </summary>
public static class GuestLines
{
    /// <summary>Writes <paramref name="message"/> as a line of <paramref name="kind"/> if a peer caused it.</summary>
    public static void Info(this PeerLines lines, bool isPeers, string kind, string message)
    {
        if (isPeers)
            lines.Info(kind, message);
        else
            Log.Info(message);
    }

    /// <inheritdoc cref="Info(PeerLines, bool, string, string)"/>
    public static void Warning(this PeerLines lines, bool isPeers, string kind, string message)
    {
        if (isPeers)
            lines.Warning(kind, message);
        else
            Log.Warning(message);
    }

    /// <summary>
    /// Writes <paramref name="message"/> as a line of <paramref name="kind"/> of the session that the entity's object
    /// is in, when a peer caused it. An entity that is on no network is this peer's own.
    /// </summary>
    public static void Info(this Entity about, bool isPeers, string kind, string message)
    {
        if (isPeers && LinesOf(about) is { } lines)
            lines.Info(kind, message);
        else
            Log.Info(message);
    }

    /// <inheritdoc cref="Info(Entity, bool, string, string)"/>
    public static void Warning(this Entity about, bool isPeers, string kind, string message)
    {
        if (isPeers && LinesOf(about) is { } lines)
            lines.Warning(kind, message);
        else
            Log.Warning(message);
    }

    /// <summary>Whether another peer moves the entity's object, and so decides much of what happens to it.</summary>
    public static bool IsMovedByAnotherPeer(this Entity entity) =>
        entity.Has<NetObject>() && entity.Get<NetObject>().NetworkObject is { IsController: false };

    /// <summary>A guest's connection, as the server knows it: any but the host's own client's.</summary>
    public static bool IsGuest([NotNullWhen(true)] this NetworkConnection? connection) =>
        connection is { IsLocal: false };

    private static PeerLines? LinesOf(Entity entity) =>
        entity.Has<NetObject>() ? entity.Get<NetObject>().NetworkObject?.Manager?.PeerLines : null;
}
