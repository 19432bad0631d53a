/*
 * Seeds two older state entries with a skin and a cart, then starts the game three times, each
 * start resting on the one before: the first must carry both items over, the second must find them
 * in the save, and the third must get them back from the server.
 */
namespace Trundle.Playtest.Scenarios;

using Features.Gameplay.Inventory;

/// <summary>A save from before the inventory keeps its skins and carts, and a newer one is left alone.</summary>
public sealed class OldSaveScenario : Scenario
{
    private const float BatchSeconds = 11;

    public override string Name => "old-save";

    protected override void Play(GameDriver game)
    {
        game.Data.SetState("SkinsState", """{"owned_skins":["skin_default","skin_pirate"]}""");
        game.Data.SetState("CartsState", """{"owned_carts":["cart_bathtub"]}""");
        game.StartInLobby();
        Expect.That(game.Owns("skin_pirate") && game.Owns("cart_bathtub"), "the old skin and cart are owned");
        game.Wait(BatchSeconds);
        game.Quit();

        // The rocket cart is named only in this older entry, so owning it would mean the entry had
        // been read again.
        game.Data.SetState("CartsState", """{"owned_carts":["cart_rocket"]}""");
        game.Start();
        Expect.That(game.Owns("cart_bathtub"), "what was carried over has been saved");
        Expect.That(!game.Owns("cart_rocket"), "a save that has an inventory is not migrated again");
        game.Quit();

        // With the local save gone, the items can come only from the server's copy.
        game.Data.DeleteSave();
        game.Start();
        game.WaitUntil(() => game.HasLogged($"Restored {typeof(InventoryState)}"), "the server's inventory is in");
        Expect.That(
            game.Owns("skin_pirate") && game.Owns("cart_bathtub"), "the server kept what was carried over");
    }
}
