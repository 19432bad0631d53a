/*
 * Starts from a save that owns one cart, chooses that cart at its stand, and checks that the
 * choice outlives portals, a fall, map changes, a respawn and a restart. The steps begin where the
 * one before left the player, so they cannot be reordered freely. Portals that lead to a marked
 * place go through EnterPortal, which checks the arrival, while ChangeMap checks the active scene.
 * Both ways of earning coins go through ExpectPayment, which compares the wallet and the HUD with
 * a balance worked out beforehand.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.Carts;
using Features._TheGame.Specific.CoinGiver;
using Features._TheGame.Specific.DespawnConditions;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Inventory;
using Features.Gameplay.Wallet;
using Trundle.Engine.Input;

/// <summary>The player chooses a cart, earns coins, uses both kinds of portal and changes maps ten times.</summary>
public sealed class TravelScenario : Scenario
{
    private const int RoundTrips = 5;
    private const string OwnedCart = "cart_bathtub";
    private const string OwnedStand = $"Stand {OwnedCart}";
    private const string DefaultStand = "Stand default";

    public override string Name => "travel";

    protected override void Play(GameDriver game)
    {
        // The state has to be written before the game starts, so that it is there to be loaded.
        // With two dollar signs only doubled braces are filled in and single ones stay literal,
        // which gives {"owned_items":["cart_bathtub"]}.
        game.Data.SetState(nameof(InventoryState), $$"""{"owned_items":["{{OwnedCart}}"]}""");
        game.StartInLobby();

        ChooseAtStands(game);
        EnterPortal(game, "LookoutPortal", arrival: "LookoutArrival");
        PassTheCheckpoint(game);
        Fall(game);
        game.WalkTo("LookoutArrival");
        EnterPortal(game, "LobbyPortal", arrival: "LobbyArrival");
        ChangeMaps(game);

        game.Respawn();
        Expect.Equal(OwnedCart, game.Player.Get<CartOwner>().CurrentCartId, "the player's cart after all that");

        ChooseByTouch(game);
    }

    private static void ChooseAtStands(GameDriver game)
    {
        var carts = game.Resolve<CartsState>();
        VisitStand(game, DefaultStand);
        Expect.That(game.IsShown($"{DefaultStand}/InUse"), "the default cart is in use at first");
        Expect.That(!game.IsShown("Prompt"), "the cart in use cannot be chosen");

        VisitStand(game, OwnedStand);
        Expect.That(game.IsShown($"{OwnedStand}/Owned"), "the stand knows that its cart is owned");
        Expect.That(game.IsShown($"{OwnedStand}/Key") && !game.IsShown("Prompt/Tap"), "the prompt shows the key");
        game.LookToward(game.PlaceOf(OwnedStand));
        game.Screenshot("stand");
        game.Press(Key.E);
        Expect.Equal(OwnedCart, carts.CurrentCart, "the cart chosen with the key");
        Expect.That(game.IsShown($"{OwnedStand}/InUse") && !game.IsShown($"{DefaultStand}/InUse"), "the badge moves");

        // This cart is not among the owned items written at the start, so the key press must leave
        // the choice as it was.
        VisitStand(game, "Stand cart_tractor");
        game.Press(Key.E);
        Expect.That(game.IsShown("Stand cart_tractor/ToGet"), "a reward cart is still to be won");
        Expect.Equal(OwnedCart, carts.CurrentCart, "the cart after trying one that is not owned");
    }

    private static void ChooseByTouch(GameDriver game)
    {
        game.StartInLobby(new Launch { Touch = true, Language = "ru" });
        // The state is resolved again because the game has been started anew; the choice can only
        // have come from what was saved. The checks below go by widget names and cart ids, so the
        // change of language does not touch them.
        var carts = game.Resolve<CartsState>();
        Expect.Equal(OwnedCart, carts.CurrentCart, "the chosen cart after a restart");

        VisitStand(game, DefaultStand);
        Expect.That(game.IsShown($"{DefaultStand}/Tap") && !game.IsShown("Prompt/Key"), "the prompt asks for a tap");
        game.Screenshot("stand-touch");
        game.Click($"{DefaultStand}/PromptButton");
        game.WaitUntil(() => carts.CurrentCart == "default", "a tap on the prompt chooses the cart");
    }

    private static void VisitStand(GameDriver game, string name)
    {
        var stand = game.Find(name).Transform;
        // The player stops 2.7 m in front of the stand, give or take 0.3 m, facing side first, and
        // the short wait gives the prompt time to change.
        game.WalkTo(stand.Position + stand.Forward * 2.7f, within: 0.3f);
        game.Wait(0.4f);
    }

    private static void PassTheCheckpoint(GameDriver game)
    {
        var gate = game.Find("LookoutCheckpoint");
        var checkpoint = gate.Get<CheckPointProvider>().Entity;
        var rewards = game.Resolve<CoinGiverConfig>();
        // The checkpoint's own flag decides which reward is due, so the scenario holds whether or
        // not the gate is the last one on the map.
        var reward = checkpoint.Get<CheckPoint>().last ? rewards.rewardForLevelComplete : rewards.rewardForCheckpoint;
        ExpectPayment(game, reward, "checkpoint-coins", () =>
            game.WalkToward(gate.Transform.Position, checkpoint.Has<CheckPointPassed>, "the checkpoint is passed"));
    }

    private static void Fall(GameDriver game)
    {
        var plankEnd = game.PlaceOf("CoursePlankEnd");
        game.WalkTo("LookoutArrival", within: 0.3f);
        game.LookToward(plankEnd);
        game.WalkTo(plankEnd, within: 2);
        // The target lies 20 m past the plank's end on the line from the player through that end,
        // so the walk goes straight off it. From 2 m short, that is 22 m away. The walk is over
        // when the player is killed, not on arrival.
        var beyond = plankEnd + (plankEnd - game.PlayerPosition).Normalized() * 20;
        ExpectPayment(game, game.Resolve<CoinGiverConfig>().rewardForFall, "fall-coins", () =>
            game.WalkToward(beyond, game.Any<PlayerKilledEvent>, "the player falls off the map"));
        game.WaitForPlayer();
    }

    private static void ExpectPayment(GameDriver game, int reward, string screenshot, Action earn)
    {
        var coins = game.Resolve<WalletState>().Coins;
        // The sum is taken before the coins are earned, since earning them changes the balance:
        // 100 coins and a reward of 10 must end at 110.
        var expected = coins.Value + reward;
        earn();
        // Seeing the coins appear must come first. Otherwise the later wait for their absence
        // could succeed before they had taken off, and the balance would be read too early.
        game.WaitUntil(() => game.IsShown("FlyingCoin"), "coins fly");
        game.Wait(0.3f);
        game.Screenshot(screenshot);
        game.WaitUntil(() => !game.IsShown("FlyingCoin"), "the coins land in the wallet");
        // With a reward of zero the comparison of balances would pass even if nothing had been
        // paid.
        Expect.That(reward > 0, "the reward is worth something");
        Expect.Equal(expected, coins.Value, "the balance");
        Expect.Equal($"{expected}", game.TextOf("Coins/Value"), "the balance on the HUD");
    }

    private static void ChangeMaps(GameDriver game)
    {
        var entityCounts = new List<int>();
        // Trips 0, 2 and 4 go to Canyon, 1 and 3 to Coast. Entities are counted back in Valley,
        // after the same wait and before the walk to the lobby, so that the counts are comparable.
        // Only the last is held against the first; the others appear in the message.
        for (var trip = 0; trip < RoundTrips; trip++)
        {
            var away = trip % 2 == 0 ? "Canyon" : "Coast";
            ChangeMap(game, $"{away}Portal", away);
            ChangeMap(game, "ValleyPortal", "Valley");
            game.Wait(2);
            entityCounts.Add(game.World.EntityCount);
            ReturnToLobby(game);
        }

        Expect.That(entityCounts[^1] <= entityCounts[0], $"no pile of entities: {string.Join(' ', entityCounts)}");
    }

    private static void ChangeMap(GameDriver game, string portal, string map)
    {
        game.EnterPortal(portal);
        Expect.Equal(map, game.Runtime.Scenes.Active.Name, "the map behind the portal");
    }

    /// <summary>The player comes back at the last checkpoint, from where a portal leads to the lobby.</summary>
    private static void ReturnToLobby(GameDriver game)
    {
        // More than 2 m from the checkpoint there is nothing to do, and the next trip sets out
        // from where the player stands.
        if (game.DistanceTo(game.PlaceOf("LookoutCheckpoint")) > 2)
            return;

        game.WalkTo("LookoutArrival");
        EnterPortal(game, "LobbyPortal", arrival: "LobbyArrival");
    }

    private static void EnterPortal(GameDriver game, string name, string arrival)
    {
        game.EnterPortal(name);
        Expect.That(game.DistanceTo(game.PlaceOf(arrival)) < 1, $"{name} leads to {arrival}");
    }
}
