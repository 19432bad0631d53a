namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Network;
using Features.Framework.Network.Owners;
using Trundle.Engine.Networking;

public static class PlayerConnections
{
    /// <summary>The client whose character this is. Only the server knows it.</summary>
    public static NetworkConnection? PlayerConnection(this Entity character) =>
        character.Has<PlayedBy>() ? character.Get<PlayedBy>().Connection : null;

    /// <summary>The character belongs to a player at another machine.</summary>
    public static bool IsAnotherPlayer(this Entity character) => character.Has<NetRemote>();

    /// <summary>
    /// The character is another peer's, so that what happens to it may happen as often as that peer likes: on the
    /// server a guest's, on any peer one that another peer moves.
    /// </summary>
    public static bool IsPeersCharacter(this Entity character) =>
        character.PlayerConnection() is { } connection ? connection.IsGuest() : character.IsMovedByAnotherPeer();
}
