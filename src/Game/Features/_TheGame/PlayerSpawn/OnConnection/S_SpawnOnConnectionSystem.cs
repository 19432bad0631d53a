/*
 * Marks each network client with WithCharacter once the player blueprint is loaded. It creates no
 * character and no spawn request; the mark only takes the client out of the query.
 */
namespace Features._TheGame.PlayerSpawn.OnConnection;

using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Trundle.Engine.Networking;

/// <summary>Notes each client that could be given a character. The game's rules ask for the spawn itself.</summary>
public sealed class S_SpawnOnConnectionSystem(PlayerSpawnFeature.Data data, NetworkManager networkManager)
    : UpdateSystem
{
    private Query _newClients = null!;

    public override void OnSystemSetup() =>
        _newClients = World.Query().With<NetClient>().Without<WithCharacter>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var client in _newClients)
        {
            var connection = client.Get<NetClient>().Connection;
            // While the blueprint is null the client stays unmarked, so it is tried again every
            // tick until PlayerSpawnFeature has filled in the data.
            if (data.PlayerBlueprint == null)
                networkManager.PeerLines.Info(connection.IsGuest(), "no blueprint for a guest", "no blueprint");
            else
                client.Add<WithCharacter>();
        }
    }

    public struct WithCharacter;
}
