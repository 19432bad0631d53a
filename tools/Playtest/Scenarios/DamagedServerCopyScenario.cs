namespace Trundle.Playtest.Scenarios;

using Features._Main;
using Features.Framework.States;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.MetaGame;
using Features.Gameplay.PlayTime;
using Features.Gameplay.Wallet;
using Microsoft.Data.Sqlite;
using Trundle.Engine;
using Trundle.Engine.Input;
using Trundle.Engine.Storage;
using Trundle.Services;

/// <summary>
/// Copies on the game server that cannot be read, one and then two, left in its database as a bad disk or another
/// client could leave them: the good copies are still read, the game's own states replace the damaged ones in the
/// first batch and saving goes on, so that a lost save comes back whole; and a save lost while a copy is damaged
/// brings back every state whose copy is good. Then copies that read well but that the game could never have written
/// (counts below zero under a version far ahead, thousands of unknown items, as many as the server takes in one copy)
/// leave the save as it was, and an account with no room for a new copy still takes the updates of the others.
/// </summary>
public sealed class DamagedServerCopyScenario : Scenario
{
    private const float BatchSeconds = 10;
    private const float MarginSeconds = 2;
    private const string StoreDown = "The store cannot be reached";
    private const string Damaged = "could not be read";
    private const int UnknownIds = 5000;
    private const int OtherRows = 61;

    /// <summary>A copy older than any save, which the game's wallet has to replace.</summary>
    private const string StaleWallet = """{"coins":0,"gems":0,"tickets":0,"_v":-1}""";

    /// <summary>The most characters that the game server takes in one copy.</summary>
    private const int MaxCopyLength = 512 * 1024;

    public override string Name => "damaged-server-copy";

    protected override void Play(GameDriver game)
    {
        game.StartInLobby();
        Earn(game);
        game.WaitUntil(() => ServerHoldsTheStates(game, 0), "the server has the states", BatchSeconds + MarginSeconds);
        game.Quit();

        // Cut short, as in a half-written row; then not an object, and an object with a list where text belongs.
        Restart(game, new() { ["wallet"] = """{"coins":""" });
        Restart(game, new() { ["playtime"] = "[29]", ["iap"] = """{"owned_products":"no_ads","_v":9}""" });
        var progress = Progress(game);
        game.Quit();

        // What a batch had not yet taken is the server's to lose, so the play time comes back as the server has it.
        var played = PlayTime(game.Data.ServerCopies());

        LoseTheSave(game);
        game.ExpectError(StoreDown);
        game.Start(game.Launch with { Faults = Fault.StoreConnection });
        game.WaitUntil(() => Progress(game) == progress, $"the server brings back {progress}");
        Expect.That(game.Resolve<PlayTimeState>().TotalSeconds >= played, "the server brings back the play time");
        game.Screenshot("brought-back");
        var inventory = Items(game);
        var bought = game.Resolve<IAPState>().IsProductOwned("no_ads");
        game.Quit();

        // Bytes that are not even text stand in for the wallet, and the save is lost with them.
        LoseTheSave(game);
        Damage(game.Data, new() { ["wallet"] = null });
        game.Start(game.Launch with { Faults = Fault.StoreConnection });
        game.WaitUntil(() => ServerHoldsTheStates(game, 0), "the wallet's copy is replaced", BatchSeconds);
        Expect.Equal(inventory, Items(game), "the items brought back");
        Expect.Equal(bought, game.Resolve<IAPState>().IsProductOwned("no_ads"), "the ad removal brought back");
        Expect.That(game.Resolve<PlayTimeState>().TotalSeconds >= played, "the play time brought back");
        Expect.Equal(0, game.Resolve<WalletState>().Tickets.Value, "the tickets of a wallet whose copy is lost");
        ExpectOneWarning(game, [typeof(WalletState)]);
        game.Screenshot("wallet-replaced");

        // Copies that read as their states, but that this game could never have written.
        Spoil(game, new() { ["playtime"] = Negative("total_seconds"), ["iap"] = Negative("total_purchases") });
        ExpectOneWarning(game, [typeof(PlayTimeState), typeof(IAPState)]);
        game.Screenshot("out-of-range-replaced");
        Spoil(game, new() { ["inventory"] = UnknownItems(UnknownIds) });
        ExpectOneWarning(game, [typeof(InventoryState)], $"{UnknownIds} items");
        Spoil(game, new() { ["inventory"] = UnknownItems(AsManyAsTheServerTakes()) });
        ExpectOneWarning(game, [typeof(InventoryState)], "this game doesn't know");
        game.Screenshot("unknown-items-left-out");

        FillTheQuota(game);
    }

