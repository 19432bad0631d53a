namespace Features._TheGame.Bots;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

/// <summary>
/// Drives a bot's cart at a speed of its fancy, but never into a cart or a player who is ahead of it, and jumps out
/// when the cart stalls or is thrown off.
/// </summary>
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

    /// <summary>
    /// From the middle of a cart to that of the one ahead where a bot halts: room between them for a walker, who is
    /// not squeezed against a buffer or another cart.
    /// </summary>
    private const float ClearanceMetres = 5.5f;

    /// <summary>
    /// What a bot counts on its brakes for, in metres per second squared; they give more at any speed.
    /// </summary>
    private const float BrakingMetresPerSecondSquared = 4;

    /// <summary>Beyond this a cart ahead is no concern, even to a bot at top speed.</summary>
    private const float LookAheadMetres = 150;

    /// <summary>A cart further to the side of a bot's way is on another track.</summary>
    private const float SameTrackMetres = 1.5f;

    private Query _bots = null!;
    private Query _seated = null!;
    private Query _carts = null!;
    private Query _players = null!;

    public override void OnSystemSetup()
    {
        _bots = Bots().Build();
        _seated = Bots().With<SittingInPlace>().Build();
        _carts = World.Query().With<Cart>().With<AttachedToRails>().Build();
        _players = World.Query().With<PlayerCharacter>().With<SceneObjectComp>().Without<SittingInPlace>().Build();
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

    private void Ride(Entity cart, ref InCartState state, ref CharacterInput input, float deltaTime)
    {
        if (cart.Has<AttachedToRails>())
        {
            state.DetachedWaitTime = 0;
            ref var ride = ref cart.Get<AttachedToRails>();
            Drive(ride.currentSpeed, SpeedToHaltBehind(cart, ride), ref state, ref input, deltaTime);
        }
        else if ((state.DetachedWaitTime += deltaTime) > DetachedPatienceSeconds)
        {
            state.DetachedWaitTime = 0;
            JumpOut(ref state, ref input);
        }
    }

    /// <summary>
    /// The fastest that the cart may go and still halt clear of the nearest cart, or player on foot, ahead on its
    /// track.
    /// </summary>
    private float SpeedToHaltBehind(Entity cart, in AttachedToRails ride)
    {
        var gap = LookAheadMetres;
        foreach (var other in _carts)
        {
            if (other != cart)
                gap = MathF.Min(gap, DistanceAhead(ride, other.Get<AttachedToRails>().position));
        }

        foreach (var player in _players)
            gap = MathF.Min(gap, DistanceAhead(ride, player.Get<SceneObjectComp>().Transform.Position));
        return MathF.Sqrt(2 * BrakingMetresPerSecondSquared * MathF.Max(0, gap - ClearanceMetres));
    }

    private static float DistanceAhead(in AttachedToRails ride, Vector3 place)
    {
        var heading = ride.tangent * ride.direction;
        var offset = place - ride.position;
        var ahead = Vector3.Dot(offset, heading);
        var isOnTheTrack = ahead > 0 && (offset - heading * ahead).Horizontal().Length() < SameTrackMetres;
        return isOnTheTrack ? ahead : float.MaxValue;
    }

    private static void Drive(
        float speed, float speedLimit, ref InCartState state, ref CharacterInput input, float deltaTime)
    {
        if ((state.UpdateDesiredSpeedTime -= deltaTime) < 0)
        {
            state.DesiredSpeed = DrawSpeed(Runtime.Current.Random);
            state.UpdateDesiredSpeedTime = SecondsBetweenFancies;
        }

        // Below a crawl a halted cart is left alone, or the brakes would rock it to and fro.
        var wanted = MathF.Min(state.DesiredSpeed, speedLimit);
        var brakingFrom = MathF.Max(wanted, StuckMetresPerSecond / 2);
        input.Move.Y = speed < CoastingShare * wanted ? 1 : speed > brakingFrom ? -1 : 0;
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
