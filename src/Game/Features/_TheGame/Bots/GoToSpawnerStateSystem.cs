/*
 * Swaps GoToSpawnerState for SpawnCartState once a bot is within 1.5 squared metres, about 1.2 m,
 * of the end of its path. ReachTargetState stays on, so ReachTargetSystem goes on steering the bot
 * until SpawnCartStateSystem removes it.
 */
namespace Features._TheGame.Bots;

using Features.Framework.Core;

/// <summary>Notices that a bot has arrived at its cart spawn point.</summary>
public sealed class GoToSpawnerStateSystem : UpdateSystem
{
    private const float ArrivalSquaredMetres = 1.5f;

    private Query _bots = null!;

    public override void OnSystemSetup() => _bots = World.Query()
        .With<Bot>()
        .With<SceneObjectComp>()
        .With<GoToSpawnerState>()
        .With<ReachTargetState>()
        .Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var bot in _bots)
        {
            var way = bot.Get<ReachTargetState>();
            if (bot.SquaredDistanceTo(way.TargetPosition) > ArrivalSquaredMetres)
                continue;

            bot.Remove<GoToSpawnerState>();
            bot.Add(new SpawnCartState { Spawner = way.Target });
        }
    }
}
