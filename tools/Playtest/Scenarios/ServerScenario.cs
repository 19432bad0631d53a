/*
 * Takes one data folder through a chain of launches, each of which starts from what the last one
 * left. Rivals are written to the database before the game first opens it, and then the name, the
 * boards and the restoring of a deleted save are checked. Next a local state with a higher version
 * has to win over the server's. The last two stages put a folder in the database's place and point
 * the game at a dead server, so they come after all that needs the stored records. In both, a
 * short walk shows that play goes on.
 */
namespace Trundle.Playtest.Scenarios;

using Features._TheGame.PlayerSpawn;
using Features._TheGame.Specific.SpecLeaderboards;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.MetaGame;
using Features.Gameplay.MetaGame.Leaderboards.UI;
using Features.Gameplay.PlayTime;
using Features.Gameplay.Wallet;
using Trundle.Engine.Storage;
using Trundle.GameServer.Client;
using Trundle.GameServer.Service;
using Trundle.Services;

/// <summary>The account, the remote save and the boards; and a game that plays on without them.</summary>
public sealed class ServerScenario : Scenario
{
    /// <summary>
    /// Twelve rivals make the player thirteenth, which CheckBoards expects as "13 ", so the two
    /// must change together.
    /// </summary>
    private const int Rivals = 12;
    /// <summary>
    /// A dividing line for two checks: the checkpoint's pay must lift the wallet above it, and the
    /// planted local wallet must stay below it.
    /// </summary>
    private const int StartCoins = 321;
    /// <summary>
    /// How long progress may take to reach the server: the limit for the rank to show, and the
    /// pause before the quit in CheckRestore.
    /// </summary>
    private const float BatchSeconds = 11;
    private const string PlayTimeBoard = "Board " + PlayTimeLeaderboardSystem.BoardId;

    public override string Name => "server";

    protected override void Play(GameDriver game)
    {
        // Blocks until the rivals are stored and their server is disposed of, so that the game
        // starts with a complete database.
        Task.Run(() => AddRivals(game.Data)).Wait();
        game.Data.SetState(nameof(WalletState), $$"""{"coins":{{StartCoins}}}""");
        game.StartInLobby();
        var name = CheckName(game);
        CheckBoards(game, name);
        CheckRestore(game);
        CheckNewerLocalCopyWins(game);
        CheckDatabaseInTheWay(game);
        CheckServerDown(game);
    }

    private static async Task AddRivals(DataFolderTools data)
    {
        var options = new ServiceOptions { DatabasePath = data.PathOf(GameServerLink.DatabaseFile), ServerKey = "key" };
        using var server = new GameService(options, TimeProvider.System);
        var client = new GameServerClient(server, options.ServerKey);
        for (var rival = 1; rival <= Rivals; rival++)
        {
            var session = await client.AuthenticateCustomAsync($"rival-{rival}");
            var metadata = $$"""{"displayName":"Rival {{rival}}"}""";
            // Scores fall as the number rises: rival 1 gets 3725 seconds, shown as 01:02:05 in the
            // top row, and rival 12 gets 700, still well ahead of a player who has just begun.
            await client.WriteRecordAsync(session, PlayTimeLeaderboardSystem.BoardId, 4000 - rival * 275, metadata);
            await client.WriteRecordAsync(session, "canyon_run", 12000 + rival * 317, metadata);
        }
    }

    private static string CheckName(GameDriver game)
    {
        game.WaitUntil(game.Any<ClientUserData>, "the player is signed in");
        var name = game.All<ClientUserData>()[0].Get<ClientUserData>().DisplayName;
        Expect.Equal(2, name.Split(' ').Length, "the number of words in the name");
        return name;
    }

    private static void CheckBoards(GameDriver game, string name)
    {
        var board = game.Find("Board coast_run").Transform;
        game.WalkTo(board.Position - board.Forward * 6);
        game.LookToward(game.PlaceOf("Board valley_run"));
        // The pattern takes the last row and doesn't match an empty board, so the wait goes on
        // until the rows are there and the player's own has its rank.
        game.WaitUntil(
            () => Rows(game, PlayTimeBoard) is [.., var own] && own.StartsWith("13 "), "a rank", BatchSeconds);
        var rows = Rows(game, PlayTimeBoard);
        // Thirteen are ranked but only eleven rows show, and the player's must be among them as
        // the last.
        Expect.Equal(11, rows.Length, "the number of rows");
        Expect.Equal("1 Rival 1 01:02:05", rows[0], "the top row");
        Expect.That(rows[^1].Contains(name), "the last row is the player's");
        // AddRivals writes nothing to this board, so its one row is the player's, with no rank and
        // a zero time.
        Expect.Equal($"??? {name} 00:00.00", Rows(game, "Board valley_run").Single(), "an empty board's row");
        game.Screenshot("boards");

        var playTime = game.Find(PlayTimeBoard).Transform;
        game.WalkTo(playTime.Position - playTime.Forward * 5);
        game.LookToward(playTime.Position);
        game.Screenshot("play-time-board");
    }

