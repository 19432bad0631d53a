/*
 * Sends one respawn call to the server for each C_PlayerRespawnRequest entity, through the
 * networked object that holds the PlayerSpawnRpc, and then removes the request.
 */
namespace Features._TheGame.PlayerSpawn;

using Features._TheGame.PlayerSpawn.Rpc;

/// <summary>Passes this peer's wish for a respawn on to the server.</summary>
public sealed class C_PlayerRespawnSystem : UpdateSystem
{
    private Query _requests = null!;
    private Query _holders = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<C_PlayerRespawnRequest>().Build();
        _holders = World.Query().With<PlayerSpawnRpcHolder>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Until the call's object exists on this peer, the requests are left in place and go out
        // on a later tick.
        if (!_holders.TryFirst(out var holder))
            return;

        foreach (var request in _requests)
        {
            holder.Get<PlayerSpawnRpcHolder>().Rpc.RespawnPlayer();
            World.RemoveEntity(request);
        }
    }
}
