/*
 * Reacts to the trigger events that lie on portal entities and acts for the entity that entered,
 * provided it has PortalActivator. A portal leads to a spawn point through S_PlayerRespawnRequest,
 * or to another map through LoadMapRequest. Both are only created here, as entities of their own,
 * and carried out elsewhere.
 */
namespace Features._TheGame.Portals;

using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.RailsMaps;
using Features.Framework.Network;
using Features.Framework.Physics;

/// <summary>Sends a player who enters a portal to where it leads.</summary>
public sealed class PortalsSystem : UpdateSystem
{
    private Query _entered = null!;

    public override void OnSystemSetup() =>
        _entered = World.Query().With<Portal>().With<TriggerEnteredSelfEvent>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var portal in _entered)
        {
            var traveller = portal.Get<TriggerEnteredSelfEvent>().ColliderEntity;
            if (traveller.Has<PortalActivator>())
                Activate(portal.Get<Portal>(), traveller);
        }
    }

    private void Activate(in Portal portal, Entity traveller)
    {
        traveller.Info(traveller.IsPeersCharacter(), "another peer's portal", "Activate portal");
        // UseSpawnPoint wins over a map that is also set.
        if (portal.UseSpawnPoint)
        {
            World.CreateEntity(new S_PlayerRespawnRequest
            {
                SpawnPointId = portal.SpawnPointId,
                Connection = traveller.PlayerConnection(),
            });
        }
        else if (portal.map == null)
        {
            traveller.Warning(
                traveller.IsPeersCharacter(),
                "another peer's portal that leads nowhere",
                "The portal has no map to lead to");
        }
        else if (traveller.IsLocalPlayer())
        {
            // Reached for the local player only; another traveller's entry into a map portal loads
            // nothing here.
            World.CreateEntity(new LoadMapRequest { mapConfig = portal.map });
        }
    }
}
