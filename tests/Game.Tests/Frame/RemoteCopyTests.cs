/*
 * Runs the remote saving of game states against a real GameService on a temporary database. A test
 * puts copies on the server with Store, fills the game's states with FromDict, and then either
 * starts RemoteSaveSystem through StartSaving or calls a RemoteSaver directly through Load.
 * FlakyTransport stands between client and server, where it records the batches taken and can make
 * writes fail. The outcome is read from those batches, from the warnings in the journal and from
 * the server's own copies. Stores must come before StartSaving, which empties the record of
 * batches.
 */
namespace Trundle.Game.Tests.Frame;

using System.Net;
using System.Text;
using Features._Main;
using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Framework.States;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.PlayTime;
using Features.Gameplay.Wallet;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;
using Trundle.GameServer.Service;

/// <summary>The server's copy of the states catches up by itself, after a kill and after failed writes.</summary>
public sealed class RemoteCopyTests : IDisposable
{
    /// <summary>
    /// Four frames make one second, and a quarter adds up exactly in floating point.
    /// </summary>
    private const float FrameSeconds = 0.25f;
    private const string DiskFull =
        "The game server cannot use its database: SQLite Error 13: 'database or disk is full'.";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("trundle-remote-");
    private readonly FrameRig _rig = new();
    private readonly GameService _server;
    private readonly FlakyTransport _transport;
    private readonly GameServerClient _client;
    private readonly Session _session;
    private readonly WalletState _wallet = new();
    private readonly PlayTimeState _playTime = new();
    private readonly InventoryState _inventory = new();

    /// <summary>
    /// Builds the chain from the server through the transport to the client, and signs in. Blocking
    /// on Result works without running a frame, because the transport has its reply ready before it
    /// returns.
    /// </summary>
    public RemoteCopyTests()
    {
        var database = Path.Combine(_folder.FullName, "server.db");
        var options = new ServiceOptions { DatabasePath = database, ServerKey = "k" };
        _server = new GameService(options, TimeProvider.System);
        _transport = new FlakyTransport(_server);
        _client = new GameServerClient(_transport, options.ServerKey);
        _session = _client.AuthenticateCustomAsync("a-player").Result;
    }

    /// <summary>
    /// Refused is a reply with an error status, Unreachable an exception in place of a reply, and
    /// Garbled a reply with status OK whose body is not JSON.
    /// </summary>
    public enum Trouble
    {
        Refused,
        Unreachable,
        Garbled,
    }

    /// <summary>
    /// A new array on each read, but with the same three state objects, so changes to them are seen
    /// wherever it is used.
    /// </summary>
    private IRemoteState[] States => [_wallet, _playTime, _inventory];

    /// <summary>
    /// In the first case the wallet of version 9 beats the game's version 4 and is taken, and the
    /// stored items already include the game's "cart", so only the play time goes out. In the
    /// second the wallet of version 1 is older than the game's, and the stored items lack "cart",
    /// so both go out too. In the third the server has neither copy.
    /// </summary>
    [Theory]
    [InlineData("""{"coins":9,"gems":0,"tickets":0,"_v":9}""", """{"owned_items":["cart","duck"],"_v":0}""", "", 9)]
    [InlineData("""{"coins":1,"_v":1}""", """{"owned_items":["duck"],"_v":5}""", "inventory wallet", 4)]
    [InlineData(null, null, "inventory wallet", 4)]
    public void AtTheStartEveryStateThatTheServerHoldsOlderOrLacksGoesOutAtOnce(
        string? remoteWallet, string? remoteInventory, string alsoSent, int coins)
    {
        Store("wallet", remoteWallet);
        Store("inventory", remoteInventory);
        Store("playtime", """{"total_seconds":50,"_v":50}""");
        // The versions decide for the wallet and the play time: 4 and 70 here against those stored
        // above. The inventory is merged instead, whatever its _v says.
        _wallet.FromDict(SaveJson.Parse("""{"coins":4,"_v":4}""")!);
        _playTime.FromDict(SaveJson.Parse("""{"total_seconds":70,"_v":70}""")!);
        _inventory.FromDict(SaveJson.Parse("""{"owned_items":["cart"]}""")!);

        StartSaving();
        // Half a second is enough for the load and the first batch, so these states don't wait for
        // the delay that later changes have.
        _rig.Run(2, FrameSeconds);

        var batch = Assert.Single(_transport.Written);
        // An empty alsoSent leaves a blank at the end, which RemoveEmptyEntries drops, so
        // "playtime " becomes one name. Both sides are sorted because the order within a batch
        // doesn't matter.
        Assert.Equal(
            [.. $"playtime {alsoSent}".Split(' ', StringSplitOptions.RemoveEmptyEntries).Order()],
            batch.Select(copy => copy.Collection).Order());
        ExpectTheServerToHoldTheStates();
        Assert.Equal(coins, _wallet.Coins.Value);
    }

