/*
 * Buys the first and the last item on the store's list, checks what the screen then shows, and
 * closes it. Then it opens the store again while a purchase started by code is still running, to
 * check that the buttons stay dead until that purchase ends. Both halves share one session, so the
 * order counts: the total of two purchases is read before the third begins.
 */
namespace Trundle.Playtest.Scenarios;

using Features.Gameplay.Iap.Core;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>The store screen, in its developer scene.</summary>
public sealed class StoreScenario : Scenario
{
    private const string BuyButton = "StoreItem/PurchaseButton";

    public override string Name => "store";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby(new Launch { Scene = "store" });
        game.WaitUntil(() => game.Widgets(BuyButton).Count() == 2, "the consumable and the subscription are listed");

        game.Click(game.Widgets(BuyButton).First());
        game.ConfirmPurchase();
        game.Click(game.Widgets(BuyButton).Last());
        game.ConfirmPurchase();
        // A price is still to be found because the consumable can be bought again; the
        // subscription shows its Owned label.
        Expect.Equal("$0.99", game.TextOf(BuyButton), "the price of what is still on sale");
        Expect.That(game.IsShown("StoreItem/Owned"), "the subscription is owned");
        game.Screenshot("store");

        game.Click("RestoreButton");
        game.Click("Store/CloseButton");
        Expect.Equal(2, game.Resolve<IAPState>().TotalPurchaseCount.Value, "the number of purchases");
        game.Step(2);
        game.Screenshot("kiosk");
        OpenDuringAPurchase(game);
    }

    /// <summary>The purchase is started by code: the store's sheet would keep a player from the kiosk.</summary>
    private static void OpenDuringAPurchase(GameDriver game)
    {
        var open = game.Widget("OpenStoreButton");
        game.WaitUntil(() => game.CanReach(open), "the kiosk's button shows where the store was");
        game.PointerDown(open.ScreenArea.Centre);
        game.Input[MouseButton.Left].Set(false);
        game.Resolve<IAPManager>().PurchaseAsync("tip_jar").Forget();

        // The button is looked up once and kept, so both checks read the same object, before and
        // after the cancellation.
        var restore = game.Widget("RestoreButton").Object.Get<Button>();
        Expect.That(!restore.Interactable, "the screen waits for the running purchase");
        game.CancelPurchase();
        Expect.That(restore.Interactable, "the screen's buttons come alive when it ends");
    }
}
