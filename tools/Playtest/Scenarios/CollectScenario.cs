/*
 * Plays one long walk through the playground, then restarts the game twice to see what was saved
 * and what remote values change. The steps in Play build on each other: the five pets asked for at
 * the start follow through the stars, the jump and the spawner, the upgrade makes room for a
 * sixth, and the fall is made with all six. Counters on the HUD, the collected items and the
 * distances between pets serve as evidence. The remote values are written between the sessions,
 * and the two checks after that must run in their order.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Specific.Boosts;
using Features.Gameplay.Items;
using Features.Gameplay.Wallet;
using Features.Vfx;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Toys;
using Trundle.Engine.Input;
using Trundle.Engine.Rendering;
using Trundle.Services.RemoteConfig;

/// <summary>A stroll to the playground with pets, items and a boost, and what lasts over a restart.</summary>
public sealed class CollectScenario : Scenario
{
    private const string EventsFile = "event-analytics.jsonl";

    /// <summary>
    /// A limit of 2 must beat the saved limit of 6, and the flags must hide the balloons. The
    /// second link is a file address, so its button may be clicked but must open nothing.
    /// </summary>
    private const string RemoteValues = """
        {
          "max_clones": true, "max_clones_count": 2, "flag_disabled": "winter,festival",
          "show_vk": "true", "vk_url": "https://example.com/group", "show_tg": "true", "tg_url": "file:///etc/passwd"
        }
        """;

    public override string Name => "collect";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby();
        // One more than the limit of 5, so the counter also shows that the sixth is turned down.
        game.AskForPets(6);
        Expect.Equal("5/5", game.TextOf("Pets"), "the pet counter at the limit");
        FollowTheStars(game);
        JumpWithThePets(game);
        DropBalls(game);
        UseTheSpawnerWithABoost(game);
        TakeTheUniqueItems(game);
        FallWithThePets(game);

        var stars = game.TextOf("Stars");
        game.Quit();
        // Written while the game is down. The first start after it still plays without these
        // values and the second applies them.
        game.Data.Write(RemoteConfigService.SourceFile, RemoteValues);
        CheckWhatLasts(game, stars);
        CheckRemoteValues(game);
    }

    private static void FollowTheStars(GameDriver game)
    {
        var coins = game.Resolve<WalletState>().Coins.Value;
        // Positions are copied before the walk, because stars leave the trail when they are
        // collected. The length of the list is also the count expected at the end.
        var stars = game.Find(Treasures.Trail).Transform.Children.Select(star => star.Position).ToList();
        // Only Z changes, so the player lines up with the first star and the rest of the way runs
        // straight along X.
        game.WalkTo(game.PlayerPosition with { Z = stars[0].Z });
        game.LookToward(stars[0]);
        // The walk stops at the moment of collection, so that the short-lived burst and number can
        // still be found 0.2 seconds later.
        game.WalkToward(stars[0], () => game.Collected(ItemType.Coins) > 0, "the first star is collected");
        game.Wait(0.2f);
        Expect.That(game.Find("ItemBurst").Get<ParticleEmitter>().Count > 0, "the star bursts");
        var number = game.Find("Number");
        Expect.That(number.Get<NumberView>().text.Text == "+1" && number.Transform.Position.Y > 2.3f, "+1 flies up");
        game.Screenshot("first-star");

        stars.Skip(1).ToList().ForEach(star => game.WalkTo(star));
        // Gives the effects time to end, as both are expected to be gone below.
        game.Wait(1.5f);
        Expect.Equal($"{stars.Count}", game.TextOf("Stars"), "the star counter");
        Expect.Equal(coins, game.Resolve<WalletState>().Coins.Value, "the wallet, which stars leave alone,");
        Expect.That(game.TryFind("ItemBurst") is null && game.TryFind("Number") is null, "the effects end");
        ExpectASingleFile(game);
    }

    private static void JumpWithThePets(GameDriver game)
    {
        game.Orbit(150);
        game.Hold(Key.Space);
        var start = game.Runtime.Clock.Time;
        game.Wait(0.1f);
        game.Release(Key.Space);
        foreach (var (number, pet) in game.Pets.Index())
        {
            // Pets repeat the jump one after another, 0.2 seconds apart: pet 0 after 0.2, pet 4
            // after 1.0. Waiting in their order works because each is due later than the one
            // before.
            game.WaitUntil(() => pet.Velocity.Y > 1, $"pet {number} repeats the jump");
            Expect.Near(0.2f * (number + 1), (float)(game.Runtime.Clock.Time - start), 0.07f, "its delay");
            if (number == 2)
                game.Screenshot("pets");
        }
    }

    private static void DropBalls(GameDriver game)
    {
        var machine = game.PlaceOf(Treasures.BallMachine);
        game.WalkTo(game.PlaceOf("PlaygroundGate") + Vector3.UnitX * 3);
        game.LookToward(machine);
        game.WalkTo(machine, within: 2.5f);
        for (var use = 0; use < 2; use++)
        {
            game.Press(Key.E);
            game.Wait(1);
        }

        Expect.Equal(2, game.Runtime.Scenes.AllObjects.Count(ball => ball.Name == BallMachineKit.BallName), "balls");
        game.Screenshot("balls");
        game.WalkTo("PlaygroundGate");
    }

    private static void UseTheSpawnerWithABoost(GameDriver game)
    {
        game.Click("MoneyBoostButton");
        game.CloseAdEarly();
        Expect.That(!game.Any<Boost>(), "an ad that is closed early gives no boost");
        game.Wait(2);
        game.Click("MoneyBoostButton");
        game.WatchAd();
        Expect.Equal(1, game.All<Boost>().Length, "the number of boosts after two clicks");
        // Taken from the game clock once the ad is over, and used twice: for the seconds on the
        // button and for the moment the boost ends.
        var end = game.Runtime.Clock.Time + Boost.DurationSeconds;

        // A big star is worth 5 without a boost, as the last check of this method shows, so 10
        // means that the boost doubles it.
        Expect.Equal(10, TakeFromSpawner(game), "the worth of a big star in a money boost");
        game.Click("MoneyBoostButton");
        game.Wait(0.5f);
        Expect.That(!game.IsAdShowing && !game.IsShown("MoneyBoostButton/Title"), "a running boost is not on offer");
        // Reads the first two characters as whole seconds, so the check has to run while the text
        // starts with two digits.
        var shownSeconds = int.Parse(game.TextOf("MoneyBoostButton")[..2]);
        Expect.Near((float)(end - game.Runtime.Clock.Time), shownSeconds, 1.5f, "its clock");
        game.Screenshot("boost");

        game.WaitUntil(() => !game.Any<Boost>(), "the boost ends", Boost.DurationSeconds);
        Expect.Near(0, (float)(end - game.Runtime.Clock.Time), 1, "the time that it had left");
        Expect.Equal(5, TakeFromSpawner(game), "the worth of the next big star");
    }

    private static int TakeFromSpawner(GameDriver game)
    {
        var before = game.Collected(ItemType.Coins);
        var spawner = game.PlaceOf(Treasures.Spawner);
        game.LookToward(spawner);
        game.WalkTo(spawner);
        // Steps off the spawner again, so that the next call has to walk onto it anew.
        game.WalkTo(spawner - Vector3.UnitX * 3);
        return game.Collected(ItemType.Coins) - before;
    }

    private static void TakeTheUniqueItems(GameDriver game)
    {
        game.WalkTo(Treasures.PetUpgrade);
        // Five pets and two more would make seven, so 6/6 shows that the limit rose by exactly
        // one.
        game.AskForPets(2);
        Expect.Equal("6/6", game.TextOf("Pets"), "the pet counter after an upgrade");
        game.WalkTo(Treasures.Chest);
        Expect.Equal(1, game.Collected(ItemType.Chest), "the number of chests");
    }

    private static void FallWithThePets(GameDriver game)
    {
        // Both are captured before the fall: the old player tells when it has happened, and the
        // same pets, not new ones, must be waiting afterwards.
        var (player, pets) = (game.Player, game.Pets);
        // The 200 units are merely a target far enough away; the walk ends when the player dies.
        game.WalkToward(game.PlayerPosition - Vector3.UnitX * 200, () => !player.IsAlive, "the player falls", 40);
        game.WaitForPlayer();
        Expect.That(pets.All(pet => game.DistanceTo(pet.Position) < 10 && pet.Speed < 1), "the pets wait behind");
        // The pets have gathered near the respawn point, and a walk of 14 units draws them out
        // into a line again.
        game.WalkTo(game.PlayerPosition + Vector3.UnitZ * 14);
        game.Wait(1);
        Expect.Equal("6/6", game.TextOf("Pets"), "the pet counter after a fall");
        ExpectASingleFile(game);

        game.Click("RemovePetsButton");
        game.WaitUntil(() => game.TextOf("Pets") == "0/6" && pets.All(pet => pet.IsDestroyed), "the pets leave");
    }

    private static void ExpectASingleFile(GameDriver game)
    {
        // Pet 0 belongs 1.5 from the player and pet 5 belongs 9, each give or take 1.2.
        foreach (var (number, pet) in game.Pets.Index())
            Expect.Near(1.5f * (number + 1), game.DistanceTo(pet.Position), 1.2f, $"the distance of pet {number}");
    }

    /// <summary>This run only fetches the remote values.</summary>
    private static void CheckWhatLasts(GameDriver game, string stars)
    {
        game.Start();
        game.Wait(1);
        Expect.Equal(stars, game.TextOf("Stars"), "the star counter after a restart");
        // The raised limit is saved, while pets are not brought back.
        Expect.Equal("0/6", game.TextOf("Pets"), "the pet counter after a restart");
        Expect.That(game.TryFind(Treasures.Chest) is null, "the unique chest stays gone");
        Expect.That(game.Find(Treasures.Trail).Transform.Children.Count > 0, "the stars are back");
        Expect.That(HasUpgrades(game) && game.TryFind(Treasures.Balloons) is not null, "nothing is switched off yet");
        Expect.That(!game.IsShown("Community"), "there are no community buttons yet");
    }

    private static void CheckRemoteValues(GameDriver game)
    {
        game.Start();
        game.AskForPets(3);
        Expect.Equal("2/2", game.TextOf("Pets"), "the pet counter under a fixed limit");
        Expect.That(!HasUpgrades(game), "the upgrades are gone");
        Expect.That(game.TryFind(Treasures.Balloons) is null, "the flagged balloons are hidden");

        game.Click("VkButton");
        game.Click("TgButton");
        // Joining all addresses makes this an exact check: a second opened address would lengthen
        // the text and fail it.
        Expect.Equal("https://example.com/group", string.Join(' ', game.OpenedAddresses), "all that was opened");
        game.Screenshot("community");
        // The events are read only after the game has quit, and a missing file counts as empty, so
        // it fails the checks below by name.
        game.Quit();
        var events = game.Data.Read(EventsFile) ?? "";
        foreach (var name in (string[])["UI:RewardClick:Money", "UI:Community:Vk", "UI:Community:Tg"])
            Expect.That(events.Contains(name), $"analytics are told of {name}");
    }

    private static bool HasUpgrades(GameDriver game) =>
        game.All<Item>().Any(item => item.Get<Item>().Type == ItemType.ClonesCountUpgrade);
}
