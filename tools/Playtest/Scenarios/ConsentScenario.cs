/*
 * Boots the game twice up to the consent overlay, in the default setup and in a small Russian
 * touch window, then once more with a prepared save. Consent notes the game time behind the
 * overlay, clicks beside and on the link, and expects the time to stand still until it accepts.
 * The last launch looks at the HUD as soon as it shows, to catch texts that are filled in late.
 */
namespace Trundle.Playtest.Scenarios;

using System.Text.RegularExpressions;
using Features._TheGame.RailsMaps;
using Features.Gameplay.Items;
using Trundle.Engine.Ui;

/// <summary>At every start the consent overlay holds game time until it is accepted, and its link opens.</summary>
public sealed class ConsentScenario : Scenario
{
    public override string Name => "consent";

    protected override void Play(GameDriver game)
    {
        Consent(game, new Launch(), "consent");
        Consent(game, new Launch { Language = "ru", Touch = true, Size = new Vector2(800, 600) }, "consent-ru");
        // One address for each of the two boots; a click beside the link that opened something
        // would raise the count.
        Expect.Equal(2, game.OpenedAddresses.Count, "the number of opened addresses");
        SeeAWholeHudOnALaterLaunch(game);
    }

    private static void Consent(GameDriver game, Launch launch, string screenshot)
    {
        game.Boot(launch);
        game.WaitUntil(() => game.Any<MapLoadedEvent>(), "the first map loads behind the overlay");
        game.Wait(0.5f);
        // Read only after the map has loaded and half a second has passed, so it is the value at
        // which the clock has stopped.
        var stoppedAt = game.Runtime.Clock.Time;
        game.Screenshot(screenshot);

        var text = (Label)game.Widget("ConsentText");
        // This corner of the text and the point below hold no link, so neither click may open an
        // address or close the overlay.
        game.ClickAt(text.ScreenArea.Min + Vector2.One);
        game.ClickAt(new Vector2(30, 30));
        var link = text.LinkAreas()[0];
        // The link's area is in the label's own space, so it goes through the canvas to the screen
        // before it can be clicked.
        game.ClickAt(text.Canvas!.ToScreen(link.Area.Transform(text.LocalToCanvas).Centre));
        Expect.Equal(new Uri(link.Address), game.OpenedAddresses.LastOrDefault(), "the opened address");
        game.Wait(2);
        Expect.Equal(stoppedAt, game.Runtime.Clock.Time, "game time under the overlay");

        game.AcceptConsent();
        game.Wait(1);
        Expect.That(!game.IsShown("Consent"), "the overlay is gone");
        Expect.That(game.Runtime.Clock.Time > stoppedAt + 0.9f, "game time runs");
    }

    /// <summary>The HUD's first frame on screen already shows what the save holds, never a placeholder.</summary>
    private static void SeeAWholeHudOnALaterLaunch(GameDriver game)
    {
        game.Quit();
        game.Data.PrepareLobbySave();
        // Seven is a count that a fresh HUD would not show by chance, so it proves that the save
        // was read.
        game.Data.SetState(nameof(ItemsState), """{"counts":{"Coins":7}}""");
        game.Boot();
        game.WaitUntil(() => game.Any<MapLoadedEvent>(), "the map loads");
        game.Click("Consent/AcceptButton");
        // No further wait may follow, or a placeholder could be replaced before the checks read
        // it.
        game.WaitUntil(() => game.IsShown("Pets"), "the HUD shows");
        game.Screenshot("hud-first-frame");

        Expect.Equal("7", game.TextOf("Stars"), "the stars");
        Expect.That(Regex.IsMatch(game.TextOf("Pets"), @"^\d+/\d+$"), $"the pet counter reads '{game.TextOf("Pets")}'");
        foreach (var boost in (string[])["MoneyBoostButton", "RunBoostButton", "JumpBoostButton"])
        {
            var caption = game.TextOf($"{boost}/Caption");
            // Digits, one space and one unbroken word; an empty caption or one without its number
            // fails.
            Expect.That(Regex.IsMatch(caption, @"^\d+ \S+$"), $"the {boost} reads '{caption}'");
        }
    }
}
