namespace Trundle.Playtest.Scenarios;

using Trundle.Content.Maps.Valley.MainLine;

/// <summary>From an empty data folder, a player finishes the tutorial and every map, and wins their carts.</summary>
public sealed class MapsScenario : Scenario
{
    public override string Name => "maps";

    protected override void Play(GameDriver game)
    {
        game.Start(new Launch { WithBots = true });
        new Newcomer(game).FinishTheTutorial();
        game.WalkTo(game.PlayerPosition + Vector3.UnitX * 3);
        game.WalkTo("LobbyCheckpoint");

        FinishTheValley(game);
        FinishTheCanyon(game);
        FinishTheCoast(game);
    }

    /// <summary>The ride begins carelessly, so the run has a derailing to recover from.</summary>
    private static void FinishTheValley(GameDriver game)
    {
        game.TakeCart(CastleLine.Station);
        game.DriveBlindly(1, () => !game.IsOnRails, "full throttle derails the cart", timeoutSeconds: 40);
        game.Wait(1);
        game.Screenshot("derailed");

        var run = new MapRun(game);
        run.Finish(CastleLine.Station);
        Expect.Equal(1, run.Retries, "the number of times the run went back to a checkpoint");
        Expect.That(game.Owns("cart_tractor"), "the end of the valley grants its cart");
        Expect.That(game.Owns("skin_knight"), "a careful ride is fast enough for the valley's timed run");
        game.Screenshot("valley-finish");
        game.EnterPortal("OnwardPortal");
    }

    private static void FinishTheCanyon(GameDriver game)
    {
        Expect.Equal("Canyon", game.Runtime.Scenes.Active.Name, "the map");
        new CanyonLeg(game).Play();
        game.Screenshot("canyon-finish");
        game.EnterPortal("OnwardPortal");
    }

    private static void FinishTheCoast(GameDriver game)
    {
        Expect.Equal("Coast", game.Runtime.Scenes.Active.Name, "the map");
        new CoastLeg(game).Play();
        game.Screenshot("coast-finish");
        game.EnterPortal("OnwardPortal");
        Expect.Equal("Valley", game.Runtime.Scenes.Active.Name, "the map after the last");
    }
}
