/*
 * Launches the game twice, first small, in Russian and with touch, then large, in English and
 * without, and puts each launch through the layout check. What follows the loop plays on in the
 * second launch, where two purchases are made in turn before the coin counter is compared with the
 * wallet.
 */
namespace Trundle.Playtest.Scenarios;

using Features.Gameplay.Wallet;
using Trundle.Engine.Ui;

/// <summary>The HUD fits every window, also while it is resized, and its buttons respawn and sell.</summary>
public sealed class HudScenario : Scenario
{
    private static readonly Vector2[] Sizes = [new(1280, 720), new(1920, 1080), new(800, 600)];

    public override string Name => "hud";

    protected override void Play(GameDriver game)
    {
        foreach (var (size, language, isTouch) in new[] { (Sizes[2], "ru", true), (Sizes[1], "en", false) })
        {
            game.StartInLobby(new Launch { Size = size, Language = language, Touch = isTouch });
            game.Wait(1);
            game.Screenshot($"hud-{size.X}");
            Expect.Equal(isTouch, game.IsShown("Joystick"), "whether the touch controls show");
            CheckLayoutWhileResizing(game);
        }

        game.Respawn();
        // The second purchase clicks NoAdsButton, so the first must leave it showing.
        Buy(game, "FreeReattachButton", leaves: "NoAdsButton");
        Buy(game, "NoAdsButton", leaves: "MapsButton");
        Expect.Equal($"{game.Resolve<WalletState>().Coins.Value}", game.TextOf("Coins"), "the coin counter");
    }

    private static void CheckLayoutWhileResizing(GameDriver game)
    {
        // The launch size comes last, so the window ends as it was launched: a launch at 800 by
        // 600 goes through widths of 1280, 1920, 800 and 800 again.
        foreach (var size in Sizes.Append(game.Launch.Size))
        {
            game.Runtime.Platform.ScreenSize = size;
            // The layout gets this one frame to follow the new size before the areas are read.
            game.Step();
            var window = new Rect(Vector2.Zero, size);
            var parts = game.Widget("UiRoot").Object.AllInChildren<Button>()
                .Where(button => button.IsRunning)
                .Select(button => button.Widget)
                .Append(game.Widget("Coins"))
                .ToList();
            foreach (var part in parts)
            {
                var area = part.ScreenArea;
                // With two opposite corners inside, the whole rectangle is.
                Expect.That(window.Contains(area.Min) && window.Contains(area.Max), $"{part.Object} is inside {size}");
                Expect.That(
                    parts.All(other => other == part || !other.ScreenArea.Overlaps(area)),
                    $"{part.Object} overlaps nothing at {size}");
            }
        }
    }

    private static void Buy(GameDriver game, string button, string leaves)
    {
        game.Click(button);
        game.Click("ConfirmPurchaseButton");
        game.WaitUntil(() => !game.IsShown(button), $"{button} goes once its product is owned");
        Expect.That(game.IsShown(leaves), $"{leaves} stays");
    }
}
