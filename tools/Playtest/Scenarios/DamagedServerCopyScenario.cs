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
/// brings back every state whose copy is good.
/// </summary>
public sealed class DamagedServerCopyScenario : Scenario
{
    private const float BatchSeconds = 10;
    private const float MarginSeconds = 2;
    private const string StoreDown = "The store cannot be reached";
    private const string Damaged = "could not be read";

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
    private static void ExpectOneWarning(GameDriver game, Type[] damaged)
    {
        var seconds = game.Runtime.Clock.UnscaledTime;
        var warnings = game.Log.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains(Damaged));
        Expect.Equal(1, warnings.Count(), "the warnings of damaged copies");
        var warning = warnings.First().Message;
        foreach (var state in damaged)
            Expect.That(warning.Contains(state.FullName!), $"the warning names {state.Name}: {warning}");

        Expect.That(seconds <= BatchSeconds, $"replaced within one batch of {BatchSeconds} s: {seconds} s");
    }

    /// <summary>Writes into the server's database while no game runs; null stands for bytes, not text.</summary>
    private static void Damage(DataFolderTools data, Dictionary<string, string?> damage)
    {
        var path = data.PathOf(GameServerLink.DatabaseFile);
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (var (collection, text) in damage)
        {
            using var update = connection.CreateCommand();
            update.CommandText = "UPDATE objects SET value = $value WHERE collection = $collection";
            update.Parameters.AddWithValue("$value", text is null ? new byte[] { 0xFF, 0x00, 0x7B } : text);
            update.Parameters.AddWithValue("$collection", collection);
            Expect.Equal(1, update.ExecuteNonQuery(), $"the rows of {collection} damaged");
        }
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
    private static bool ServerHoldsTheStates(GameDriver game, long played)
    {
        var copies = game.Data.ServerCopies();
        return Remotes(game).All(state => state is PlayTimeState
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
        + $"ad removal {game.Resolve<IAPState>().IsProductOwned("no_ads")}";
}
