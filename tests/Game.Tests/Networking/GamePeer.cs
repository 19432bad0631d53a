/*
 * Runs a complete host or guest inside the test process, so that networking tests can play several
 * peers against each other over UDP. The constructor builds a runtime, a network manager and a
 * container of features, and adds those features to the world. A host gains guests through Join,
 * and from then on its Run ticks them together with itself, so tests drive time through the host
 * alone. Log entries gather in a list that tests count, and disposal fails the test if an error
 * was among them.
 */
namespace Trundle.Game.Tests.Networking;

using System.Diagnostics;
using Autofac;
using Features._TheGame.Player;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.PlayerSpawn.Rpc;
using Features._TheGame.Portals;
using Features._TheGame.Specific;
using Features._TheGame.Specific.DespawnConditions;
using Features.Framework;
using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Features.Framework.Network.OfflineTransport;
using Features.Framework.Network.Spawn;
using Features.Framework.Network.Sync;
using Features.Framework.Physics;
using Features.Framework.States;
using Features.Gameplay.CheckPoint;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>The real features from the session to the checkpoints, with a bare player and no physics.</summary>
internal sealed class GamePeer : IDisposable
{
    public const float KillHeight = -10;

    private readonly IContainer _container;

    /// <summary>
    /// The order matters: Compose registers Network, so that must exist first, and the factory
    /// needs its world before the features are resolved and added. The tags choose the transport
    /// and whether the peer is server, client or both.
    /// </summary>
    public GamePeer(string tags = "", int port = 0)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Tags = tags.Split(',', StringSplitOptions.RemoveEmptyEntries),
            LogListener = Logged.Add,
        });
        Runtime.Assets.AddBlueprint("Player", BuildPlayer);
        Udp = new UdpTransport(RuntimeOptions.DefaultAddress, port);
        Network = new SceneObject("Network").Add(new NetworkManager(new MultiTransport(Udp, new OfflineTransport())));
        SyncManager.Serializer = new NetworkSerialization();
        _container = Compose();
        _container.Resolve<BlueprintFactory>().SetWorld(World);
        // A feature's index in the resolved array is passed as its order in the world.
        foreach (var (order, feature) in _container.Resolve<UpdateFeature[]>().Index())
            World.AddFeature(order, feature);
    }

    public Runtime Runtime { get; }
    public UdpTransport Udp { get; }
    public NetworkManager Network { get; }
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Peers that run a frame whenever this one does.</summary>
    public List<GamePeer> Guests { get; } = [];

    public World World => Runtime.DefaultWorld;
    public SyncManager Sync => Resolve<SimpleProvider<SyncManager>>().Instance;

    /// <summary>
    /// Looks on this peer's server by the guest's client id, so it holds only for a peer that has
    /// connected. A host that is also a client can pass itself.
    /// </summary>
    public NetworkConnection ConnectionOf(GamePeer guest) =>
        Network.Server.FindConnection(guest.Network.Client.ClientId)!;

    public T Resolve<T>() where T : notnull => _container.Resolve<T>();

    /// <summary>
    /// The result is a snapshot; entities made or removed later do not change it.
    /// </summary>
    public Entity[] All<T>() where T : struct => World.Query().With<T>().Build().ToArray();

    public int CountLogged(string fragment) => Logged.Count(entry => entry.Message.Contains(fragment));

    public Entity Place<T>(T component, float x = 0) where T : struct
    {
        // Several runtimes share the process, and the one ticked last may be another peer's, so
        // this one is made current before the scene object is created.
        Runtime.MakeCurrent();
        var place = new SceneObject("Place") { Transform = { Position = new(x, 0, 0) } };
        var entity = place.Add<SceneObjectLink>().Entity;
        entity.Add(component);
        return entity;
    }

    public GamePeer Join()
    {
        // The guest takes the port from the host's transport, so a host made with port 0 needs no
        // agreed number.
        var guest = new GamePeer("t-udp,client", Udp.Port);
        // The guest must be in the list before the wait, since RunUntil ticks only the host and
        // its listed guests. The join counts as done when the guest has its local client and at
        // least one remote one.
        Guests.Add(guest);
        RunUntil(() => guest.All<LocalClient>().Length == 1 && guest.All<RemoteClient>().Length > 0);
        return guest;
    }

    public void Run(int frames = 10)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // Guests tick before the host. Only their runtimes are ticked, not their own Guests.
            Guests.ForEach(guest => guest.Runtime.Tick(1 / 60f));
            Runtime.Tick(1 / 60f);
        }
    }

    public void RunUntil(Func<bool> isDone)
    {
        // The condition is tested first, so no frame runs if it already holds. The limit is 20
        // seconds of real time, not of simulated frames.
        for (var watch = Stopwatch.StartNew(); !isDone(); Run(1))
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "It did not happen in time.");
    }

    public void Dispose()
    {
        // Guests go first, each checking its own log. The host's log is checked after its runtime
        // is disposed, so errors logged during shutdown count too.
        Guests.ForEach(guest => guest.Dispose());
        Runtime.Dispose();
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    private static void BuildNetworked(SceneObject root)
    {
        root.Add<SceneObjectLink>();
        // The initializer runs before the outer Add, so the provider already refers to the
        // NetworkObject when it is attached.
        root.Add(new NetObjectProvider { Value = { NetworkObject = root.Add<NetworkObject>() } });
        root.Add<NetEntityObject>();
    }

    private static void BuildPlayer(SceneObject root)
    {
        BuildNetworked(root);
        root.Add<PlayerCharacterProvider>();
        root.Add<CheckPointActivatorProvider>();
        root.Add<PortalActivatorProvider>();
        root.Add(new KillOnYProvider { Value = { yMinLimit = KillHeight } });
    }

    private static void BuildRpc(SceneObject root)
    {
        BuildNetworked(root);
        root.Add(new PlayerSpawnRpcHolderProvider { Value = { Rpc = root.Add<PlayerSpawnRpc>() } });
    }

    private static void BuildSyncManager(SceneObject root)
    {
        root.Add<NetworkObject>();
        root.Add(new SyncManagerHolderProvider { Value = { SyncManager = root.Add<SyncManager>() } });
    }

    private IContainer Compose()
    {
        var builder = new ContainerBuilder();
        builder.RegisterInstance(Network);
        builder.RegisterInstance(new CoreState());
        builder.RegisterInstance(new SceneObject("Factory").Add<BlueprintFactory>());
        builder.RegisterInstance(new NetworkConfig { SyncManagerBlueprint = new("Sync", BuildSyncManager) });
        builder.RegisterInstance(
            new PlayerSpawnConfig { playerSpawnRpcBlueprint = new("Rpc", BuildRpc), playerBlueprintRef = "Player" });
        // Registers the systems of the game assembly by type, so that features can have them
        // resolved with their dependencies.
        builder.RegisterAssemblyTypes(typeof(CoreFeature).Assembly).AssignableTo<ISystem>();
        IFeatureInstaller[] installers =
        [
            new BasicFeatureInstaller<CoreFeature>(),
            new PlayerSpawnFeature.Installer(),
            new MainNetFeature.Installer(),
            new BasicFeatureInstaller<SpawnRules>(),
            new CheckPointFeature.Installer(),
            new BasicFeatureInstaller<PortalsFeature>(),
            new BasicFeatureInstaller<TriggerEntries>(),
        ];
        Array.ForEach(installers, installer => installer.Install(builder));
        return builder.Build();
    }

    /// <summary>
    /// Takes just the systems for killing and for spawning at checkpoints, created directly instead
    /// of through the container.
    /// </summary>
    public sealed class SpawnRules : UpdateFeature
    {
        protected override void Initialize()
        {
            AddSystem(new KillOnYSystem());
            AddSystem(new KilledProcessSystem());
            AddSystem(new CheckPointPlayerSpawnSystem());
        }
    }

    /// <summary>
    /// Registers the trigger event, as no physics feature is among the installers.
    /// </summary>
    public sealed class TriggerEntries : UpdateFeature
    {
        protected override void Initialize() => RegisterEvent<TriggerEnteredSelfEvent>();
    }
}
