/*
 * Adds the cheat system, then gives the debug console two sets of options. Cheats receives the
 * world, the core state and the configs, so its options can act on the running game or leave a
 * request for DevCheatsSystem.
 */
namespace Features._TheGame.Cheats;

using Autofac;
using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features.Framework;
using Features.Framework.States;
using Trundle.Engine.Debugging;

public sealed class CheatsFeature(
    ILifetimeScope resolver, World world, CoreState coreState, CartsConfig cartsConfig, BotsConfig botsConfig)
    : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(DevCheatsSystem));
        base.Initialize();

        var console = Runtime.Current.DebugConsole;
        console.AddOptionContainer(new DevCheatsSystem.Cheats(world, coreState, cartsConfig, botsConfig));
        console.AddOptionContainer(new DevOptions());
    }
}
