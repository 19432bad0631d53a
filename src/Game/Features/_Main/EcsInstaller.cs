/*
 * Fills the container builder with the world, the systems of this assembly and the features, and
 * prepares the physics of the current runtime. The installers only register; EcsEntryPoint later
 * receives the update features in registration order and adds them to the world under their index.
 * Physics takes another path: its feature is created here and added to the world directly, before
 * the container exists. Moving an entry of the list therefore changes when its systems run, while
 * physics keeps its own fixed number.
 */
namespace Features._Main;

using Autofac;
using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features._TheGame.CharacterAnimation;
using Features._TheGame.Cheats;
using Features._TheGame.DetachRate;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.KeyTrigger;
using Features._TheGame.Lifetimed;
using Features._TheGame.NavAgents;
using Features._TheGame.Obstacles;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Portals;
using Features._TheGame.Quests;
using Features._TheGame.Rails;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi;
using Features._TheGame.Rewards.Integration;
using Features._TheGame.Specific;
using Features._TheGame.Specific.CoinGiver;
using Features._TheGame.Specific.Rails;
using Features._TheGame.Specific.WalletItemGetWays;
using Features._TheGame.Tutorial;
using Features.Framework;
using Features.Framework.Camera;
using Features.Framework.Core;
using Features.Framework.Input;
using Features.Framework.Network;
using Features.Framework.Performance;
using Features.Framework.Physics;
using Features.Framework.States;
using Features.Framework.Time;
using Features.Gameplay.Ads;
using Features.Gameplay.AdsTriggers;
using Features.Gameplay.Analytics;
using Features.Gameplay.Bouncing;
using Features.Gameplay.Cannon;
using Features.Gameplay.Character;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Explosions;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Interactions;
using Features.Gameplay.Inventory;
using Features.Gameplay.Items;
using Features.Gameplay.MetaGame;
using Features.Gameplay.Pets;
using Features.Gameplay.PlayTime;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Rewards;
using Features.Gameplay.Seat;
using Features.Gameplay.Skins;
using Features.Gameplay.Timers;
using Features.Gameplay.Tsunami;
using Features.Gameplay.Wallet;
using Features.Sfx;
using Features.Vfx;
using Trundle.Engine.Physics;

/// <summary>Registers the world, every system and every feature.</summary>
public static class EcsInstaller
{
    /// <summary>After all others, so that each of them sees the physics events before they are cleared.</summary>
    private const int PhysicsOrder = 99;

    /// <summary>A feature's place in this list is its place in the frame.</summary>
    public static IReadOnlyList<IFeatureInstaller> FeatureInstallers { get; } =
    [
        new BasicFeatureInstaller<CoreFeature>(),
        new PlayerSpawnFeature.Installer(),
        new CartsFeature.Installer(),
        new BasicFeatureInstaller<DistanceKeyTriggerFeature>(),
        new MainNetFeature.Installer(),
        new SpecificFeature.Installer(),
        new BasicFeatureInstaller<StatesFeature>(),
        new BasicFeatureInstaller<TimeFeature>(),
        new BasicFeatureInstaller<InputFeature>(),
        new BasicFeatureInstaller<CameraFeature>(),
        new BasicFeatureInstaller<PerformanceFeature>(),
        new BasicFeatureInstaller<CharacterFeature>(),
        new SkinsFeature.Installer(),
        new PetsFeature.Installer(),
        new BasicFeatureInstaller<RagdollFeature>(),
        new BasicFeatureInstaller<ExplosionsFeature>(),
        new ItemsFeature.Installer(),
        new BasicFeatureInstaller<InteractionsFeature>(),
        new BasicFeatureInstaller<CannonFeature>(),
        new BasicFeatureInstaller<AdsFeature>(),
        new AdsTriggerFeature.Installer(),
        new BasicFeatureInstaller<BouncingFeature>(),
        new BasicFeatureInstaller<TsunamiFeature>(),
        new AnalyticsFeature.Installer(),
        new BasicFeatureInstaller<TimerFeature>(),
        new PlayTimeFeature.Installer(),
        new MetaGameFeature.Installer(),
        new QuestsFeature.Installer(),
        new RewardsFeature.Installer(),
        new RewardIntegrationFeature.Installer(),
        new WalletFeature.Installer(),
        new InventoryFeature.Installer(),
        new BasicFeatureInstaller<WalletItemGetWaysFeature>(),
        new IAPFeature.Installer(),
        new TutorialFeature.Installer(),
        new BasicFeatureInstaller<LifetimedFeature>(),
        new BasicFeatureInstaller<VfxFeature>(),
        new SfxFeature.Installer(),
        new BasicFeatureInstaller<RailsFeature>(),
        new BasicFeatureInstaller<SeatFeature>(),
        new BasicFeatureInstaller<RailsSpecificFeature>(),
        new BasicFeatureInstaller<KeyTriggerFeature>(),
        new BasicFeatureInstaller<RailsMapsFeature>(),
        new RailsUiFeature.Installer(),
        new CheckPointFeature.Installer(),
        new BasicFeatureInstaller<PortalsFeature>(),
        new BasicFeatureInstaller<BotsFeature>(),
        new BasicFeatureInstaller<CharacterAnimationFeature>(),
        new BasicFeatureInstaller<NavAgentFeature>(),
        new BasicFeatureInstaller<CheatsFeature>(),
        new DetachRateFeature.Installer(),
        new BasicFeatureInstaller<ObstaclesFeature>(),
        new CoinGiverFeature.Installer(),
    ];

    /// <summary>
    /// Has to run before the builder is built, as everything it registers goes into that one
    /// container. The assembly scan picks up a new system class by itself, but that only makes it
    /// resolvable; a feature still has to name its type, as VfxFeature does, for it to get a place
    /// in the frame.
    /// </summary>
    public static void Install(ContainerBuilder builder)
    {
        // The world is needed further down, when there is no container yet to resolve it from, so
        // it is handed back directly.
        var world = RegisterWorld(builder);

        // The world disposes its systems, so the container must not.
        builder.RegisterAssemblyTypes(typeof(EcsInstaller).Assembly)
            .AssignableTo<ISystem>()
            .SingleInstance()
            .ExternallyOwned();
        // Autofac returns a collection in the order of registration, so this loop carries the
        // order of the list over to EcsEntryPoint. With one update feature from each of the 53
        // installers, the indexes run from 0 to 52, and VfxFeature, the 37th, gets 36.
        foreach (var installer in FeatureInstallers)
            installer.Install(builder);

        // Layers belong to the runtime's physics and not to the container, so they are set at
        // once, ahead of any entry point.
        GameLayers.Install(Runtime.Current.Physics.Layers);
        // The indexes given out by EcsEntryPoint must stay below this number, or a feature would
        // no longer run ahead of the clearing of physics events.
        world.AddFeature(PhysicsOrder, new PhysicsFeature());
    }

    /// <summary>
    /// Takes the runtime's default world instead of creating one, and makes it reachable in two
    /// ways: by injection, and through EcsPhysicsEvents for code that has no container.
    /// </summary>
    private static World RegisterWorld(ContainerBuilder builder)
    {
        var world = Runtime.Current.DefaultWorld;
        // Autofac would otherwise dispose the instance together with the container, though the
        // world belongs to the runtime.
        builder.RegisterInstance(world).ExternallyOwned();
        EcsPhysicsEvents.World = world;
        return world;
    }
}
