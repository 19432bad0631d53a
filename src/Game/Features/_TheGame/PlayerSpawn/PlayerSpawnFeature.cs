/*
 * Wires up spawning and respawning and prepares the blueprints they need. Initialize registers the
 * events and systems, then starts PrepareBlueprints without waiting for it, so systems may tick
 * before the player blueprint is there. The loaded blueprint reaches them through the shared Data.
 */
namespace Features._TheGame.PlayerSpawn;

using Autofac;
using Features._TheGame.PlayerSpawn.OnConnection;
using Features.Framework;
using Features.Framework.Network;
using Features.Framework.Network.Spawn;
using Trundle.Engine.Networking;

/// <summary>Gives each client a character, and replaces it on request.</summary>
public sealed class PlayerSpawnFeature(
    ILifetimeScope resolver,
    NetworkManager networkManager,
    PlayerSpawnConfig config,
    PlayerSpawnFeature.Data data) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterEvent<PlayerRespawnRequestedEvent>();
        RegisterEvent<PlayerSpawnedEvent>();
        Systems.Add(typeof(S_SpawnOnConnectionSystem));
        Systems.Add(typeof(S_PlayerRespawnSystem));
        Systems.Add(typeof(S_PlayerSpawnSystem));
        Systems.Add(typeof(PlayedHereSystem));
        Systems.Add(typeof(S_DepartedPlayerSystem));
        Systems.Add(typeof(C_PlayerRespawnSystem));
        base.Initialize();
        // Runs on after Initialize returns; readers of Data.PlayerBlueprint must therefore cope
        // with null.
        PrepareBlueprints().Forget();
    }

    private async Task PrepareBlueprints()
    {
        // This entity exists for as long as the load is under way, so that other code can query
        // for it.
        var loading = World.CreateEntity<BlueprintLoading>();
        data.PlayerBlueprint = await NetUtils.LoadAndRegisterBlueprint(networkManager, config.playerBlueprintRef);
        World.RemoveEntity(loading);

        var rpc = config.playerSpawnRpcBlueprint;
        // Registered with the network before its spawn is requested just below.
        networkManager.Blueprints.Add(rpc);
        World.CreateEntity(new S_NetSpawnObjectRequest { Blueprint = rpc, Reparent = true });
    }

    public sealed class Data
    {
        /// <summary>Null until it is loaded.</summary>
        public Blueprint? PlayerBlueprint { get; set; }
    }

    public sealed class Installer : BasicFeatureInstaller<PlayerSpawnFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // A single instance, because the feature writes the blueprint that
            // S_SpawnOnConnectionSystem reads.
            builder.RegisterType<Data>().SingleInstance();
        }
    }
}
