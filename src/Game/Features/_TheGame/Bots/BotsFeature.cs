/*
 * Registers the systems that spawn bots, steer them and take them away, and adds the bot blueprint
 * to the network manager's list. The systems do not call one another: they pass a bot on by adding
 * and removing state components, from ChooseTargetState through GoToSpawnerState, SpawnCartState
 * and FindCartState to InCartState, and back to choosing.
 */
namespace Features._TheGame.Bots;

using Autofac;
using Features.Framework;
using Trundle.Engine.Networking;

/// <summary>Riders that the game steers, by nothing but their own character input.</summary>
public sealed class BotsFeature(ILifetimeScope resolver, NetworkManager networkManager, BotsConfig config)
    : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(C_BotCopySystem));
        Systems.Add(typeof(BotsSystem));
        Systems.Add(typeof(SpawnBotSystem));
        Systems.Add(typeof(ReachTargetSystem));
        Systems.Add(typeof(ChooseTargetStateSystem));
        Systems.Add(typeof(FindCartStateSystem));
        Systems.Add(typeof(SpawnCartStateSystem));
        Systems.Add(typeof(InCartStateSystem));
        Systems.Add(typeof(GoToPortalStateSystem));
        Systems.Add(typeof(GoToSpawnerStateSystem));
        Systems.Add(typeof(StrandedBotSystem));
        base.Initialize();
        networkManager.Blueprints.Add(config.botBlueprint);
    }
}
