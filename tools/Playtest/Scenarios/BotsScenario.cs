/*
 * Watches what bots do on a player's route, through a BotWatch that records their deeds. StartAt
 * begins a launch from a save that has passed the checkpoints up to a given one, and returns a
 * watch for it. The first launch covers the jump, the ten minutes and the change of map with a
 * single watch, whose counts therefore keep growing. The last stage gets a launch and a watch of
 * its own.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Bots;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;

/// <summary>The player watches bots for ten minutes, leaves the map while they ride, and sees one finish.</summary>
public sealed class BotsScenario : Scenario
{
    private const float WatchSeconds = 600;

    /// <summary>Within this many metres of the player, a leaping bot makes a picture.</summary>
    private const float CloseUpMetres = 10;

    public override string Name => "bots";

    protected override void Play(GameDriver game)
    {
        var watch = StartAt(game, ValleyWaypoints.Lookout);
        // Taken before the bots run and compared after the ten minutes, since their runs along the
        // route must not move the player's own checkpoint. Single also fails if a second one
        // appears.
        var lastCheckpoint = game.All<LastCheckPoint>().Single();

        WatchFirstJump(game, watch);
        game.Wait(WatchSeconds);
        Console.WriteLine($"bots: {watch}");
        CheckDeeds(game, watch);
        Expect.Equal(lastCheckpoint, game.All<LastCheckPoint>().Single(), "the player's last checkpoint");

        LeaveWhileTheyRide(game, watch);
        WatchTheLastStage(game);
    }

    /// <summary>
    /// The save is prepared only while the game is down, and the checkpoints go on top of the lobby
    /// save, so this order matters.
    /// </summary>
    private static BotWatch StartAt(GameDriver game, string checkpoint)
    {
        game.Quit();
        game.Data.PrepareLobbySave();
        game.Data.PassCheckpoints(ValleyWaypoints.Route, upTo: checkpoint);
        game.Start(new Launch { WithBots = true });
        return new BotWatch(game);
    }

    private static void WatchTheLastStage(GameDriver game)
    {
        var watch = StartAt(game, ValleyWaypoints.Downs);
        game.WaitUntil(() => watch.Count(BotDeed.TookCart) > 0, "a bot takes a cart", timeoutSeconds: 20);
        // Lets the bot settle in the cart before the picture is taken.
        game.Wait(0.6f);
        game.Screenshot("station");
        game.WaitUntil(() => watch.Count(BotDeed.LeftStalledCart) > 0, "a bot gets out at the buffer", 120);
        game.WaitUntil(() => watch.Count(BotDeed.TookPortal) > 0, "it leaves through a portal", timeoutSeconds: 20);
    }

    private static void WatchFirstJump(GameDriver game, BotWatch watch)
    {
        game.WalkTo("CourseBridgehead", within: 5);

        // Aimed a little aside, so that the player does not hide the bots that run past.
        game.LookToward(game.PlaceOf("CourseIsland") + Vector3.UnitZ * 3);
        // Waits for the leap itself, while the bot is in the air, so that the picture catches it.
        // The jump is counted later, once the watch has recorded it.
        game.WaitUntil(() => game.All<Bot>().Any(bot => IsLeapingNear(game, bot)), "a bot leaps a gap", 20);
        game.Wait(0.15f);
        game.Screenshot("jump");
        game.WaitUntil(() => watch.Count(BotDeed.JumpedGap) > 0, "a bot jumps the first gap", timeoutSeconds: 5);
        game.WaitUntil(() => watch.Count(BotDeed.TookCart) > 0, "the bot takes a cart", timeoutSeconds: 40);
    }

    /// <summary>
    /// A bot that waits for the ground while heading for a target is in mid-leap. The component is
    /// checked first, because not all bots have a target at a given moment.
    /// </summary>
    private static bool IsLeapingNear(GameDriver game, Entity bot) =>
        bot.Has<ReachTargetState>() && bot.Get<ReachTargetState>().WaitForGround
        && game.DistanceTo(bot.Get<SceneObjectComp>().Transform.Position) < CloseUpMetres;

    private static void CheckDeeds(GameDriver game, BotWatch watch)
    {
        // Equality checks both sides: the map fills up to the configured number and never goes
        // beyond it.
        Expect.Equal(game.Resolve<BotsConfig>().botsCount, watch.MostAtOnce, "the most bots at once");
        Expect.That(watch.Count(BotDeed.LeftThrownCart) > 0, "bots get out of carts that were thrown off");

        // The places are collected so that a failure names where the way is blocked.
        var stuckAt = watch.Deeds.Where(done => done.Deed == BotDeed.GotStuck).Select(done => done.Place).ToList();
        Expect.That(stuckAt.Count == 0, $"no bot gets stuck on its way, as at {string.Join(", ", stuckAt)}");
    }

    private static void LeaveWhileTheyRide(GameDriver game, BotWatch watch)
    {
        game.WalkTo("LookoutArrival");
        game.EnterPortal("LobbyPortal");

        var portal = game.PlaceOf("CanyonPortal");
        // Waits 3 m short of the portal, so that the player can leave within moments of a bot
        // sitting down, while it still rides.
        game.WalkTo(portal, within: 3);
        game.WaitUntil(() => game.All<Bot>().Any(bot => bot.Has<SittingInPlace>()), "a bot rides", timeoutSeconds: 60);
        // Kept from before the change of map, because a new query afterwards could not tell which
        // bots were left over.
        var leftBehind = game.All<Bot>();
        game.WalkToward(portal, game.Any<MapLoadedEvent>, "the next map loads");
        game.WaitForPlayer();
        Expect.That(!leftBehind.Any(bot => bot.IsAlive), "the bots go with their map");

        // The watch already holds rides from the first map, so only a rise above this number
        // proves one on the new map.
        var rides = watch.Count(BotDeed.TookCart);
        game.WaitUntil(() => watch.Count(BotDeed.TookCart) > rides, "bots ride on the next map", timeoutSeconds: 30);
    }
}