    /// <summary>The good copies are newer than the game's states, or all that is left of a lost save.</summary>
    [Theory]
    [InlineData("wallet", """{"coins":""", false)]
    [InlineData("wallet", "[4,4]", true)]
    [InlineData("playtime", """{"total_seconds":"lots","_v":99}""", false)]
    [InlineData("inventory", """{"owned_items":"cart duck","_v":0}""", true)]
    [InlineData("playtime wallet", "null", false)]
    [InlineData("inventory wallet", """{"_v":"99"}""", true)]
    [InlineData("playtime", """{"total_seconds":-5,"_v":999999}""", false)]
    [InlineData("playtime", """{"total_seconds":62.5,"_v":99}""", false)]
    [InlineData("wallet", """{"coins":2147483647,"gems":0,"tickets":0,"_v":99}""", false)]
    [InlineData("wallet", """{"coins":null,"_v":99}""", true)]
    [InlineData("inventory", """{"owned_items":["cart",-5],"_v":0}""", false)]
    [InlineData("inventory", """{"owned_items":["cart","cart"],"_v":0}""", false)]
    public void ADamagedCopyIsReplacedInTheFirstBatchAndTheGoodOnesAreStillRead(
        string damaged, string damage, bool saveLost)
    {
        // Each collection gets a good copy first, and the damaged ones are then overwritten. The
        // damage ranges from JSON that is cut off to well-formed copies with impossible contents,
        // such as -5 or 62.5 seconds or the same item twice. A high version such as 99 must not
        // let such a copy win over the game's 4 or 70.
        Store("wallet", """{"coins":9,"gems":0,"tickets":0,"_v":9}""");
        Store("playtime", """{"total_seconds":90,"_v":90}""");
        Store("inventory", """{"owned_items":["cart","duck"],"_v":0}""");
        var damagedCopies = damaged.Split(' ');
        foreach (var collection in damagedCopies)
            Store(collection, damage);

        // With a lost save the states stay as they were constructed, so whatever they hold
        // afterwards came from the server.
        if (!saveLost)
        {
            _wallet.FromDict(SaveJson.Parse("""{"coins":4,"_v":4}""")!);
            _playTime.FromDict(SaveJson.Parse("""{"total_seconds":70,"_v":70}""")!);
            _inventory.FromDict(SaveJson.Parse("""{"owned_items":["cart"]}""")!);
        }

        StartSaving();
        _rig.Run(2, FrameSeconds);

        var batch = Assert.Single(_transport.Written);
        // The good copies are not sent back: wallet and play time are newer than the game's, and
        // the stored items already contain its "cart".
        Assert.Equal(damagedCopies.Order(), batch.Select(copy => copy.Collection).Order());
        ExpectTheServerToHoldTheStates();
        // A damaged copy leaves the game's own value, 4, or 0 if the save was lost. A good one
        // brings the server's 9. The play time follows the same pattern with 70, 0 and 90.
        Assert.Equal(damaged.Contains("wallet") ? saveLost ? 0 : 4 : 9, _wallet.Coins.Value);
        Assert.Equal(damaged.Contains("playtime") ? saveLost ? 0 : 70 : 90, _playTime.TotalSeconds);
        // "duck" is only in the server's good copy, so owning it proves that this copy was read.
        Assert.Equal(!damaged.Contains("inventory"), _inventory.IsOwned("duck"));
        // Two damaged copies still give one warning, which has to name the type of each state
        // concerned.
        var warning = Assert.Single(Warnings);
        Assert.All(
            States.Where(state => damagedCopies.Contains(state.Collection)),
            state => Assert.Contains(state.GetType().FullName!, warning));
        Assert.Contains("replaced", warning);
    }

