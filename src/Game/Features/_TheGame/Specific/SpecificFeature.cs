/*
 * Assembles the game's own rules from the modules. The constructor connects the saved state, the
 * list of known items, the network serializer and the inventory migration; Initialize then
 * registers requests, events and systems and starts the delayed opening of the HUD. The nested
 * Installer registers the state and the screen that these steps need from the container.
 */
namespace Features._TheGame.Specific;

using Autofac;
using Features._TheGame.Carts;
using Features._TheGame.SeatTriggers;
using Features._TheGame.Specific.Boosts;
using Features._TheGame.Specific.DespawnConditions;
using Features._TheGame.Specific.DynamicDifficulty;
using Features._TheGame.Specific.FlagVisible;
using Features._TheGame.Specific.Hud;
using Features._TheGame.Specific.NetworkSpecific;
using Features._TheGame.Specific.SpecLeaderboards;
using Features._TheGame.Specific.WalletItemGetWays;
using Features.Framework;
using Features.Framework.Network.Sync;
using Features.Framework.States;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.Rewards;
using Features.Gameplay.Skins;
using Features.Gameplay.Ui;

/// <summary>The rules that tie the reusable modules together into this game.</summary>
public sealed class SpecificFeature : BasicUpdateFeature
{
    private const float HudDelaySeconds = 0.1f;

    public SpecificFeature(
        ILifetimeScope resolver,
        CoreState coreState,
        SpecificState state,
        InventoryState inventory,
        SkinsState skins,
        CartsState carts)
        : base(resolver)
    {
        coreState.Add(state);
        // Filled from five configs before the migration below is given the same inventory, so a
        // config that adds items has to be passed in here to be known.
        inventory.KnownItems = KnownItems.Of(
            resolver.Resolve<CartsConfig>(),
            resolver.Resolve<SkinsConfig>(),
            resolver.Resolve<IAPConfig>(),
            resolver.Resolve<RewardsConfig>(),
            resolver.Resolve<WalletItemGetWaysConfig>());
        SyncManager.Serializer = new NetworkSerialization();
        LegacyInventoryMigration.MigrateFromLegacyStates(inventory, skins, carts);
        // The first migration works on the states as they stand at construction. This one runs
        // when Restored is raised, on the same three objects, which the lambda keeps.
        coreState.Restored += () => LegacyInventoryMigration.MigrateAfterLoad(inventory, skins, carts);
    }

    protected override void Initialize()
    {
        // Requests, events and systems are all entered before base.Initialize() is called; put new
        // ones above that call too.
        RegisterRequest<AddBoostRequest>();
        RegisterEvent<CharacterStepEvent>();
        RegisterEvent<PlayerKilledEvent>();

        // The list takes types, not instances, so a new system is added here without being
        // constructed.
        Systems.Add(typeof(SendReadySystem));
        Systems.Add(typeof(SendGameplaySystem));
        Systems.Add(typeof(PlayerRagdollInputSystem));
        Systems.Add(typeof(PetLimitItemSystem));
        Systems.Add(typeof(BoostSystem));
        Systems.Add(typeof(CharacterStepsSystem));
        Systems.Add(typeof(MaxClonesSystem));
        Systems.Add(typeof(PlayerSeatSystem));
        Systems.Add(typeof(KillOnYSystem));
        Systems.Add(typeof(KilledProcessSystem));
        Systems.Add(typeof(CheckPointPlayerSpawnSystem));
        Systems.Add(typeof(SeatTriggerSystem));
        Systems.Add(typeof(SpeedFovSystem));
        Systems.Add(typeof(AdsInterSystem));
        Systems.Add(typeof(AdsInputSystem));
        Systems.Add(typeof(PlayerCartSystem));
        Systems.Add(typeof(RiderSpaceSystem));
        Systems.Add(typeof(ThrownCartFadeSystem));
        Systems.Add(typeof(NetworkSpecificSystem));
        Systems.Add(typeof(FlagVisibleSystem));
        Systems.Add(typeof(DynamicDifficultySystem));
        Systems.Add(typeof(PlayTimeLeaderboardSystem));
        Systems.Add(typeof(TimerLeaderboardSystem));
        base.Initialize();
        // Not awaited: Initialize returns while the delay is still running, so code that follows
        // it cannot count on an open HUD.
        OpenHud().Forget();
    }

    private async Task OpenHud()
    {
        await Flow.Delay(HudDelaySeconds);
        // The service is resolved only after the delay, and not as a constructor parameter.
        Resolver.Resolve<UiService>().Open<HudScreen>();
    }

    public sealed class Installer : BasicFeatureInstaller<SpecificFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // One shared instance is needed: the constructor adds this object to CoreState, and a
            // second copy given to another class would not be the one held there.
            builder.RegisterType<SpecificState>().SingleInstance();
            builder.RegisterType<HudScreen>().SingleInstance();
        }
    }
}
