namespace Features._TheGame.Bots;

using Features._TheGame.Rails;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

/// <summary>Drives a bot's cart at a speed of its fancy, and jumps out when the cart stalls or is thrown off.</summary>
public sealed class InCartStateSystem : UpdateSystem
{
    private const float DetachedPatienceSeconds = 3;
    private const float StuckPatienceSeconds = 1;
    private const float StuckMetresPerSecond = 0.1f;
    private const float SecondsBetweenFancies = 20;
    private const float KilometresPerHour = 1 / 3.6f;

    /// <summary>Between this share of its desired speed and all of it, a bot lets the cart roll.</summary>
    private const float CoastingShare = 0.9f;

    private const int TicksToLeaveSeat = 2;

    private Query _bots = null!;
    private Query _seated = null!;

    public override void OnSystemSetup()
    {
        _bots = Bots().Build();
        _seated = Bots().With<SittingInPlace>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        var anyLeft = false;
        foreach (var bot in _bots)
            anyLeft |= CountTick(bot, ref bot.Get<InCartState>(), ref bot.Get<CharacterInput>());
        if (anyLeft)
            World.Commit();

        foreach (var bot in _seated)
        {
            var cart = bot.Get<SittingInPlace>().SeatPlace.Value.Entity;
            if (cart.Has<Cart>())
                Ride(cart, ref bot.Get<InCartState>(), ref bot.Get<CharacterInput>(), deltaTime);
        }
    }

    /// <returns>Whether the bot has left the state.</returns>
    private static bool CountTick(Entity bot, ref InCartState state, ref CharacterInput input)
    {
        var previous = state.Tick++;
        if (previous == state.JumpTick)
            (input.JumpPressed, input.JumpReleased) = (false, true);
        if (previous == state.JumpTick + 1)
            input.JumpReleased = false;

        // Put out of its seat without having jumped, as by a cannon.
        if (bot.Has<SeatLeaveSelfEvent>() && state.TickToThink < state.Tick)
            (input.Move, state.TickToThink) = (Vector2.Zero, state.Tick + TicksToLeaveSeat);
        if (state.Tick != state.TickToThink)
            return false;

        bot.Remove<InCartState>();
        bot.World!.Store<ChooseTargetState>().Set(bot);
        return true;
    }

    private static void Ride(Entity cart, ref InCartState state, ref CharacterInput input, float deltaTime)
    {
        if (cart.Has<AttachedToRails>())
        {
            state.DetachedWaitTime = 0;
            Drive(cart.Get<AttachedToRails>().currentSpeed, ref state, ref input, deltaTime);
        }
        else if ((state.DetachedWaitTime += deltaTime) > DetachedPatienceSeconds)
        {
            state.DetachedWaitTime = 0;
            JumpOut(ref state, ref input);
        }
    }

    private static void Drive(float speed, ref InCartState state, ref CharacterInput input, float deltaTime)
    {
        if ((state.UpdateDesiredSpeedTime -= deltaTime) < 0)
        {
            state.DesiredSpeed = DrawSpeed(Runtime.Current.Random);
            state.UpdateDesiredSpeedTime = SecondsBetweenFancies;
        }

        input.Move.Y = speed < CoastingShare * state.DesiredSpeed ? 1 : speed > state.DesiredSpeed ? -1 : 0;
        state.StuckTime = MathF.Abs(speed) < StuckMetresPerSecond ? state.StuckTime + deltaTime : 0;
        if (state.StuckTime <= StuckPatienceSeconds)
            return;

        state.StuckTime = 0;
        input.Move.Y = 0;
        JumpOut(ref state, ref input);
    }

    /// <summary>Half of the bots are careful, three in ten are quick, and the rest go flat out.</summary>
    private static float DrawSpeed(Random random) => KilometresPerHour * random.NextSingle() switch
    {
        < 0.5f => random.Range(50, 70),
        < 0.8f => random.Range(90, 110),
        _ => 200,
    };

    private static void JumpOut(ref InCartState state, ref CharacterInput input)
    {
        input.JumpPressed = true;
        state.JumpTick = state.Tick;
        state.TickToThink = state.Tick + TicksToLeaveSeat;
    }

    private QueryBuilder Bots() => World.Query().With<Bot>().With<InCartState>().With<CharacterInput>();
}