    /// <summary>
    /// Whatever a state can hold, its own copy is taken as it stands: the check of copies must never turn down one
    /// that the game wrote itself.
    /// </summary>
    [Fact]
    public void TheGamesOwnCopiesAreTakenAsTheyStand()
    {
        var purchases = new IAPState();
        // The extra ticks give the time a fraction of .1234567 s, which must survive being written
        // and read back.
        var bought = new DateTime(2026, 5, 1, 12, 30, 15, DateTimeKind.Utc).AddTicks(1234567);
        purchases.PurchaseHistory["tx-1"] = new PurchaseRecord
        {
            TransactionId = "tx-1",
            ProductId = "no_ads",
            PurchaseTime = bought,
            Receipt = "r\u00e9\"",
            IsVerified = true,
        };
        purchases.PurchaseHistory["tx-2"] = new PurchaseRecord
        {
            TransactionId = "tx-2",
            ProductId = "vip",
            ProductType = ProductType.Subscription,
            PurchaseTime = bought,
            ExpirationTime = bought.AddDays(30),
        };
        purchases.OwnedProductIds.UnionWith(["no_ads", "vip"]);
        purchases.ActiveSubscriptions["vip"] = new SubscriptionRecord
        {
            ProductId = "vip",
            ExpirationTime = bought.AddDays(30),
            IsActive = true,
        };
        purchases.PendingTransactions.Add(new PendingTransaction { ProductId = "gems", InitiatedTime = bought });
        purchases.TotalPurchaseCount.Value = 2;
        purchases.Version = 7;
        // Large counts, quotes and letters beyond ASCII test the limits of what the check of
        // copies lets through.
        Earn(coins: int.MaxValue / 2, item: "ünïcode \"cart\"");
        _playTime.TotalSeconds = long.MaxValue / 2;
        // The order has to match that of the loaded states below, because their texts are compared
        // by position.
        IRemoteState[] states = [.. States, purchases];
        var texts = states.Select(state => SaveJson.Serialize(state.ToDict())).ToList();
        foreach (var (state, text) in states.Zip(texts))
            Store(state.Collection, text);

        // Empty states, so that their content can come from nowhere but the stored copies.
        IRemoteState[] loaded = [new WalletState(), new PlayTimeState(), new InventoryState(), new IAPState()];
        var saver = new RemoteSaver(new SimpleProvider<Session> { Instance = _session }, new() { Instance = _client });
        var behind = Load(saver, loaded);

        // The inventory counts its version within a run, and reads no saved one.
        loaded[2].Version = _inventory.Version;

        Assert.Equal(texts, loaded.Select(state => SaveJson.Serialize(state.ToDict())));
        // Nothing is left to send back, as no copy was turned down or changed on its way in.
        Assert.Empty(behind);
        Assert.Empty(Warnings);
    }

    /// <summary>Both are sent back at once, without what the game doesn't know, and each is told once.</summary>
    [Fact]
    public void ItemsAndProductsThatTheGameDoesNotKnowAreLeftOutOfTheSave()
    {
        var purchases = new IAPState { KnownProducts = new HashSet<string> { "no_ads" } };
        _inventory.KnownItems = new HashSet<string> { "cart", "duck" };
        // "old" is not a known item either, but it is in the game's own save and therefore stays.
        // Only unknown items that come from the server are left out.
        _inventory.FromDict(SaveJson.Parse("""{"owned_items":["cart","old"]}""")!);
        Store("inventory", """{"owned_items":["later-1","duck","old","later-2"],"_v":0}""");
        Store("iap", """
            {"purchase_history":[{"transaction_id":"a","product_id":"later_pack"},
            {"transaction_id":"b","product_id":"no_ads"}],"owned_products":["no_ads","later_pack"],"_v":3}
            """);

        var saver = new RemoteSaver(new SimpleProvider<Session> { Instance = _session }, new() { Instance = _client });
        var behind = Load(saver, [_inventory, purchases]);

        // Both states now differ from their stored copies, so the load reports both as due to be
        // sent.
        Assert.Equal([_inventory, purchases], behind);
        Assert.Equal(["cart", "duck", "old"], _inventory.OwnedItems.Order());
        Assert.Equal(["no_ads"], purchases.OwnedProductIds);
        Assert.Equal(["b"], purchases.PurchaseHistory.Keys);
        Assert.Equal(2, Warnings.Count());
        // The two items are "later-1" and "later-2"; "old" is not counted.
        Assert.Contains(Warnings, warning => warning.Contains($"{typeof(InventoryState).FullName} names 2 items"));
        // "later_pack" counts twice, once in the purchase history and once among the owned
        // products.
        Assert.Contains(Warnings, warning => warning.Contains($"{typeof(IAPState).FullName} names 2 items"));
    }

