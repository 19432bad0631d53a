namespace Features._TheGame.PlayerSpawn;

using Features._TheGame.Player;
using Features.Framework.Network;
using Trundle.Engine.Networking;

public static class PlayerConnections
{
    /// <summary>The client whose character this is. Only the server knows it.</summary>
    public static NetworkConnection? PlayerConnection(this Entity character) =>
        character.Has<PlayedBy>() ? character.Get<PlayedBy>().Connection : null;

    /// <summary>
    /// The character is another peer's, so that what happens to it may happen as often as that peer likes: on the
    /// server a guest's, on a guest one that another peer plays, and on any peer one that another peer moves.
    /// </summary>
    public static bool IsPeersCharacter(this Entity character) => character.PlayerConnection() is { } connection
        ? connection.IsGuest()
        : character.Has<PlayerSettled>() ? !character.Has<PlayedHere>() : character.IsMovedByAnotherPeer();
}
