/*
 * Has a bot that has reached its spawn point ask for a cart there. Each tick settles the first of
 * three cases that applies: leave after a press, yield to a player on the pad, or press interact
 * when in reach. A press leads on the next tick to LookForCart, which hands the bot to
 * FindCartStateSystem, while yielding puts it back to choosing. Both ways out also remove
 * ReachTargetState, which has kept the bot walking until then.
 */
namespace Features._TheGame.Bots;

using Features.Framework.Core;
using Features.Gameplay.Character;

/// <summary>
/// Has a bot press interact at its cart spawn point for one tick, and then look for the cart. A bot that finds a player
/// on the pad leaves the cart to them, and chooses again.
/// </summary>
public sealed class SpawnCartStateSystem : UpdateSystem
{
    private const float ReachSquaredMetres = 2;
    private const float RepeatSeconds = 1;

    private Query _bots = null!;
    private PlayersPads _playersPads = null!;

    public override void OnSystemSetup()
    {
        _bots = World.Query()
            .With<Bot>()
            .With<SpawnCartState>()
            .With<CharacterInput>()
            .With<SceneObjectComp>()
            .Build();
        _playersPads = new PlayersPads(World);
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var bot in _bots)
        {
            ref var state = ref bot.Get<SpawnCartState>();
            ref var input = ref bot.Get<CharacterInput>();
            // Counts the tick and ends an earlier press. For a press on tick 7, InteractTick is 7
            // and TickToDelete 8, so tick 8 clears the input and leaves the state.
            if (++state.Tick != state.InteractTick)
                input.InteractPressed.Value = false;

            // Tested before the pad, so a player who steps on it after the press no longer turns
            // the bot away.
            if (state.Tick == state.TickToDelete)
                LookForCart(bot);
            else if (_playersPads.IsTaken(state.Spawner))
                LeaveToThePlayer(bot, ref input);
            else if (IsInReach(bot, state.Spawner) && (state.InteractTimeToRepeat -= deltaTime) <= 0)
                PressInteract(ref state, ref input);
        }
    }

    /// <summary>
    /// Measured to the spawn point itself and not to the end of the path, within about 1.4 m. The
    /// time to the next press runs down only while this holds.
    /// </summary>
    private static bool IsInReach(Entity bot, Entity spawner) =>
        spawner.IsAlive && bot.SquaredDistanceTo(spawner.Position) <= ReachSquaredMetres;

    private static void PressInteract(ref SpawnCartState state, ref CharacterInput input)
    {
        input.InteractPressed.Value = true;
        state.InteractTick = state.Tick;
        state.TickToDelete = state.Tick + 1;
        state.InteractTimeToRepeat = RepeatSeconds;
    }

    private static void LeaveToThePlayer(Entity bot, ref CharacterInput input)
    {
        input.InteractPressed.Value = false;
        // With ReachTargetState gone, ReachTargetSystem no longer sets Move, and a last push
        // forward would keep the bot walking while it chooses.
        input.Move = Vector2.Zero;
        bot.Remove<SpawnCartState>();
        bot.Remove<ReachTargetState>();
        bot.Add<ChooseTargetState>();
    }

    private static void LookForCart(Entity bot)
    {
        bot.Remove<SpawnCartState>();
        bot.Remove<ReachTargetState>();
        bot.Add<FindCartState>();
    }
}