    /// <summary>
    /// The account has room for no new object, and the inventory has no copy yet: the others still go in the first
    /// batch, and the inventory is told once and tried again later.
    /// </summary>
    [Fact]
    public void AStateThatTheServerRefusesKeepsNoOtherBehind()
    {
        // With the wallet and the play time this makes 64 objects, the most that an account may
        // have, so the inventory would be the 65th.
        const int OtherObjects = 62;
        for (var row = 0; row < OtherObjects; row++)
            Store($"other-{row}", "{}");

        // Older than the game's versions, so both states are due in the first batch, and
        // overwriting them needs no new object.
        Store("wallet", """{"coins":1,"_v":1}""");
        Store("playtime", """{"total_seconds":1,"_v":1}""");
        _wallet.FromDict(SaveJson.Parse("""{"coins":4,"_v":4}""")!);
        _playTime.FromDict(SaveJson.Parse("""{"total_seconds":70,"_v":70}""")!);
        StartSaving();
        _rig.Run(2, FrameSeconds);

        // Taken over all batches: each of the two goes out once, and the inventory is in none.
        var sent = _transport.Written.SelectMany(batch => batch).Select(copy => copy.Collection);
        Assert.Equal(["playtime", "wallet"], sent.Order());
        // The wallet earns at seconds 0, 30, 60 and 90 and ends at 4 + 4 * 2 = 12 coins. The last
        // change still has ten seconds in which to be sent.
        for (var second = 0; second < 100; second++)
        {
            if (second % 30 == 0)
                Earn(coins: 2, item: $"cart-{second}");

            _rig.Run((int)(1 / FrameSeconds), FrameSeconds);
        }

        var stored = Stored();
        Assert.Equal(SaveJson.Serialize(_wallet.ToDict()), stored["wallet"]);
        Assert.Equal(SaveJson.Serialize(_playTime.ToDict()), stored["playtime"]);
        Assert.False(stored.ContainsKey("inventory"));
        var warning = Assert.Single(Warnings);
        Assert.Contains(typeof(InventoryState).FullName!, warning);
        Assert.Contains("at most 64 objects", warning);
        // The refused state is tried again, but far less often than the 400 frames would allow.
        Assert.InRange(_transport.RefusedWrites, 3, 20);
    }

    [Theory]
    [InlineData(Trouble.Refused)]
    [InlineData(Trouble.Unreachable)]
    [InlineData(Trouble.Garbled)]
    public void WritesThatFailAreTriedAgainUntilEachStateArrivesOnceWithItsNewestText(Trouble trouble)
    {
        // Affects writes alone, so the load at the start still succeeds and finds that the server
        // has none of the three copies.
        _transport.Failing = trouble;
        _wallet.FromDict(SaveJson.Parse("""{"coins":4,"_v":4}""")!);
        StartSaving();
        _rig.Run(4, FrameSeconds);

        // Changes while the retries wait go with them, without a batch of their own.
        for (var second = 0; second < 100; second++)
        {
            if (second % 30 == 0)
                Earn(coins: 2, item: $"cart-{second}");

            _rig.Run((int)(1 / FrameSeconds), FrameSeconds);
        }

        Assert.Empty(_transport.Written);
        // About 101 seconds have passed with at most 8 tries, so the retries wait between one
        // another, and the four changes meanwhile don't add tries of their own.
        Assert.InRange(_transport.FailedWrites, 5, 8);
        Assert.Single(Warnings);

        _transport.Failing = null;
        // One minute is long enough for the next retry to come round, however long the wait has
        // grown.
        _rig.Run((int)(60 / FrameSeconds), FrameSeconds);

        // One batch carries the three states in their latest form, the wallet with 4 + 8 = 12
        // coins, and not the texts of the failed tries.
        var batch = Assert.Single(_transport.Written);
        Assert.Equal(["inventory", "playtime", "wallet"], batch.Select(copy => copy.Collection).Order());
        ExpectTheServerToHoldTheStates();
        Assert.Single(Warnings);
        Assert.Contains(_rig.Runtime.Journal.Recent, entry => entry.Message.EndsWith("game server works again."));
    }

