/*
 * Plays three spins against a seeded countdown: one paid for with an ad, one free, and one more
 * paid spin whose menu is closed before a restart. The first two are checked by reading the
 * winner's index from the log and comparing that prize's place with the wheel's hub. Draws are
 * counted over the log so far, so each check expects the running total.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.RailsUi.LuckySpin;

/// <summary>A spin for an ad and a free one each end on their winner; the countdown restarts and is saved.</summary>
public sealed class LuckySpinScenario : Scenario
{
    private const string WinnerLine = "Winner ";

    public override string Name => "lucky-spin";

    protected override void Play(GameDriver game)
    {
        // Twelve seconds leave time to load before 00:10 shows, with the free spin still locked
        // for the paid one.
        game.Data.SetState(nameof(LuckySpinState), """{"seconds": 12}""");
        game.Start(new Launch { Scene = "lucky-spin" });
        game.WaitUntil(() => game.TextOf("FreeSpinTimer") == "Free spin in 00:10", "the countdown runs");
        game.Screenshot("paid");

        game.Click("SpinButton");
        game.WatchAd();
        ExpectToRestOnTheWinner(game, spins: 1);

        game.WaitUntil(() => game.IsShown("SpinButton/Free"), "the free spin is offered");
        game.Screenshot("free");
        game.Click("SpinButton");
        Expect.Equal("Free spin in 15:00", game.TextOf("FreeSpinTimer"), "the countdown after a free spin");
        // The free spin is used up, so a click that counted would bring an ad or a third draw.
        game.Click("SpinButton");
        Expect.That(!game.TryWaitUntil(() => game.IsAdShowing, 0.2f), "a turning wheel ignores the button");
        ExpectToRestOnTheWinner(game, spins: 2);

        game.Click("SpinButton");
        game.WatchAd();
        game.CloseMenu();
        game.Wait(6);

        var secondsLeft = game.Resolve<LuckySpinState>().SecondsToFreeSpin.Value;
        game.Start();
        Expect.Near(secondsLeft, game.Resolve<LuckySpinState>().SecondsToFreeSpin.Value, 1, "the saved countdown");
    }

    private static void ExpectToRestOnTheWinner(GameDriver game, int spins)
    {
        game.Wait(5.6f);
        var draws = game.Log.Where(entry => entry.Message.StartsWith(WinnerLine)).ToList();
        Expect.Equal(spins, draws.Count, "the number of draws");

        // The index counts from zero: "Winner 3" picks the fourth prize.
        var prize = game.Widgets("Slot/Prize").ElementAt(int.Parse(draws[^1].Message[WinnerLine.Length..]));
        var offset = prize.CanvasPosition - game.Widget("Hub").CanvasPosition;
        Expect.That(MathF.Abs(offset.X) < 0.5f && offset.Y > 0, "the winner stands under the pointer");
    }
}