    /// <summary>A count below zero under a version far ahead, which would win over any save.</summary>
    private static string Negative(string count) => $$"""{"{{count}}":-5,"_v":999999}""";

    /// <summary>Items that no catalogue of this game lists.</summary>
    private static string UnknownItems(int count) => SaveJson.Serialize(new Dictionary<string, object?>
    {
        ["owned_items"] = Enumerable.Range(0, count).Select(item => $"later_item_{item:d6}").ToList(),
        ["_v"] = 0,
    });

    /// <summary>As many unknown items as the server takes in one copy, which the player's would take over it.</summary>
    private static int AsManyAsTheServerTakes()
    {
        var each = UnknownItems(2).Length - UnknownItems(1).Length;
        return ((MaxCopyLength - UnknownItems(1).Length) / each) + 1;
    }

    /// <summary>
    /// Damages copies while no game runs, and starts again: the save keeps what it had, the damaged copies are
    /// replaced and every other copy follows the save within one batch.
    /// </summary>
    private static void Spoil(GameDriver game, Dictionary<string, string?> damage)
    {
        var progress = Progress(game);
        var played = game.Resolve<PlayTimeState>().TotalSeconds;
        game.Quit();
        Damage(game.Data, damage);
        game.Start();
        game.WaitUntil(() => ServerHoldsTheStates(game, played), "every copy follows the save", BatchSeconds);
        Expect.Equal(progress, Progress(game), "what the save keeps");
        var playing = game.Resolve<PlayTimeState>().TotalSeconds;
        Expect.That(playing >= played, $"the play time kept: {playing} s of {played} s");
    }

    /// <summary>
    /// Rows of collections that this game doesn't know fill the account's room, and one state's copy is not there:
    /// the others are still updated, the one that cannot go is told once, and it arrives once there is room.
    /// </summary>
    private static void FillTheQuota(GameDriver game)
    {
        var played = game.Resolve<PlayTimeState>().TotalSeconds;
        game.Quit();
        using (var connection = OpenServers(game.Data))
        {
            Execute(connection, "DELETE FROM objects WHERE collection = 'iap'");
            Execute(connection, $"UPDATE objects SET value = '{StaleWallet}' WHERE collection = 'wallet'");
            for (var row = 0; row < OtherRows; row++)
            {
                Execute(connection, $"INSERT INTO objects SELECT user_id, 'other-{row}', 'main', '{{}}' "
                    + "FROM objects WHERE collection = 'wallet'");
            }
        }

        game.Start();
        game.WaitUntil(
            () => ServerHoldsTheStates(game, played, except: "iap"), "the copies held are updated", BatchSeconds);
        Expect.That(!game.Data.ServerCopies().ContainsKey("iap"), "no room for a new copy");
        ExpectOneWarning(game, [typeof(IAPState)], "at most");
        var later = game.Resolve<PlayTimeState>().TotalSeconds;
        game.WaitUntil(
            () => PlayTime(game.Data.ServerCopies()) > later, "the play time goes on to the server",
            BatchSeconds + MarginSeconds);
        game.Quit();

        using (var connection = OpenServers(game.Data))
            Execute(connection, "DELETE FROM objects WHERE collection LIKE 'other-%'");

        game.Start();
        game.WaitUntil(() => ServerHoldsTheStates(game, 0), "the purchases arrive once there is room", BatchSeconds);
        game.Screenshot("room-again");
    }

    /// <summary>Takes a ticket, every cart and the ad removal, so that each copy has something to lose.</summary>
    private static void Earn(GameDriver game)
    {
        game.Click("NoAdsButton");
        game.ConfirmPurchase();
        game.WaitUntil(() => game.Resolve<IAPState>().IsProductOwned("no_ads"), "the purchase is made");
        game.Press(Key.F1);
        game.Click("Console/GetTicket");
        game.Click("Console/OwnAllCarts");
        game.Press(Key.F1);
        game.Step(2);
    }

