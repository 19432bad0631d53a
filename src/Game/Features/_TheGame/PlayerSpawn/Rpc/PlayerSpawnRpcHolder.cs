/*
 * Component through which C_PlayerRespawnSystem finds the respawn call's object.
 */
namespace Features._TheGame.PlayerSpawn.Rpc;

public struct PlayerSpawnRpcHolder
{
    public PlayerSpawnRpc Rpc;
}

public sealed class PlayerSpawnRpcHolderProvider : Provider<PlayerSpawnRpcHolder>;
