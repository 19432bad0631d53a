namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Network;
using Features.Framework.Network.Owners;
using Trundle.Engine.Networking;

public static class PlayerConnections
{
    /// <summary>The client whose character this is. Only the server knows it.</summary>
    public static NetworkConnection? PlayerConnection(this Entity character)
    {
        // Not the object's owner: that is taken away for a moment whenever the character sits down.
        if (!character.Has<SpawnedForClient>() || !character.Has<NetObject>())
            return null;

        var clientId = character.Get<SpawnedForClient>().ClientId.Value;
        return character.Get<NetObject>().NetworkObject.Manager?.Server.FindConnection(clientId);
    }

    /// <summary>The character belongs to a player at another machine.</summary>
    public static bool IsAnotherPlayer(this Entity character) => character.Has<NetRemote>();
}
