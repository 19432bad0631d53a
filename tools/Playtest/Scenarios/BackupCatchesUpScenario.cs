namespace Trundle.Playtest.Scenarios;

using Features._Main;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Specific.SpecLeaderboards;
using Features.Framework.States;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.PlayTime;
using Features.Gameplay.Wallet;
using Trundle.Engine.Input;
using Trundle.Engine.Storage;
using Trundle.Services;

/// <summary>
/// Kills that come before the batch of what was just earned leave the server's copy behind only until the next start,
/// which then brings everything back when both copies of the local save are lost.
/// </summary>
public sealed class BackupCatchesUpScenario : Scenario
{
    private const int Kills = 3;
    private const float CatchUpSeconds = 15;
    private const string StoreDown = "The store cannot be reached";

    public override string Name => "backup-catches-up";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby();
        var leftBehind = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            if (kill > 1)
                Restart(game);

            EarnAndKill(game, buy: kill == 1);
            var wallet = SavedState(game.Data, nameof(WalletState));
            leftBehind += game.Data.ServerCopies().GetValueOrDefault("wallet") == wallet ? 0 : 1;
        }

        Expect.That(leftBehind > 0, "a kill came before the server had the wallet");
        var playedAtTheKill = PlayTime(SavedState(game.Data, nameof(PlayTimeState)));
        Restart(game);
        var progress = Progress(game);
        var expectation = "the server's copies equal the local ones";
        game.WaitUntil(() => ServerHoldsTheStates(game, playedAtTheKill), expectation, CatchUpSeconds);
        var caughtUp = game.Runtime.Clock.UnscaledTime;
        Expect.That(caughtUp <= CatchUpSeconds, $"the server catches up within {CatchUpSeconds} s: {caughtUp} s");
        game.Screenshot("caught-up");
        var played = game.Resolve<PlayTimeState>().TotalSeconds;
        game.Quit();

        File.Delete(game.Data.PathOf(Preferences.FileName));
        File.Delete(game.Data.PathOf(Preferences.PreviousCopyName));
        game.ExpectError(StoreDown);
        game.Start(game.Launch with { Faults = Fault.StoreConnection });
        game.WaitUntil(() => Progress(game) == progress, $"the server brings back {progress}");
        Expect.That(game.Resolve<PlayTimeState>().TotalSeconds >= played, "the server brings back the play time");
        Expect.Equal(1L, game.Data.CountAccounts(), "the accounts on the server");
        game.Screenshot("brought-back");
    }

    /// <summary>Goes through the lookout's portal and its checkpoint, which pays, and takes a ticket.</summary>
    private static void EarnAndKill(GameDriver game, bool buy)
    {
        var wallet = game.Resolve<WalletState>();
        var coins = wallet.Coins.Value;

        // The way from the lobby's spawn to the portal goes round the boards.
        var coast = game.Find("Board coast_run").Transform;
        game.WalkTo(coast.Position - coast.Forward * 6);
        var playTime = game.Find("Board " + PlayTimeLeaderboardSystem.BoardId).Transform;
        game.WalkTo(playTime.Position - playTime.Forward * 5);
        game.LookToward(playTime.Position);
        game.WalkToward(game.PlaceOf("LookoutPortal"), game.Any<PlayerSpawnedEvent>, "the portal works");
        game.WaitForPlayer();
        game.WalkToward(game.PlaceOf("LookoutCheckpoint"), () => wallet.Coins.Value > coins, "pay");
        if (buy)
        {
            game.Click("NoAdsButton");
            game.ConfirmPurchase();
            game.WaitUntil(() => game.Resolve<IAPState>().IsProductOwned("no_ads"), "the purchase is made");
        }

        game.Press(Key.F1);
        game.Click("Console/GetTicket");
        game.Step(2);
        game.Runtime.Data.WaitForWrites();
        game.Screenshot($"earned-{wallet.Tickets.Value}");
        game.Kill();
    }

    /// <summary>From the lobby, so that the lookout's checkpoint pays again.</summary>
    private static void Restart(GameDriver game)
    {
        game.Data.PrepareLobbySave();
        game.Start();
    }

    /// <summary>
    /// The play time goes on counting, and its copy follows in the batch 10 s later, so it only has to be the one that
    /// the kill left behind, or newer.
    /// </summary>
    private static bool ServerHoldsTheStates(GameDriver game, long playedAtTheKill)
    {
        var copies = game.Data.ServerCopies();
        IRemoteState[] steady = [game.Resolve<WalletState>(), game.Resolve<InventoryState>(), game.Resolve<IAPState>()];
        return steady.All(state => copies.GetValueOrDefault(state.Collection) == SaveJson.Serialize(state.ToDict()))
            && PlayTime(copies.GetValueOrDefault("playtime")) >= playedAtTheKill;
    }

    private static long PlayTime(string? copy) => SaveJson.Parse(copy)?.GetLong("total_seconds") ?? -1;

    /// <summary>A state in the local save, in the form that the server keeps.</summary>
    private static string? SavedState(DataFolderTools data, string state)
    {
        var save = SaveJson.Parse(SaveJson.Parse(data.Read(Preferences.FileName))?.GetString(LocalSaver.Key));
        return save?.GetDict(state) is { } saved ? SaveJson.Serialize(saved) : null;
    }

    private static string Progress(GameDriver game) =>
        $"{game.Resolve<WalletState>().Coins.Value} coins, {game.Resolve<WalletState>().Tickets.Value} tickets, "
        + $"items {string.Join('+', game.Resolve<InventoryState>().OwnedItems.Order())}, "
        + $"ad removal {game.Resolve<IAPState>().IsProductOwned("no_ads")}";
}
