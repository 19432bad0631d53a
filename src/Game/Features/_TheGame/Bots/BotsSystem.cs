/*
 * Starts the round of states once for a bot, by adding ChooseTargetState and setting HasState,
 * which stays set while later states come and go.
 */
namespace Features._TheGame.Bots;

using Features.Gameplay.Character;

/// <summary>Gives a new bot its first state.</summary>
public sealed class BotsSystem : UpdateSystem
{
    private Query _bots = null!;

    public override void OnSystemSetup() =>
        _bots = World.Query().With<Bot>().With<Character>().Without<ChooseTargetState>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _bots)
        {
            ref var bot = ref entity.Get<Bot>();
            // A bot in a later state also lacks ChooseTargetState and so is in this query; without
            // the flag it would be sent back to choosing.
            if (bot.HasState)
                continue;

            bot.HasState = true;
            entity.Add<ChooseTargetState>();
        }
    }
}