    /// <summary>
    /// Starts on a database with damaged copies, then waits for them to be replaced within one batch and for the play
    /// time's copy to go on following the game's.
    /// </summary>
    private static void Restart(GameDriver game, Dictionary<string, string?> damage)
    {
        Damage(game.Data, damage);
        game.Start();
        var played = game.Resolve<PlayTimeState>().TotalSeconds;
        game.WaitUntil(() => ServerHoldsTheStates(game, played), "the damaged copies are replaced", BatchSeconds);
        var damaged = Remotes(game).ToLookup(state => damage.ContainsKey(state.Collection), state => state.GetType());
        ExpectOneWarning(game, [.. damaged[true]]);
        foreach (var good in damaged[false])
            Expect.That(game.HasLogged($"Restored {good.FullName}"), $"the server's copy of {good.Name} is read");

        game.Screenshot($"replaced-{string.Join('-', damage.Keys)}");

        var later = game.Resolve<PlayTimeState>().TotalSeconds;
        game.WaitUntil(
            () => PlayTime(game.Data.ServerCopies()) > later, "the play time goes on to the server",
            BatchSeconds + MarginSeconds);
    }

    /// <summary>Called once the copies are replaced, which has to be within one batch of the game's start.</summary>
    private static void ExpectOneWarning(GameDriver game, Type[] damaged, string fragment = Damaged)
    {
        var seconds = game.Runtime.Clock.UnscaledTime;
        var warnings = game.Log.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains(fragment));
        Expect.Equal(1, warnings.Count(), "the warnings of damaged copies");
        var warning = warnings.First().Message;
        foreach (var state in damaged)
            Expect.That(warning.Contains(state.FullName!), $"the warning names {state.Name}: {warning}");

        Expect.That(seconds <= BatchSeconds, $"replaced within one batch of {BatchSeconds} s: {seconds} s");
    }

    /// <summary>Writes into the server's database while no game runs; null stands for bytes, not text.</summary>
    private static void Damage(DataFolderTools data, Dictionary<string, string?> damage)
    {
        using var connection = OpenServers(data);
        foreach (var (collection, text) in damage)
        {
            using var update = connection.CreateCommand();
            update.CommandText = "UPDATE objects SET value = $value WHERE collection = $collection";
            update.Parameters.AddWithValue("$value", text is null ? new byte[] { 0xFF, 0x00, 0x7B } : text);
            update.Parameters.AddWithValue("$collection", collection);
            Expect.Equal(1, update.ExecuteNonQuery(), $"the rows of {collection} damaged");
        }
    }

    private static SqliteConnection OpenServers(DataFolderTools data)
    {
        var connection = new SqliteConnection($"Data Source={data.PathOf(GameServerLink.DatabaseFile)};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Both copies of the local save; the device id, in a file of its own, keeps the account.</summary>
    private static void LoseTheSave(GameDriver game)
    {
        File.Delete(game.Data.PathOf(Preferences.FileName));
        File.Delete(game.Data.PathOf(Preferences.PreviousCopyName));
    }

    private static IRemoteState[] Remotes(GameDriver game) =>
        [game.Resolve<WalletState>(), game.Resolve<InventoryState>(), game.Resolve<IAPState>(),
            game.Resolve<PlayTimeState>()];

    /// <summary>The play time counts on, so its copy only has to be as new as a given one.</summary>
    private static bool ServerHoldsTheStates(GameDriver game, long played, string? except = null)
    {
        var copies = game.Data.ServerCopies();
        return Remotes(game).Where(state => state.Collection != except).All(state => state is PlayTimeState
                ? PlayTime(copies) >= played
                : copies.GetValueOrDefault(state.Collection) == SaveJson.Serialize(state.ToDict()));
    }

    private static long PlayTime(Dictionary<string, string> copies) =>
        SaveJson.Parse(copies.GetValueOrDefault("playtime"))?.GetLong("total_seconds") ?? -1;

    private static string Items(GameDriver game) =>
        string.Join('+', game.Resolve<InventoryState>().OwnedItems.Order());

    private static string Progress(GameDriver game) =>
        $"{game.Resolve<WalletState>().Tickets.Value} tickets, "
        + $"items {Items(game)}, "
        + $"ad removal {game.Resolve<IAPState>().IsProductOwned("no_ads")}, "
        + $"{game.Resolve<IAPState>().TotalPurchaseCount.Value} purchases";
}
