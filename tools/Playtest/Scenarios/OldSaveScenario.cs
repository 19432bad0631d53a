namespace Trundle.Playtest.Scenarios;

/// <summary>A save from before the inventory keeps its skins and carts, and a newer one is left alone.</summary>
public sealed class OldSaveScenario : Scenario
{
    public override string Name => "old-save";

    protected override void Play(GameDriver game)
    {
        game.Data.SetState("SkinsState", """{"owned_skins":["skin_default","skin_pirate"]}""");
        game.Data.SetState("CartsState", """{"owned_carts":["cart_bathtub"]}""");
        game.StartInLobby();
        Expect.That(game.Owns("skin_pirate") && game.Owns("cart_bathtub"), "the old skin and cart are owned");
        game.Wait(1.5f);
        game.Quit();

        game.Data.SetState("CartsState", """{"owned_carts":["cart_rocket"]}""");
        game.Start();
        Expect.That(game.Owns("cart_bathtub"), "what was carried over has been saved");
        Expect.That(!game.Owns("cart_rocket"), "a save that has an inventory is not migrated again");
    }
}
