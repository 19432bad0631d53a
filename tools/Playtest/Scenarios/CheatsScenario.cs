/*
 * Drives the debug console with real key presses and clicks, and judges each option by its effect
 * on the game, the saved data or the screen. Play goes through the cursor key and the Russian
 * menus with the console closed, then presses F1 once and leaves it open for the steps that click
 * on it directly. The restart within GetATicketAndRemoveTheSaveFile ends that stretch. Later steps
 * go through UseOption, which opens and closes the console around its single click, so the order
 * in Play matters.
 */
namespace Trundle.Playtest.Scenarios;

using System.Text.RegularExpressions;
using Features._TheGame.Bots;
using Features._TheGame.Carts;
using Features._TheGame.Cheats;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Wallet;
using Trundle.Engine.Input;
using Trundle.Engine.Ui;

/// <summary>Each option of the debug console does its job, and the screens can be read in Russian.</summary>
public sealed class CheatsScenario : Scenario
{
    /// <summary>
    /// Compared with the size a label is fitted to, and the limit itself passes: 12 is readable,
    /// 11.9 is not.
    /// </summary>
    private const float SmallestReadableFont = 12;

    public override string Name => "cheats";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby();
        FlipTheCursor(game);
        ReadInRussian(game);

        // The next four steps click on the console without pressing F1 themselves. ReadInRussian
        // has to come before this line, as the first F1 of its UseOption would close an open
        // console.
        game.Press(Key.F1);
        HideAndShowTheUi(game);
        OwnAllCarts(game);
        EditNumbers(game);
        GetATicketAndRemoveTheSaveFile(game);
        SkipACheckpoint(game);
        ReadTheDeveloperScenesInRussian(game);
    }

    private static void FlipTheCursor(GameDriver game)
    {
        game.Hold(Key.Tab);
        game.Step();
        Expect.That(game.Runtime.Platform.CursorLocked && game.HasLogged("Toggle Cursor"), "Tab locks the cursor");
        game.Release(Key.Tab);
    }

    private static void HideAndShowTheUi(GameDriver game)
    {
        game.Widget("RespawnButton");
        game.Click("Console/ToggleUI");
        Expect.That(!game.IsShown("RespawnButton"), "the HUD is hidden");
        game.Wait(1);
        game.Click("Console/ToggleUI");
        Expect.That(game.IsShown("RespawnButton"), "the HUD is back");
    }

    private static void OwnAllCarts(GameDriver game)
    {
        game.Click("Console/OwnAllCarts");
        Expect.That(game.Resolve<CartsConfig>().AvailableCarts.All(cart => game.Owns(cart.id)), "all carts are owned");

        // The newest matching line serves both checks: it must be in view at first and out of view
        // once the wheel has turned.
        var latest = game.Log.Last(entry => entry.Message.Contains("Total owned")).Message;
        Expect.That(game.TextOf("Console/Log").Contains(latest), "the log shows its newest lines");
        game.Screenshot("console");
        // The pointer is put over the log before the wheel turns, and the step lets a frame take
        // in both.
        game.Input.MousePosition = game.Widget("Console/Log").ScreenArea.Centre;
        game.Input.Wheel.AddDelta(new Vector2(0, 1000));
        game.Step();
        Expect.That(!game.TextOf("Console/Log").Contains(latest), "the wheel turns back to older lines");
    }

    private static void EditNumbers(GameDriver game)
    {
        var bots = game.Resolve<BotsConfig>();
        // Only the first of these three entries may count: Escape drops the 7 and "many" is no
        // number, so one check for 2 afterwards covers all three.
        Type(game, "BotsCount", "2", Key.Enter);
        Type(game, "BotsCount", "7", Key.Escape);
        Type(game, "BotsCount", "many", Key.Enter);
        Expect.Equal(2, bots.botsCount, "the number of bots");
        // A negative entry is raised to 0, and the field has to show the corrected number, not the
        // typed one.
        Type(game, "BotsCount", "-3", Key.Enter);
        Expect.Equal((0, "0"), (bots.botsCount, game.TextOf("BotsCount")), "a negative number of bots");

        const string LastField = nameof(DevOptions.PlayerHorizontalAccelerationForceConfig);
        // Backspace turns 1.59 into 1.5 and no Enter follows, so it is the click on the log that
        // ends the editing.
        Type(game, LastField, "1.59", Key.Backspace);
        game.Click("Console/Log");
        Expect.Equal("1.5", game.TextOf(LastField), "a number that was left by a click elsewhere");
    }

    private static void GetATicketAndRemoveTheSaveFile(GameDriver game)
    {
        var tickets = game.Resolve<WalletState>().Tickets.Value;
        var removals = 0;
        DevOptions.OnRemoveSaveClicked += () => removals++;
        // The file must exist before the click, or finding none afterwards would prove nothing.
        game.Data.Write(DevOptions.SaveFileName, "{}");
        game.Click("Console/GetTicket");
        game.Click("Console/RemoveSave");

        // After the restart the wallet is resolved anew, so its count comes from what was saved.
        // The ticket has to outlast the removal of the file above.
        game.Start();
        Expect.That(removals == 1 && game.Data.Read(DevOptions.SaveFileName) is null, "the file is removed");
        Expect.Equal(tickets + 1, game.Resolve<WalletState>().Tickets.Value, "the saved number of tickets");
    }

    private static void ReadInRussian(GameDriver game)
    {
        // Kept for two checks: the caption must differ from it in Russian and equal it again once
        // English is back.
        var english = game.TextOf("SettingsButton");
        UseOption(game, "Ru");
        Expect.That(game.TextOf("SettingsButton") != english, "the HUD changes its language at once");
        Read(game, "hud");
        foreach (var menu in new[] { "Carts", "Skins", "Maps", "Settings" })
        {
            game.OpenMenu(menu);
            // ToList takes the tiles before the first click, so the loop does not walk a live
            // query while the clicks change the menu.
            foreach (var tile in game.Widgets("List/Name").ToList())
            {
                game.Click(tile);
                game.Step(2);
                ExpectReadableRussian(game);
            }

            Read(game, menu.ToLowerInvariant());
            game.CloseMenu();
        }

        UseOption(game, "En");
        Expect.Equal(english, game.TextOf("SettingsButton"), "the caption");
    }

    private static void ReadTheDeveloperScenesInRussian(GameDriver game)
    {
        foreach (var scene in new[] { "lucky-spin", "store" })
        {
            game.Start(new Launch { Scene = scene });
            UseOption(game, "Ru");
            game.Wait(1);
            Read(game, scene);
        }
    }

    private static void Read(GameDriver game, string screen)
    {
        // The picture comes first, so there is one to look at even when the check fails.
        game.Screenshot($"{screen}-ru");
        ExpectReadableRussian(game);
    }

    private static void ExpectReadableRussian(GameDriver game)
    {
        foreach (var label in game.Widget("UiRoot").Object.AllInChildren<Label>().Where(label => label.IsRunning))
        {
            // Two lowercase Latin letters in a row mark a text as untranslated: "Maps" fails,
            // while "FPS" or "x2" passes.
            Expect.That(!Regex.IsMatch(label.Text, "[a-z]{2}"), $"'{label.Text}' on {label.Object} is translated");
            Expect.That(label.FittedFontSize >= SmallestReadableFont, $"'{label.Text}' has room on {label.Object}");
        }
    }

    private static void SkipACheckpoint(GameDriver game)
    {
        var (before, order) = (game.Player, game.All<LastCheckPoint>()[0].Get<CheckPoint>().order);
        // With the last checkpoint at order 3 this finds the one at order 4. First throws if there
        // is none, so the player must not be at the final checkpoint yet.
        var next = game.Runtime.Scenes.AllObjects
            .First(found => found.Find<Provider<CheckPoint>>()?.Value.order == order + 1);

        UseOption(game, "NextCheckPoint");
        // The old player has to be gone before the wait for a player, which could otherwise be met
        // by the old one.
        game.WaitUntil(() => !before.IsAlive, "the player is respawned");
        game.WaitForPlayer();
        Expect.Equal(order + 1, game.All<LastCheckPoint>()[0].Get<CheckPoint>().order, "the last checkpoint");
        Expect.That(game.DistanceTo(next.Transform.Position) < 30, "the player stands at that checkpoint");
        game.ExpectToMoveFreely("after the console has closed");
    }

    /// <summary>
    /// Needs a closed console, since F1 toggles it: on an open one the first press would hide the
    /// option before the click.
    /// </summary>
    private static void UseOption(GameDriver game, string option)
    {
        game.Press(Key.F1);
        game.Click($"Console/{option}");
        game.Press(Key.F1);
    }

    /// <summary>
    /// The click gives the field the focus and the step feeds it the text. The last key then
    /// decides what becomes of the entry: Enter commits it, Escape drops it and Backspace shortens
    /// it.
    /// </summary>
    private static void Type(GameDriver game, string field, string text, Key last)
    {
        game.Click($"Console/{field}");
        game.Input.TypedText = text;
        game.Step();
        game.Press(last);
    }
}
