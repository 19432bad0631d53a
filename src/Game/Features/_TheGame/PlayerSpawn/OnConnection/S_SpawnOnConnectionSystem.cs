namespace Features._TheGame.PlayerSpawn.OnConnection;

using Features.Framework.Network.Clients;

/// <summary>Notes each client that could be given a character. The game's rules ask for the spawn itself.</summary>
public sealed class S_SpawnOnConnectionSystem(PlayerSpawnFeature.Data data) : UpdateSystem
{
    private Query _newClients = null!;

    public override void OnSystemSetup() =>
        _newClients = World.Query().With<NetClient>().Without<WithCharacter>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var client in _newClients)
        {
            if (data.PlayerBlueprint == null)
                Log.Info("no blueprint");
            else
                client.Add<WithCharacter>();
        }
    }

    public struct WithCharacter;
}