    /// <summary>
    /// The folder goes last, because the server's database lies in it.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Reads the journal anew each time it is enumerated, so a second assertion also sees warnings
    /// that came after the first.
    /// </summary>
    private IEnumerable<string> Warnings =>
        _rig.Runtime.Journal.Recent.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    /// <summary>
    /// Clears the batches left by Store, which writes through the same transport, so that Written
    /// then holds just what the system sends.
    /// </summary>
    private void StartSaving()
    {
        var saver = new RemoteSaver(new SimpleProvider<Session> { Instance = _session }, new() { Instance = _client });
        _transport.Written.Clear();
        _rig.Add(new RemoteSaveSystem(States, saver));
    }

    /// <summary>
    /// Coins changed by hand need MarkDirty to be noticed as a change, while Grant is enough for
    /// the inventory.
    /// </summary>
    private void Earn(int coins, string item)
    {
        _wallet.Coins.Value += coins;
        _wallet.MarkDirty();
        _inventory.Grant(item);
    }

    /// <summary>
    /// A null text stores nothing, which stands for a copy that the server lacks. Wait throws if
    /// the server refuses, so a test can't go on with a missing copy. The key "main" has to equal
    /// the states' Key, or they would not find the copy.
    /// </summary>
    private void Store(string collection, string? text)
    {
        if (text is not null)
            _client.WriteObjectsAsync(_session, new StorageObject(collection, "main", text)).Wait();
    }

    /// <summary>
    /// Loads without RemoteSaveSystem and returns the states that have to be sent back. The frames
    /// let the load finish, and IsType also fails on null, which is a possible result of LoadAsync.
    /// </summary>
    private List<IRemoteState> Load(RemoteSaver saver, IRemoteState[] states)
    {
        var loading = saver.LoadAsync([.. states]);
        _rig.Run(2, FrameSeconds);
        return Assert.IsType<List<IRemoteState>>(loading.Result);
    }

    /// <summary>
    /// Asks for the three collections in States only. One that the server lacks has no entry, so
    /// its absence can be checked with ContainsKey.
    /// </summary>
    private Dictionary<string, string> Stored()
    {
        var ids = States.Select(state => new StorageObjectId(state.Collection, state.Key, _session.UserId)).ToArray();
        return _client.ReadObjectsAsync(_session, ids).Result.ToDictionary(copy => copy.Collection, copy => copy.Value);
    }

    private void ExpectTheServerToHoldTheStates()
    {
        var stored = Stored();
        foreach (var state in States)
            Assert.Equal(SaveJson.Serialize(state.ToDict()), stored[state.Collection]);
    }

    /// <summary>
    /// The server, answered before the call returns so that the manual clock cannot outrun it, with writes that fail
    /// in the chosen way.
    /// </summary>
    private sealed class FlakyTransport(GameService server) : IServerTransport
    {
        public Trouble? Failing { get; set; }
        public int FailedWrites { get; private set; }

        /// <summary>The writes that the server itself refused.</summary>
        public int RefusedWrites { get; private set; }

        /// <summary>The batches that the server has taken.</summary>
        public List<StorageObject[]> Written { get; } = [];

        public Task<Reply> SendAsync(string call, string credential, byte[] body)
        {
            // A failing write never reaches the server, so it is counted here and not in
            // RefusedWrites. Reads and sign-ins pass through even while Failing is set.
            if (call == Calls.WriteObjects && Failing is { } trouble)
            {
                FailedWrites++;
                return trouble switch
                {
                    Trouble.Refused => Task.FromResult(Reply.Refused(HttpStatusCode.ServiceUnavailable, DiskFull)),
                    Trouble.Unreachable => Task.FromException<Reply>(new GameServerException(
                        HttpStatusCode.ServiceUnavailable, "The game server cannot be reached.")),
                    _ => Task.FromResult(new Reply(HttpStatusCode.OK, "<html>")),
                };
            }

            // Result blocks the calling thread, so Task.Run moves the server's work to the thread
            // pool, where its continuations can't wait for that thread.
            var reply = Task.Run(() => server.SendAsync(call, credential, body)).Result;
            // A batch is recorded only once the server has accepted it, decoded from the same
            // bytes that it received.
            if (call == Calls.WriteObjects && reply.Status == HttpStatusCode.OK)
                Written.Add(Calls.Decode<StorageObject[]>(Encoding.UTF8.GetString(body)));
            else if (call == Calls.WriteObjects)
                RefusedWrites++;

            return Task.FromResult(reply);
        }

        /// <summary>
        /// Leaves the server alone, since the test class owns and disposes it.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
