namespace Trundle.Playtest.Scenarios;

using Trundle.Content.Maps.Valley.MainLine;

/// <summary>
/// From an empty data folder, a player finishes the tutorial and every map, and wins their carts. Meanwhile the
/// camera keeps the player in view, and does so too while the player looks round the lobby and every station.
/// </summary>
public sealed class MapsScenario : Scenario
{
    /// <summary>Along the lobby's market from its gate to the boards, clear of the pads.</summary>
    private static readonly Vector3[] ValleyMarket =
    [
        new(0, 0, -20), new(11, 0, -20), new(18.5f, 0, -20.5f), new(24.5f, 0, -20.5f), new(30, 0, -19),
        new(30, 0, 0), new(21.5f, 0, -18),
    ];

    /// <summary>Between the lobby's trees and houses, clear of the portals.</summary>
    private static readonly Vector3[] ValleyLobby =
    [
        new(2, 0, -30), new(-7, 0, -36), new(2, 0, -22), new(0, 0, 20), new(-20, 0, 35), new(-4, 0, 32),
        new(12, 0, 32), new(20, 0, 36), new(4, 0, 31), new(-13, 0, 32),
    ];

    public override string Name => "maps";

    protected override void Play(GameDriver game)
    {
        game.Start(new Launch { WithBots = true });
        using var always = new PlayerInView(game);
        using var lookingRound = new PlayerInView(game) { IsCounting = false };
        var photographed = new HashSet<string>();
        game.ReachedStation += station =>
        {
            lookingRound.During(game.LookRound);
            var shot = $"{game.Runtime.Scenes.Active.Name.ToLowerInvariant()}-{station.Replace(' ', '-')}";
            if (photographed.Add(shot))
                game.Screenshot(shot);
        };

        new Newcomer(game).FinishTheTutorial();
        game.WalkOnPastTheBuffer();
        game.WalkTo(game.PlayerPosition + Vector3.UnitX * 3);
        lookingRound.During(() => game.Stroll(ValleyMarket));
        game.LookToward(new Vector3(21.5f, 0, -30));
        game.Screenshot("valley-market");
        lookingRound.During(() => game.Stroll(ValleyLobby));
        game.Screenshot("valley-lobby");
        game.WalkTo(new Vector3(0, 0, 10));
        game.WalkTo("LobbyCheckpoint");

        FinishTheValley(game);
        lookingRound.During(() => StrollFromTheArrival(game));
        game.Screenshot("canyon-lobby");
        FinishTheCanyon(game);
        lookingRound.During(() => StrollFromTheArrival(game));
        game.Screenshot("coast-lobby");
        FinishTheCoast(game);

        lookingRound.Expect("looking round the lobbies and stations");
        always.Expect("the whole run");
    }

    /// <summary>Where a portal puts the player, the way ahead is open for some metres.</summary>
    private static void StrollFromTheArrival(GameDriver game)
    {
        const float AheadMetres = 8;
        const float AsideMetres = 4;
        var arrival = game.PlayerPosition;
        var ahead = game.Camera.Transform.Forward.Horizontal().Normalized();
        var aside = Vector3.Cross(Vector3.UnitY, ahead);
        game.Stroll(arrival, arrival + ahead * AheadMetres + aside * AsideMetres,
            arrival + ahead * AheadMetres - aside * AsideMetres);
        game.WalkTo(arrival);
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
