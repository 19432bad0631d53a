/*
 * Turns the state of a game's bots into a log of deeds. After each step of the game, Look takes a
 * sighting of every bot and Compare sets it against the one from the step before, so that a deed
 * is a change between two sightings. Record stores the deed with the bot's place, for scenarios to
 * count afterwards.
 */
namespace Trundle.Playtest;

using Features._TheGame.Bots;
using Features._TheGame.Rails;
using Features._TheGame.Specific.DespawnConditions;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

public enum BotDeed
{
    Appeared,
    JumpedGap,
    TookCart,
    LeftStalledCart,
    LeftThrownCart,
    TookPortal,
    Fell,

    /// <summary>Was removed where it could reach nothing.</summary>
    Stranded,

    /// <summary>Was removed although it had a way to follow.</summary>
    GotStuck,
}

/// <summary>Records what the bots of a running game do, until that game is closed.</summary>
public sealed class BotWatch
{
    private readonly GameDriver _game;
    private readonly World _world;
    private readonly Query _bots;
    /// <summary>
    /// Each bot's state at the last step it was seen, which Compare needs as its "before".
    /// </summary>
    private readonly Dictionary<Entity, Sighting> _sightings = [];

    public BotWatch(GameDriver game)
    {
        (_game, _world) = (game, game.World);
        _bots = game.World.Query().With<Bot>().With<SceneObjectComp>().Build();
        game.Stepped += Look;
    }

    public List<(BotDeed Deed, Vector3 Place)> Deeds { get; } = [];

    public int MostAtOnce { get; private set; }

    public int Count(BotDeed deed) => Deeds.Count(done => done.Deed == deed);

    public override string ToString() =>
        string.Join(", ", Enum.GetValues<BotDeed>().Select(deed => $"{deed} {Count(deed)}"));

    private static Sighting See(Entity bot)
    {
        // A bot that does not sit gets the default entity. Seating is judged by whether the cart
        // is alive, so a bot whose cart is gone counts as unseated even while it still has its
        // sitting component.
        var cart = bot.Has<SittingInPlace>() ? bot.Get<SittingInPlace>().SeatPlace.Value.Entity : default;
        return new Sighting(
            IsOverGap: bot.Has<ReachTargetState>() && bot.Get<ReachTargetState>().WaitForGround,
            IsSeated: cart.IsAlive,
            IsOnRails: cart.Has<AttachedToRails>(),
            IsLeaving: bot.Has<DestroySelfRequest>());
    }

    /// <summary>
    /// The order of the tests matters: a killed bot counts as fallen however long it idled. Of the
    /// rest, one whose idle time is within the patience, the limit included, took a portal; only
    /// beyond it does having a target tell stuck from stranded.
    /// </summary>
    private static BotDeed WhyItLeaves(Entity bot)
    {
        if (bot.Has<Killed>())
            return BotDeed.Fell;
        if (bot.Get<BotProgress>().IdleTime <= StrandedBotSystem.PatienceSeconds)
            return BotDeed.TookPortal;
        return bot.Has<ReachTargetState>() ? BotDeed.GotStuck : BotDeed.Stranded;
    }

    private void Look()
    {
        // The handler stays subscribed, so a step in another world must not be compared with this
        // one's bots.
        if (_game.World != _world)
            return;

        MostAtOnce = Math.Max(MostAtOnce, _bots.Count);
        foreach (var bot in _bots)
        {
            var now = See(bot);
            // For a new bot, before is the default sighting, all false. Compare still runs, so a
            // bot first seen in a cart records both Appeared and TookCart.
            if (!_sightings.TryGetValue(bot, out var before))
                Record(bot, BotDeed.Appeared);
            Compare(bot, before, now);
            _sightings[bot] = now;
        }
    }

    private void Compare(Entity bot, Sighting before, Sighting now)
    {
        if (before.IsOverGap && !now.IsOverGap)
            Record(bot, BotDeed.JumpedGap);
        if (!before.IsSeated && now.IsSeated)
            Record(bot, BotDeed.TookCart);
        // Asks the earlier sighting about the rails, because the bot no longer has a cart to ask
        // now.
        if (before.IsSeated && !now.IsSeated)
            Record(bot, before.IsOnRails ? BotDeed.LeftStalledCart : BotDeed.LeftThrownCart);
        // Only the step on which the request first shows counts, so a bot that lingers with it is
        // recorded once.
        if (!before.IsLeaving && now.IsLeaving)
            Record(bot, WhyItLeaves(bot));

        var isRiding = bot.Has<InCartState>() && now.IsSeated;
        Expect.That(!isRiding || !bot.Get<CharacterInput>().InteractPressed.Value, "a riding bot lets go of interact");
    }

    private void Record(Entity bot, BotDeed deed)
    {
        var place = bot.Get<SceneObjectComp>().Transform.Position;
        Deeds.Add((deed, place));
        if (_game.Options.Verbose)
            Console.WriteLine($"{_game.Runtime.Clock.UnscaledTime,7:0.00} bot {bot}: {deed} at {place:0.0}");
    }

    private readonly record struct Sighting(bool IsOverGap, bool IsSeated, bool IsOnRails, bool IsLeaving);
}
