/*
 * Carries a respawn wish from client to server. RespawnPlayer runs on the asking peer and sends a
 * call without arguments; OnCallFromClient receives it on the server and creates an
 * S_PlayerRespawnRequest, which S_PlayerRespawnSystem then answers or delays.
 */
namespace Features._TheGame.PlayerSpawn.Rpc;

using Features.Framework.Network;
using Trundle.Engine.Networking;

/// <summary>The call by which any client asks the server for a new character.</summary>
public sealed class PlayerSpawnRpc : NetworkBehaviour
{
    public const byte RespawnCall = 0;

    private World _world = null!;

    public void RespawnPlayer()
    {
        Log.Info("Respawn player");
        SendToServer(BeginCall(RespawnCall));
    }

    protected override void OnNetworkStart() => _world = Runtime.DefaultWorld;

    protected override void OnCallFromClient(byte call, ref PacketReader arguments, NetworkConnection sender)
    {
        if (call != RespawnCall)
            throw UnknownCall(call);

        NetworkObject!.Manager!.PeerLines.Info(
            sender.IsGuest(), "Respawn player - server", $"Respawn player - server - from {sender}");
        // The character to replace is chosen by the connection the call came in on, not by
        // anything the client writes into it.
        _world.CreateEntity(new S_PlayerRespawnRequest { Connection = sender });
    }
}
