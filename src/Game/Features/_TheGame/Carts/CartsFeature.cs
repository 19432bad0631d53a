/*
 * Wires the carts into the game. The constructor indexes the catalogue and adds the carts' state
 * to the core state; Initialize registers the event and the systems, then starts the loading
 * without waiting for it. Loaded blueprints go into the shared Data under their cart id, where
 * S_SpawnCartSystem looks them up.
 */
namespace Features._TheGame.Carts;

using Autofac;
using Features._TheGame.Carts.Activate;
using Features.Framework;
using Features.Framework.Network;
using Features.Framework.States;
using Trundle.Engine.Networking;

/// <summary>Spawns, shows, grants and clears away carts. The network waits for their blueprints.</summary>
public sealed class CartsFeature : BasicUpdateFeature
{
    private readonly CartsConfig _config;
    private readonly NetworkManager _networkManager;
    private readonly Data _data;

    public CartsFeature(
        ILifetimeScope resolver,
        CoreState coreState,
        CartsConfig config,
        NetworkManager networkManager,
        CartsState state,
        Data data)
        : base(resolver)
    {
        _config = config;
        _networkManager = networkManager;
        _data = data;
        // Fills CartsById and AvailableCarts, which the systems read. Call it once per config: it
        // appends to AvailableCarts, so a second call would list the carts twice.
        config.Init();
        coreState.Add(state);
    }

    protected override void Initialize()
    {
        RegisterEvent<CartOwnedEvent>();
        Systems.AddRange(
            typeof(S_CartSpawnTriggerSystem),
            typeof(S_CartDestroySystem),
            typeof(S_SpawnCartSystem),
            typeof(PrepareCartTriggerSystem),
            typeof(CartDeserveSystem),
            typeof(CartTriggerSystem),
            typeof(CartTriggerInteractorSystem),
            typeof(CartPlayTimeSystem));
        base.Initialize();
        LoadBlueprints().Forget();
    }

    private async Task LoadBlueprints()
    {
        foreach (var cart in _config.carts.Where(cart => cart.blueprintRef.IsValid))
        {
            var marker = World.CreateEntity<BlueprintLoading>();
            try
            {
                // A null result stores nothing, so the id stays unknown and spawn requests for it
                // are dropped.
                if (await NetUtils.LoadAndRegisterBlueprint(_networkManager, cart.blueprintRef) is { } blueprint)
                    _data.CartBlueprintsById[cart.id] = blueprint;
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                // Only this cart is lost and the loop goes on to the next. A cancellation is not
                // caught here and ends the loop.
                Log.Error($"[CartsFeature] The cart '{cart.id}' failed to load and is skipped: {error}");
            }

            // Reached after a loaded blueprint, a null result and a logged failure alike.
            World.RemoveEntity(marker);
        }
    }

    public sealed class Data
    {
        public Dictionary<string, Blueprint> CartBlueprintsById { get; } = [];
    }

    public sealed class Installer : BasicFeatureInstaller<CartsFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // A single instance, so that the feature that fills the dictionary and the system that
            // reads it share it.
            builder.RegisterType<Data>().SingleInstance();
            builder.RegisterType<CartsState>().SingleInstance();
        }
    }
}
