/*
 * Adds to the game driver the steps for ads, purchases and the way to the market. The answers to
 * an ad or a purchase share one helper, which returns only once the clicked button is gone and
 * three more steps have run, so a caller can go on at once.
 */
namespace Trundle.Playtest;

using Features.Framework.Input;
using Features.Gameplay.Inventory;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;

/// <summary>Watching ads and answering the store.</summary>
public static class Shopping
{
    extension(GameDriver game)
    {
        public bool IsAdShowing => game.IsShown("AdCard");

        public bool Owns(string itemId) => game.Resolve<InventoryState>().IsOwned(itemId);

        /// <summary>From the lobby's checkpoint, round its post, to just inside the market's gate.</summary>
        public void WalkToMarket()
        {
            var gate = game.PlaceOf(Market.FoundEvent);
            // Both points are shifted by 1 in Z, so the second leg runs straight along X, from 7
            // before the gate to 3 past it.
            game.WalkTo(gate + new Vector3(-7, 0, 1));
            game.WalkTo(gate + new Vector3(3, 0, 1));
        }

        /// <summary>Sits through the ad that is about to show.</summary>
        public void WatchAd()
        {
            // The wait below would end at once if no card were up, so the card is asked for first.
            game.Widget("AdCard");
            game.WaitUntil(() => !game.IsAdShowing, "the ad ends");
            game.Step(3);
        }

        public void CloseAdEarly() => Answer(game, "AdCloseButton");

        public void ConfirmPurchase() => Answer(game, "ConfirmPurchaseButton");

        public void CancelPurchase()
        {
            // The error is announced before the click that brings it about.
            game.ExpectError("reason=Cancelled");
            Answer(game, "CancelPurchaseButton");
        }

        /// <summary>Takes a few steps forward.</summary>
        public void ExpectToMoveFreely(string when)
        {
            var start = game.PlayerPosition;
            game.Press(Key.W, 0.4f);
            Expect.That(!game.Any<BlockInput>() && game.DistanceTo(start) > 1, $"the player can move {when}");
        }
    }

    private static void Answer(GameDriver game, string button)
    {
        game.Click(button);
        game.WaitUntil(() => !game.IsShown(button), $"'{button}' closes its window");
        game.Step(3);
    }
}
