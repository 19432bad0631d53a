/*
 * Carries out what the Killed marker calls for. Players get a respawn request for their own
 * connection, and other entities get a DestroySelfRequest. KilledProcessed and DestroySelfRequest
 * take an entity out of its query, so neither step repeats.
 */
namespace Features._TheGame.Specific.DespawnConditions;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Gameplay.Seat;

/// <summary>Respawns a killed player and destroys anything else that was killed.</summary>
public sealed class KilledProcessSystem : UpdateSystem
{
    private Query _players = null!;
    private Query _others = null!;

    public override void OnSystemSetup()
    {
        _players = World.Query().With<Killed>().With<PlayerCharacter>().Without<KilledProcessed>().Build();
        _others = World.Query().With<Killed>().Without<PlayerCharacter>().Without<DestroySelfRequest>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _others)
        {
            // A rider hangs under its cart in the scene, and would be destroyed with it.
            if (RiderOf(entity) is { IsAlive: true } rider)
                World.Store<LeaveSeatSelfRequest>().Set(rider);
            else
                entity.Add<DestroySelfRequest>();
        }

        foreach (var player in _players)
        {
            player.Add<KilledProcessed>();
            World.CreateEntity(new S_PlayerRespawnRequest { Connection = player.PlayerConnection() });
            // Only the peer whose player fell raises the event, which CoinGiverSystem pays for.
            if (player.IsLocalPlayer())
                World.CreateEntity<PlayerKilledEvent>();
        }
    }

    private static Entity RiderOf(Entity entity) =>
        entity.Has<Cart>() && entity.Has<SeatBusy>() && !entity.Has<LeaveSeatSelfRequest>()
            ? entity.Get<SeatBusy>().Who.Value.Entity
            : default;
}