    private static void CheckRestore(GameDriver game)
    {
        var wallet = game.Resolve<WalletState>();
        game.WalkToward(
            game.PlaceOf("LookoutPortal"), game.Any<PlayerSpawnedEvent>, "the portal works");
        game.WaitForPlayer();
        game.WalkToward(
            game.PlaceOf("LookoutCheckpoint"), () => wallet.Coins.Value > StartCoins, "pay");
        game.Click("NoAdsButton");
        game.ConfirmPurchase();
        game.WaitUntil(() => game.Resolve<IAPState>().IsProductOwned("no_ads"), "the purchase is made");
        var before = Progress(game);
        // Kept apart from Progress, which is compared for equality, because play time goes on
        // counting after the restart.
        var played = game.Resolve<PlayTimeState>().TotalSeconds;
        // What has not reached the server before the quit could not come back once the local save
        // is deleted.
        game.Wait(BatchSeconds);
        game.Quit();

        game.Data.DeleteSave();
        game.ExpectError("The store cannot be reached");
        // With the store out of reach, the ad removal cannot come back from there, so finding it
        // again is down to the server's copy.
        game.Start(game.Launch with { Faults = Fault.StoreConnection });
        game.WaitUntil(() => Progress(game) == before, $"the server restores {before}");
        Expect.That(game.Resolve<PlayTimeState>().TotalSeconds >= played, "the server restores the play time");
    }

    private static void CheckNewerLocalCopyWins(GameDriver game)
    {
        game.Quit();
        // The version is far above any that this short play reaches, and 7 coins is far below the
        // server's amount, so the wallet's size tells which copy won.
        game.Data.SetState(nameof(WalletState), """{"coins":7,"_v":9999}""");
        game.Start();
        // The wallet is read only after this line: before the copies are compared it would hold
        // the local amount in any case.
        game.WaitUntil(() => game.HasLogged($"Local version is bigger for state {typeof(WalletState)}"), "a verdict");
        Expect.That(game.Resolve<WalletState>().Coins.Value < StartCoins, "the newer local wallet stays");
    }

    private static void CheckDatabaseInTheWay(GameDriver game)
    {
        const string failure = $"{GameServerLink.DatabaseFile} is damaged";

        game.Quit();
        // The trailing wildcard also takes files whose names merely begin with the database's, so
        // nothing of the old one stays beside the folder.
        foreach (var file in Directory.GetFiles(game.Data.Root, $"{GameServerLink.DatabaseFile}*"))
            File.Delete(file);

        // A folder under the file's name keeps the server from opening or creating a database
        // there.
        Directory.CreateDirectory(game.Data.PathOf(GameServerLink.DatabaseFile));
        game.ExpectError(failure);
        game.Start();
        game.WaitInRealTime(() => game.HasLogged(failure), "the start names the database");
        // Single makes a second report of the same failure an error as well.
        var line = game.Log.Single(entry => entry.Message.Contains(failure)).Message;
        Expect.That(!line.Contains('\n'), $"one line, not a stack trace: {line}");
        var setAside = game.Data.PathOf($"{GameServerLink.DatabaseFile}.damaged-1");
        Expect.That(Directory.Exists(setAside), "the folder is set aside");
        game.WalkTo(game.PlayerPosition + Vector3.UnitZ * 3);
    }

    private static void CheckServerDown(GameDriver game)
    {
        const string failure = "The game server cannot be reached.";

        game.Quit();
        game.Data.PointAtADeadServer();
        game.ExpectError(failure);
        game.Start();
        game.WaitInRealTime(() => game.HasLogged(failure), "the sign-in fails");
        game.WalkTo(game.PlayerPosition + Vector3.UnitZ * 3);
    }

    /// <summary>
    /// Sums up the progress as one text, so a restore can be compared at once and named in a
    /// failure. The items are sorted, since they may come back in another order.
    /// </summary>
    private static string Progress(GameDriver game) =>
        $"{game.Resolve<WalletState>().Coins.Value} coins, "
        + $"items {string.Join('+', game.Resolve<InventoryState>().OwnedItems.Order())}, "
        + $"ad removal {game.Resolve<IAPState>().IsProductOwned("no_ads")}";

    /// <summary>
    /// Joins each row's place, name and value with spaces, as in "1 Rival 1 01:02:05"; a board
    /// without rows gives an empty array.
    /// </summary>
    private static string[] Rows(GameDriver game, string board) =>
    [
        .. game.Find(board).AllInChildren<RecordView>()
            .Select(row => $"{row.placeLabel.Text} {row.nameLabel.Text} {row.valueLabel.Text}"),
    ];
}
