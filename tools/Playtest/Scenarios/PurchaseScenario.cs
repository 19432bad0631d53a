/*
 * Takes purchases through five stages: a store that is down, purchases given up or declined, two
 * permanent products, a cart bought at a market pad, and restarts that must bring the purchases
 * back. The order matters, because the failing stages expect a purchase count of zero and the last
 * stage restores what the two before it bought. The two buying stages start no game of their own
 * but go on in the session that CancelAndBeDeclined opened.
 */
namespace Trundle.Playtest.Scenarios;

using Features.Framework.Input;
using Features.Gameplay.Iap.Core;
using Trundle.Engine.Input;
using Trundle.Services;

/// <summary>Purchases deliver, last and come back; those that fail change nothing.</summary>
public sealed class PurchaseScenario : Scenario
{
    private const string NoAdsButton = "NoAdsButton";
    private const string RocketPad = "Buy cart_rocket";

    private static readonly Launch WithAds = new() { Faults = Fault.None };

    public override string Name => "purchase";

    protected override void Play(GameDriver game)
    {
        PlayWithTheStoreDown(game);
        CancelAndBeDeclined(game);
        BuyOffTheAds(game);
        BuyACartAtTheMarket(game);
        RestartAndRestore(game);
    }

    private static void PlayWithTheStoreDown(GameDriver game)
    {
        game.ExpectError("The store cannot be reached");
        game.StartInLobby(new Launch { Faults = Fault.StoreConnection });
        game.Click(NoAdsButton);
        game.WaitUntil(() => game.HasLogged("reason=StoreUnavailable"), "the purchase fails");
        ExpectNothingBought(game);
        game.ExpectToMoveFreely("with the store down");
    }

    private static void CancelAndBeDeclined(GameDriver game)
    {
        game.StartInLobby(WithAds);
        game.Click(NoAdsButton);
        Expect.Equal("$2.99", game.TextOf("PurchaseSheet/Price"), "the price on the sheet");
        game.Wait(0.3f);
        game.Screenshot("sheet");
        game.CancelPurchase();
        ExpectNothingBought(game);

        game.Click(NoAdsButton);
        game.Widget("PurchaseSheet");
        game.Press(Key.Escape);
        ExpectNothingBought(game);

        game.ExpectError("reason=PaymentDeclined");
        game.Runtime.Services.Faults = Fault.Payment;
        game.Click(NoAdsButton);
        game.ConfirmPurchase();
        // The buying stages go on in this session, so a payment fault left on would decline their
        // purchases too.
        game.Runtime.Services.Faults = Fault.None;
        ExpectNothingBought(game);
    }

    /// <summary>
    /// Holds only before the first purchase that succeeds, since it expects a total of zero. A
    /// BlockInput left behind or a clock still held would mean that the closed sheet keeps the game
    /// stopped.
    /// </summary>
    private static void ExpectNothingBought(GameDriver game)
    {
        game.Step(3);
        Expect.Equal(0, game.Resolve<IAPState>().TotalPurchaseCount.Value, "the number of purchases");
        Expect.That(!game.Any<BlockInput>() && !game.Runtime.Clock.IsHeld, "the game goes on");
        Expect.That(game.IsShown(NoAdsButton) && game.IsShown("AdBanner"), "the button and the banner stay");
    }

    private static void BuyOffTheAds(GameDriver game)
    {
        game.Click(NoAdsButton);
        game.ConfirmPurchase();
        ExpectNoAds(game, seconds: 65);

        game.Click("FreeReattachButton");
        game.ConfirmPurchase();
        Expect.That(game.Owns("free_reattach") && !game.IsShown("FreeReattachButton"), "reattaching is free");
    }

    /// <summary>
    /// Waits first, so that an interstitial has the given time to come before the log is searched
    /// for it.
    /// </summary>
    private static void ExpectNoAds(GameDriver game, float seconds)
    {
        game.Wait(seconds);
        Expect.That(!game.IsShown(NoAdsButton) && !game.IsShown("AdBanner"), "the button and the banner are gone");
        Expect.That(!game.HasLogged("Interstitial shown"), "no interstitial comes");
    }

    private static void BuyACartAtTheMarket(GameDriver game)
    {
        var pad = game.PlaceOf(RocketPad);
        game.WalkToMarket();
        // Only X changes, which brings the player level with the pad on that axis before turning
        // to it and walking in.
        game.WalkTo(game.PlayerPosition with { X = pad.X });
        game.LookToward(pad);
        game.Screenshot("market");
        Expect.Equal("Rocket Cart 3.99 USD", Label(game, "Title") + " " + Label(game, "Price"), "the pad's label");

        // Walking onto the pad starts the purchase, so the walk ends when the sheet shows and not
        // at a set position.
        game.WalkToward(pad, () => game.IsShown("PurchaseSheet"), "the pad starts a purchase");
        game.Wait(0.3f);
        game.Screenshot("cart-sheet");
        game.ConfirmPurchase();
        Expect.That(game.Owns("cart_rocket") && game.TryFind(RocketPad) is null, "the cart is owned, its pad gone");
    }

    /// <summary>
    /// The label's widgets are found by a path below the pad: "Title" becomes "Buy
    /// cart_rocket/Title".
    /// </summary>
    private static string Label(GameDriver game, string name) => game.TextOf($"{RocketPad}/{name}");

    private static void RestartAndRestore(GameDriver game)
    {
        game.Quit();
        // An interstitial is asked for after one second, well within the five that ExpectNoAds
        // waits, so its absence cannot be put down to a long interval.
        game.Data.SetRemoteConfig("""{"first_inter_interval": 1, "show_ads_on_ready": true}""");
        // Orders cannot be fetched in this launch, so the purchase must be known from what was
        // kept outside the store.
        game.StartInLobby(new Launch { Faults = Fault.OrderFetch });
        ExpectNoAds(game, seconds: 5);

        // Without the game server's copy either, only the store remembers.
        game.Quit();
        game.Data.DeleteSave();
        foreach (var file in Directory.GetFiles(game.Data.Root, "server.db*"))
            File.Delete(file);

        game.StartInLobby(WithAds);
        ExpectNoAds(game, seconds: 5);
        Expect.That(game.HasLogged("Restoring product: no_ads"), "the store restores the purchase");
        Expect.That(game.Owns("cart_rocket") && game.TryFind(RocketPad) is null, "the cart is restored too");
    }
}
