namespace Trundle.Playtest.Soak;

using Features._TheGame.RailsMaps;
using Features.Framework.Input;
using Trundle.Engine.Input;

/// <summary>Comes out of whatever state random play has led to, as a sensible player would, or fails.</summary>
public sealed class Recovery(GameDriver game, Mishaps mishaps, Coverage coverage)
{
    private const int Attempts = 6;

    public void ExpectToWalk()
    {
        mishaps.IsCalm = true;
        coverage.Count("checks that the player can walk");
        if (!Succeeds(TryToWalk))
        {
            var place = game.Player.IsAlive ? $"{game.PlayerPosition:0.#}" : "no place";
            Console.WriteLine($"  only a respawn helps at {place} on {game.Runtime.Scenes.Active.Name}");
            game.Screenshot($"soak-stuck-{game.Options.Seed}");
            Expect.That(Succeeds(() => TryToClick("RespawnButton") && TryToWalk()), "the player can walk again");
        }

        mishaps.IsCalm = false;
    }

    public void TravelTo(MapConfig map)
    {
        mishaps.IsCalm = true;
        Expect.That(Succeeds(() => TryToTravel(map)), $"the maps menu leads to {map.id}");
        game.WaitUntil(() => game.Player.IsAlive && game.AreRailsBuilt, $"{map.id} is ready", timeoutSeconds: 60);
        mishaps.IsCalm = false;
    }

    /// <summary>By the debug console, because random play would seldom get across a river or a causeway.</summary>
    public void SkipACheckpoint()
    {
        mishaps.IsCalm = true;
        CloseEverything();
        game.Press(Key.F1);
        game.Click("Console/NextCheckPoint");
        game.Press(Key.F1);
        mishaps.IsCalm = false;
    }

    /// <summary>An ad break or a fall can spoil any one attempt.</summary>
    private bool Succeeds(Func<bool> attempt) => Enumerable.Range(0, Attempts).Any(_ =>
    {
        CloseEverything();
        return attempt();
    });

    private void CloseEverything()
    {
        game.Wait(0.2f);
        for (var presses = 0; game.Any<BlockInput>() || game.Runtime.Clock.IsHeld; presses++)
        {
            Expect.That(presses < 30, "Escape and patience free the input and the clock");
            game.Press(Key.Escape);
            game.Wait(0.4f);
        }
    }

    private bool TryToWalk()
    {
        if (!game.Cart.IsEmpty || game.IsTumbling)
            game.Jump();

        // One who hangs over a fan never lands, and steers out of its wind all the same.
        game.TryWaitUntil(() => game.Player.IsAlive && game.PlayerMotor.IsGrounded, timeoutSeconds: 5);
        return ((Key[])[Key.W, Key.D, Key.S, Key.A]).Any(TryToStep);
    }

    private bool TryToStep(Key key)
    {
        if (!game.Player.IsAlive)
            return false;

        var (walker, start) = (game.Player, game.PlayerPosition);
        game.Press(key, 0.5f);
        return game.Player == walker && game.Cart.IsEmpty && !game.IsTumbling && game.DistanceTo(start) > 1;
    }

    private bool TryToTravel(MapConfig map)
    {
        if (!TryToClick("MapsButton") || !game.IsShown("GoButton"))
            return false;

        game.ClickTile(map.mapName);
        game.Click("GoButton");
        return game.TryWaitUntil(game.Any<MapLoadedEvent>, 5) && game.Runtime.Scenes.Active.Name == map.sceneName;
    }

    private bool TryToClick(string name)
    {
        if (game.Widgets(name).FirstOrDefault(game.CanReach) is not { } button)
            return false;

        game.ClickAt(button.ScreenArea.Centre);
        game.Wait(0.6f);
        return true;
    }
}
