namespace Trundle.Playtest.Scenarios;

using Features._TheGame.RailsMaps;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Audio;
using Trundle.Engine.Input;

/// <summary>The game stands still and is silent while its window has no focus, or is minimised.</summary>
public sealed class FocusScenario : Scenario
{
    public override string Name => "focus";

    protected override void Play(GameDriver game)
    {
        LeaveBehindTheConsent(game);
        LeaveInMidRide(game);
        LeaveANetworkGame(game);
    }

    private static void LeaveBehindTheConsent(GameDriver game)
    {
        game.Boot();
        game.WaitUntil(() => game.Any<MapLoadedEvent>(), "the game runs without ever hearing of focus");
        Expect.That(game.HasLogged("ZeltoSDK: All modules are ready!"), "the SDK has started with the game");
        game.Wait(0.5f);

        game.Runtime.Platform.SetFocus(false);
        game.Wait(0.5f);
        game.Runtime.Platform.SetFocus(true);
        Expect.Equal(0, GameTimeIn(game, seconds: 1), "the game time that passes behind the overlay");

        game.Click("Consent/AcceptButton");
        game.Runtime.Platform.SetFocus(false);
        Expect.Equal(0, GameTimeIn(game, seconds: 1), "the game time that passes after consenting and leaving");
        game.Runtime.Platform.SetFocus(true);
        game.WaitUntil(() => game.Runtime.Clock.TimeScale == 1, "the consent takes effect on return");
    }

    private static void LeaveInMidRide(GameDriver game)
    {
        game.StartInLobby();
        game.WalkToYard();
        game.TakeCart(PracticeYard.Station);
        game.DriveBlindly(1, () => game.CartSpeed > 10, "the cart gathers speed");
        game.Hold(Key.W);
        var platform = game.Runtime.Platform;
        var listener = game.Runtime.Audio.Listener;

        platform.SetFocus(false);
        game.Step();
        var (place, speed) = (game.Ride.position, game.CartSpeed);
        game.Wait(2);
        platform.SetPaused(true);
        platform.SetFocus(true);
        game.Wait(1);
        Expect.Near(0, Vector3.Distance(place, game.Ride.position), 0.001f, "how far the paused cart has moved");
        Expect.Near(speed, game.CartSpeed, 0.001f, "the paused cart's speed");
        Expect.That(listener is { Volume: 0, IsPaused: true }, "the sound has stopped");

        platform.SetPaused(false);
        game.Wait(0.3f);
        Expect.That(game.IsOnRails && Vector3.Distance(place, game.Ride.position) > 2, "the ride goes on");
        Expect.That(listener is { Volume: 1, IsPaused: false }, "the sound is back");
    }

    private static void LeaveANetworkGame(GameDriver game)
    {
        game.Start(new Launch { Tags = ["t-udp", "server", "client"], Port = 0 });
        game.Runtime.Platform.SetFocus(false);
        Expect.Near(1, GameTimeIn(game, seconds: 1), 0.05f, "the game time that passes in network play");
        Expect.That(game.Runtime.Audio.Listener.IsPaused, "the unfocused window is silent all the same");
    }

    private static float GameTimeIn(GameDriver game, float seconds)
    {
        var start = game.Runtime.Clock.Time;
        game.Wait(seconds);
        return game.Runtime.Clock.Time - start;
    }
}
