/*
 * Handles a bot between asking for a cart and riding one. On foot, a bot goes through Search each
 * tick: with a free cart about, Approach walks it there and presses interact; with none, Wait runs
 * down its patience and sends it back to choosing. Once SittingInPlace is on the bot, however it
 * got its seat, the second loop swaps FindCartState for InCartState. The timers and the jumper
 * draw live in FindCartState, so they start afresh with each stay in the state.
 */
namespace Features._TheGame.Bots;

using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

/// <summary>Gets a bot into the nearest free cart, unless the spawn point seats it first.</summary>
public sealed class FindCartStateSystem : UpdateSystem
{
    private const float JumperShare = 0.2f;
    private const float PatienceSeconds = 1;
    private const float SecondsBetweenHops = 0.5f;
    private const float SecondsBetweenInteracts = 1;
    /// <summary>
    /// Squared, to be compared without a root: jumpers hop within 2.5 m of the cart and try to
    /// board within 1.4 m.
    /// </summary>
    private const float HopSquaredMetres = 6.25f;
    private const float JumperReachSquaredMetres = 1.96f;

    private Query _walking = null!;
    private Query _seated = null!;
    private Query _freeCarts = null!;

    public override void OnSystemSetup()
    {
        _walking = Bots().With<SceneObjectComp>().With<CanBeInSeat>().Without<SittingInPlace>().Build();
        _seated = Bots().With<SittingInPlace>().Build();
        _freeCarts = World.Query()
            .With<Cart>()
            .With<AttachedToRails>()
            .With<SceneObjectComp>()
            .With<SeatPlace>()
            .Without<SeatBusy>()
            .Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var bot in _walking)
            Search(bot, ref bot.Get<FindCartState>(), ref bot.Get<CharacterInput>(), deltaTime);

        foreach (var bot in _seated)
        {
            // The seat may belong to something other than a cart; the bot then stays in this
            // state.
            var cart = bot.Get<SittingInPlace>().SeatPlace.Value.Entity;
            if (cart.Has<Cart>())
                StartRide(bot, cart);
        }
    }

    private static void StartRide(Entity bot, Entity cart)
    {
        // It waits where the bot left it, for other bots; a player is offered only carts of their own.
        if (!cart.Has<BotsOnlyTrigger>())
            cart.Add<BotsOnlyTrigger>();

        // Held on, it would use every trigger along the line.
        bot.Get<CharacterInput>().InteractPressed.Value = false;
        bot.Remove<FindCartState>();
        bot.Add<InCartState>();
    }

    private static void Wait(Entity bot, ref FindCartState state, ref CharacterInput input, float deltaTime)
    {
        input.Move = Vector2.Zero;
        // The waiting time is not reset when a cart turns up, so the second is a total over the
        // whole stay in this state.
        if ((state.NoCartsWaitTime += deltaTime) <= PatienceSeconds)
            return;

        // Hop may have left the jump pressed when the last cart went, and it no longer runs once
        // the state is gone.
        input.JumpPressed = false;
        bot.Remove<FindCartState>();
        bot.Add<ChooseTargetState>();
    }

    private static void Approach(
        Entity bot, Entity cart, ref FindCartState state, ref CharacterInput input, float deltaTime)
    {
        var toCart = cart.Position - bot.Position;
        if (state.Jumper && toCart.LengthSquared() <= HopSquaredMetres)
            Hop(ref state, ref input, deltaTime);

        // A jumper goes by distance alone, while the others wait until the cart is the trigger
        // they are offered. Reading that trigger needs HasTriggerToActivate, which Search has
        // checked.
        var isThere = state.Jumper
            ? toCart.LengthSquared() <= JumperReachSquaredMetres
            : bot.Get<HasTriggerToActivate>().Trigger == cart;
        input.LookDirection = toCart.Normalized();
        input.Move = isThere ? Vector2.Zero : Vector2.UnitY;
        // Search clears the press on the next tick, so holding still by the cart gives one short
        // press a second.
        if (isThere && state.TimeBeforeInteract <= 0)
        {
            input.InteractPressed.Value = true;
            state.TimeBeforeInteract = SecondsBetweenInteracts;
        }

        state.TimeBeforeInteract -= deltaTime;
    }

    /// <summary>
    /// Makes presses of one tick. The tick that finds JumpPressed set passes it on to JumpReleased
    /// and starts the half second, which in turn clears JumpPressed. At 0.1 s a tick, a press on
    /// tick 1 is released on tick 2 and comes again at about tick 7.
    /// </summary>
    private static void Hop(ref FindCartState state, ref CharacterInput input, float deltaTime)
    {
        input.JumpReleased = input.JumpPressed;
        if (input.JumpPressed)
            state.TimeBeforeJump = SecondsBetweenHops;
        input.JumpPressed = state.TimeBeforeJump <= 0;
        state.TimeBeforeJump -= deltaTime;
    }

    private QueryBuilder Bots() => World.Query().With<Bot>().With<FindCartState>().With<CharacterInput>();

    private void Search(Entity bot, ref FindCartState state, ref CharacterInput input, float deltaTime)
    {
        // Drawn once per stay, making about one bot in five a jumper; without Ready the bot would
        // change its mind every tick.
        if (!state.Ready)
            (state.Ready, state.Jumper) = (true, Runtime.Current.Random.NextSingle() < JumperShare);
        if (input.InteractPressed.Value)
            input.InteractPressed.Value = false;

        var cart = NearestFreeCart(bot.Position);
        if (cart.IsEmpty)
            Wait(bot, ref state, ref input, deltaTime);
        else if (bot.Has<HasTriggerToActivate>())
            Approach(bot, cart, ref state, ref input, deltaTime);
    }

    /// <summary>
    /// Gives the default entity when no cart is free, which Search recognises by IsEmpty. Of carts
    /// equally near, the last one in the query wins.
    /// </summary>
    private Entity NearestFreeCart(Vector3 position)
    {
        var (nearest, nearestSquared) = (default(Entity), float.MaxValue);
        foreach (var cart in _freeCarts)
        {
            var squared = cart.SquaredDistanceTo(position);
            if (squared <= nearestSquared)
                (nearest, nearestSquared) = (cart, squared);
        }

        return nearest;
    }
}
