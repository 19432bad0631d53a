/*
 * Ends the walk to a portal: ReachTargetSystem moves the bot, and once it is within a metre of the
 * TargetPosition set when the portal was chosen, it is given a DestroySelfRequest.
 */
namespace Features._TheGame.Bots;

using Features.Framework.Core;

/// <summary>Takes a bot out of the game when it has arrived at its portal.</summary>
public sealed class GoToPortalStateSystem : UpdateSystem
{
    private const float ArrivalSquaredMetres = 1;

    private Query _bots = null!;

    public override void OnSystemSetup() => _bots = World.Query()
        .With<Bot>()
        .With<SceneObjectComp>()
        .With<GoToPortalState>()
        .With<ReachTargetState>()
        .Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var bot in _bots)
        {
            if (bot.SquaredDistanceTo(bot.Get<ReachTargetState>().TargetPosition) <= ArrivalSquaredMetres)
                World.Store<DestroySelfRequest>().Set(bot);
        }
    }
}
