/*
 * Plays the widgets scene twice: first as a desktop launch, where the tiles, the slider, the hold
 * button and the countdown are tried in turn, then as a small Russian touch launch. The helpers
 * all act on the one running game, so each begins with what the one before it left on the screen.
 */
namespace Trundle.Playtest.Scenarios;

using Features.Framework.Input;

/// <summary>The developer scene's tiles, countdown, controls and device switch work under the pointer.</summary>
public sealed class WidgetsScenario : Scenario
{
    public override string Name => "widgets";

    protected override void Play(GameDriver game)
    {
        game.Start(new Launch { Scene = "widgets" });
        Expect.That(game.IsShown("DesktopOnly") && !game.IsShown("TouchOnly"), "a desktop shows only its own group");
        SelectTiles(game);
        UseControls(game);
        game.Screenshot("widgets");
        CountDown(game);

        game.Start(new Launch { Scene = "widgets", Touch = true, Language = "ru", Size = new Vector2(800, 600) });
        game.Click("GiftTile");
        Expect.Equal("Подарок", game.TextOf("SelectedName"), "the tapped tile");
        Expect.That(game.IsShown("TouchOnly") && !game.IsShown("DesktopOnly"), "a phone shows only its own group");
        game.Screenshot("widgets-small");
    }

    private static void SelectTiles(GameDriver game)
    {
        Expect.Equal("Cart", game.TextOf("SelectedName"), "the default selection");
        game.Click("GemTile");
        // A click on this tile must leave the selection alone, so the name read next is still that
        // of the tile clicked before it.
        game.Click("TrophyTile");
        Expect.Equal("Gem", game.TextOf("SelectedName"), "the selection after a click on a coming-soon tile");
        Expect.That(game.Widgets("Focus").Single() == game.Widget("GemTile/Focus"), "the frame follows the selection");
    }

    private static void UseControls(GameDriver game)
    {
        game.Slide("Slider", 0.75f);
        // The slider's value is read through the countdown's opacity, which it drives.
        Expect.Near(0.75f, game.Widget("Countdown").Opacity, 0.01f, "the slider's value");
        game.Click("Gallery/Mouse");

        // The button is a toggle: the first click must leave interact held, and the second must
        // let it go.
        foreach (var isHeld in new[] { true, false })
        {
            game.Click("HoldInteract");
            var input = game.All<GlobalInputValues>()[0].Get<GlobalInputValues>();
            Expect.Equal(isHeld, input.InteractPressed, "whether interact is held");
        }
    }

    private static void CountDown(GameDriver game)
    {
        game.WaitUntil(() => game.TextOf("Countdown") == "1 sec", "the countdown reaches its last second");
        // The last second and a margin of 0.1, so that the label has had time to hide.
        game.Wait(1.1f);
        Expect.That(!game.IsShown("Countdown"), "the countdown hides itself");
        game.Click("RestartCountdown");
        Expect.Equal("10 sec", game.TextOf("Countdown"), "the restarted countdown");
    }
}
