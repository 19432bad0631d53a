/*
 * Holds the server to one set of promises over two routes: calls into a GameService in the same
 * process, and HTTP to a separate host process. ServerContract contains the tests, and each
 * derived class supplies Start, so xUnit runs the whole set once per route. Whatever Start creates
 * is handed to Own, and Stop releases it newest first. The database lives in a temporary folder
 * that belongs to the test instance and outlasts Stop, so a test can stop a server and start
 * another on the same data.
 */
namespace Trundle.GameServer.Tests;

using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;
using Trundle.GameServer.Service;

public sealed class InProcessServerTests : ServerContract
{
    protected override IServerTransport Start(TimeSpan accessLife, TimeSpan refreshLife) => Own(new GameService(
        new ServiceOptions
        {
            DatabasePath = DatabasePath,
            ServerKey = Key,
            AccessTokenLife = accessLife,
            RefreshTokenLife = refreshLife,
        },
        TimeProvider.System));
}

public sealed class HostedServerTests : ServerContract
{
    /// <summary>
    /// The inner Own runs first, so the process lies under the transport on the stack and Stop
    /// disposes the transport before it kills the host. The lives travel as text, one hour as
    /// 01:00:00.
    /// </summary>
    protected override IServerTransport Start(TimeSpan accessLife, TimeSpan refreshLife) => Own(new HttpTransport(Own(
        new HostProcess(
            "http",
            [
                $"--GameServer:DatabasePath={DatabasePath}",
                $"--GameServer:ServerKey={Key}",
                $"--GameServer:AccessTokenLife={accessLife}",
                $"--GameServer:RefreshTokenLife={refreshLife}",
            ])).Address));
}

/// <summary>What the server promises, however it is reached.</summary>
public abstract class ServerContract : IDisposable
{
    protected const string Key = "test-key";

    /// <summary>
    /// Far longer than a test takes, so tokens with this life do not expire midway.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromHours(1);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("trundle-server-");
    private readonly Stack<IDisposable> _running = new();

    protected string DatabasePath => Path.Combine(_folder.FullName, "server.db");

    [Fact]
    public async Task AcknowledgedWritesOutliveTheServerAndNoLoginIsStoredInTheClear()
    {
        var client = StartClient();
        var session = await client.AuthenticateDeviceAsync("secret-device");
        await client.SetDisplayNameAsync(session, "Brave Falcon");
        await client.WriteObjectsAsync(session, new StorageObject("wallet", "main", "it's not JSON; --"));
        // The hosted server is killed here without a chance to flush, so whatever was acknowledged
        // must already be on disk.
        Stop();
        // Latin1 turns each byte into one character, so a binary database file can be searched for
        // plain text. All files in the folder are read, including any that the database keeps
        // beside its main one.
        Assert.DoesNotContain(
            _folder.GetFiles(), file => File.ReadAllText(file.FullName, Encoding.Latin1).Contains("secret"));

        client = StartClient();
        Assert.Equal("Brave Falcon", (await client.ReadAccountAsync(session)).DisplayName);
        Assert.Equal(session.UserId, (await client.AuthenticateDeviceAsync("secret-device")).UserId);
        // The same id through the other kind of sign-in belongs to a different account.
        Assert.NotEqual(session.UserId, (await client.AuthenticateCustomAsync("secret-device")).UserId);
        // An object that does not exist is left out of the answer and does not fail the call.
        var stored = await client.ReadObjectsAsync(session, Id("wallet", session), Id("missing", session));
        Assert.Equal("it's not JSON; --", Assert.Single(stored).Value);
    }

    [Fact]
    public async Task ObjectsArePrivateAndABatchIsWrittenWholeOrNotAtAll()
    {
        var client = StartClient();
        var owner = await client.AuthenticateDeviceAsync("device-1");
        var other = await client.AuthenticateDeviceAsync("device-2");
        await client.WriteObjectsAsync(owner, new StorageObject("wallet", "main", "mine"));

        // Another player's object reads as absent, not as an error.
        Assert.Empty(await client.ReadObjectsAsync(other, Id("wallet", owner)));
        await client.WriteObjectsAsync(other, new StorageObject("wallet", "main", "theirs"));
        // The first object is acceptable and the second too large. Were they stored one by one,
        // "half" would have replaced "mine" before the refusal.
        StorageObject[] halfTooLarge = [new("wallet", "main", "half"), new("iap", "main", new string('x', 600_000))];
        await Refused(HttpStatusCode.BadRequest, client.WriteObjectsAsync(owner, halfTooLarge));
        Assert.Equal("mine", (await client.ReadObjectsAsync(owner, Id("wallet", owner)))[0].Value);
    }

    [Fact]
    public async Task AFullAccountTakesUpdatesOfWhatItHoldsButNoNewObject()
    {
        const int Room = 64;
        var client = StartClient();
        var session = await client.AuthenticateDeviceAsync("device-1");
        for (var batch = 0; batch < 2; batch++)
        {
            // Fills the account in two batches of 32: rows 0 to 31, then 32 to 63.
            await client.WriteObjectsAsync(session, [.. Enumerable.Range(batch * Room / 2, Room / 2)
                .Select(row => new StorageObject($"other-{row}", "main", "{}"))]);
        }

        await client.WriteObjectsAsync(
            session, new StorageObject("other-0", "main", "updated"), new StorageObject("other-1", "main", "too"));
        // One update and one new object in a batch: the new one does not fit, so the update must
        // be dropped with it and other-2 keeps "{}".
        var refusal = await Assert.ThrowsAsync<GameServerException>(() => client.WriteObjectsAsync(
            session, new StorageObject("other-2", "main", "lost"), new StorageObject("wallet", "main", "new")));
        Assert.Equal(HttpStatusCode.BadRequest, refusal.Status);
        Assert.Contains($"at most {Room} objects", refusal.Message);

        var stored = await client.ReadObjectsAsync(
            session, Id("other-0", session), Id("other-2", session), Id("wallet", session));
        Assert.Equal(["updated", "{}"], stored.Select(copy => copy.Value));

        // More than there is room for, as a server with a larger room may have left it.
        Stop();
        // Without pooling the connection really closes at the end of the block, so the file is
        // free when the next server starts.
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            database.Open();
            using var insert = database.CreateCommand();
            insert.CommandText = "INSERT INTO objects VALUES ($user, 'other-more', 'main', '{}')";
            insert.Parameters.AddWithValue("$user", session.UserId);
            insert.ExecuteNonQuery();
        }

        client = StartClient();
        // The account now holds 65 objects, one over the limit, and must still accept a change to
        // one it has.
        await client.WriteObjectsAsync(session, new StorageObject("other-more", "main", "still"));
        var anotherNew = client.WriteObjectsAsync(session, new StorageObject("new", "main", ""));
        await Refused(HttpStatusCode.BadRequest, anotherNew);
        Assert.Equal("still", (await client.ReadObjectsAsync(session, Id("other-more", session)))[0].Value);
    }

    [Fact]
    public async Task BoardsKeepEachPlayersBestAndRankTiesByArrival()
    {
        var client = StartClient();
        // WhenAll returns the sessions in the order of the names, so index 0 is device-a whichever
        // sign-in finishes first.
        var players = await Task.WhenAll("abc".Select(name => client.AuthenticateDeviceAsync($"device-{name}")));
        // On total_playtime the highest score counts: player 0 ends at 60, players 1 and 2 at 70.
        // Player 1 reached 70 first and sends it again, which must not cost the lead in the tie.
        // On valley_run the lowest counts, leaving 50, 70 and 10.
        foreach (var (player, score) in new[] { (0, 50), (1, 70), (2, 70), (1, 70), (0, 60), (2, 10) })
        {
            await client.WriteRecordAsync(players[player], "total_playtime", score, $"{player}");
            await client.WriteRecordAsync(players[player], "valley_run", score, $"{player}");
        }

        Assert.Equal("#1 1:70, #2 2:70", Show(await client.ListTopRecordsAsync(players[0], "total_playtime", 2)));
        Assert.Equal("#2 2:70", Show(await client.ListOwnRecordAsync(players[2], "total_playtime")));
        Assert.Equal("#1 2:10, #2 0:50, #3 1:70", Show(await client.ListTopRecordsAsync(players[0], "valley_run", 10)));
        // A known board without a record of the player gives an empty list, while an unknown board
        // is refused.
        Assert.Empty(await client.ListOwnRecordAsync(players[0], "coast_run"));
        await Refused(HttpStatusCode.NotFound, client.WriteRecordAsync(players[0], "no_such_board", 1, ""));

        static string Show(LeaderboardRecord[] records) =>
            string.Join(", ", records.Select(record => $"#{record.Rank} {record.Metadata}:{record.Score}"));
    }

    [Fact]
    public async Task BadRequestsAreRefusedWithAReason()
    {
        // Uses the bare transport, since these cases need credentials and bodies that have to be
        // written by hand.
        var transport = Start(Long, Long);
        (string Call, string Credential, string Body, HttpStatusCode Status, string Reason)[] cases =
        [
            (Calls.SignInDevice, "wrong-key", """{"id":"device-1"}""", HttpStatusCode.Unauthorized, "server key"),
            (Calls.ReadAccount, "forged-token", "{}", HttpStatusCode.Unauthorized, "access token"),
            (Calls.Refresh, Key, """{"refreshToken":"forged"}""", HttpStatusCode.Unauthorized, "refresh token"),
            (Calls.SignInDevice, Key, """{"id":""}""", HttpStatusCode.BadRequest, "The id must have"),
            (Calls.SignInDevice, Key, """{"id":null}""", HttpStatusCode.BadRequest, "The field id"),
            (Calls.SignInDevice, Key, "{", HttpStatusCode.BadRequest, "The body"),
            ("no/such/call", Key, "{}", HttpStatusCode.NotFound, "no such call"),
        ];
        foreach (var (call, credential, body, status, reason) in cases)
        {
            var reply = await transport.SendAsync(call, credential, Encoding.UTF8.GetBytes(body));
            Assert.Equal(status, reply.Status);
            Assert.Contains(reason, ReasonOf(reply));
        }
    }

    [Fact]
    public async Task ABodyThatIsNotUtf8OrHoldsAFieldOfTheWrongKindIsRefusedAndNothingIsStored()
    {
        var transport = Start(Long, Long);
        // A UTF-8 byte order mark in front of the JSON is accepted; the sign-in has to succeed for
        // the rest of the test to have a token.
        byte[] markedSignIn = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("""{"id":"device-1"}""")];
        var tokens = JsonDocument.Parse((await transport.SendAsync(Calls.SignInDevice, Key, markedSignIn)).Body);
        var token = tokens.RootElement.GetProperty("accessToken").GetString()!;
        var userId = tokens.RootElement.GetProperty("userId").GetString()!;
        (string Call, byte[] Body, string Reason)[] cases =
        [
            (Calls.WriteObjects, Bytes("""[{"collection":"wal""", 0xFF, """let","key":"main","value":"v"}]"""),
                "The field [0].collection is not valid UTF-8."),
            (Calls.SetDisplayName, Bytes("{\"displayName\":\"Ann\",\"note\":\"", 0xC3, "\"}"),
                "The field note is not valid UTF-8."),
            (Calls.SetDisplayName, Bytes("{\"displayName\":\"Ann\",\"", 0xC3, "\":1}"), "The body is not valid UTF-8."),
            (Calls.SetDisplayName, Bytes("{\"\\ud800\":\"", 0xC3, "\"}"), "The body is not valid UTF-8."),
            (Calls.WriteRecord, Bytes("""{"board":"total_playtime","score":"5","metadata":""}"""),
                "The field score is not what this call expects."),
            (Calls.TopRecords, Bytes("""{"board":"total_playtime","limit":true}"""), "The field limit"),
            (Calls.WriteObjects, Bytes("""[{"collection":"wallet","key":"main","value":{"coins":5}}]"""),
                "The field [0].value"),
        ];
        // Bad bytes in a value are reported with the path of its field. When the field's own name
        // is unreadable, by bad bytes or by a lone surrogate escape, there is no name to give and
        // the reason speaks of the body.
        foreach (var (call, body, reason) in cases)
        {
            var reply = await transport.SendAsync(call, token, body);
            Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
            Assert.StartsWith(reason, ReasonOf(reply));
        }

        // Asks for the intended name and also for the one that a lenient decoder would have
        // stored, with U+FFFD in place of the bad byte. The raw string leaves that escape for the
        // server's JSON parser.
        var collections = await transport.SendAsync(Calls.ReadObjects, token, Bytes($$"""
            [{"collection":"wal\ufffdlet","key":"main","userId":"{{userId}}"},
             {"collection":"wallet","key":"main","userId":"{{userId}}"}]
            """));
        var board = await transport.SendAsync(
            Calls.TopRecords, token, Bytes("""{"board":"total_playtime","limit":9}"""));
        var account = await transport.SendAsync(Calls.ReadAccount, token, Bytes("{}"));
        Assert.Equal(("[]", "[]"), (collections.Body, board.Body));
        Assert.Contains("\"displayName\":\"\"", account.Body);
    }

    [Fact]
    public async Task AnExpiredSessionIsRefreshedInPlaceUnlessItsRefreshTokenHasExpiredToo()
    {
        // With a life of zero the access token has expired as soon as it is issued, while the
        // refresh token is good for an hour.
        var stale = await new GameServerClient(Start(TimeSpan.Zero, Long), Key).AuthenticateDeviceAsync("device-1");
        Stop();
        var dead = await new GameServerClient(Start(TimeSpan.Zero, TimeSpan.Zero), Key)
            .AuthenticateDeviceAsync("device-2");
        Stop();

        var client = StartClient();
        // Eight calls find the same session expired at once, and each must succeed, however their
        // refreshes overlap.
        var accounts = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => client.ReadAccountAsync(stale)));
        Assert.All(accounts, account => Assert.Equal(stale.UserId, account.UserId));
        await Refused(HttpStatusCode.Unauthorized, client.ReadAccountAsync(dead));
    }

    [Fact]
    public async Task ADatabaseThatCannotBeOpenedIsAServerOutOfServiceUntilItCanBe()
    {
        // A folder in the place of the database file makes opening it fail.
        Directory.CreateDirectory(DatabasePath);
        var client = StartClient();
        var refusal = await Assert.ThrowsAsync<GameServerException>(() => client.AuthenticateDeviceAsync("device-1"));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, refusal.Status);
        Assert.StartsWith("The game server cannot use its database: ", refusal.Message);

        Directory.Delete(DatabasePath);
        // The same client and server recover once the obstacle is gone; no restart is needed.
        Assert.NotEmpty((await client.AuthenticateDeviceAsync("device-1")).UserId);
    }

    public void Dispose()
    {
        // Servers go first, as they may hold files open in the folder that is deleted next.
        Stop();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Implementations pass everything disposable they create to Own, or Stop would leave it
    /// running. A test may call this repeatedly, and each server uses the same DatabasePath.
    /// </summary>
    protected abstract IServerTransport Start(TimeSpan accessLife, TimeSpan refreshLife);

    protected T Own<T>(T resource) where T : IDisposable
    {
        _running.Push(resource);
        return resource;
    }

    /// <summary>
    /// Strings become UTF-8 and numbers single raw bytes, which lets a case place an invalid byte
    /// inside JSON. A literal such as 0xFF is boxed as an int, so it must be unboxed as int before
    /// the cast to byte; unboxing it straight to byte would throw.
    /// </summary>
    private static byte[] Bytes(params object[] parts) =>
        [.. parts.SelectMany(part => part is string text ? Encoding.UTF8.GetBytes(text) : [(byte)(int)part])];

    private static string ReasonOf(Reply reply) =>
        JsonDocument.Parse(reply.Body).RootElement.GetProperty("reason").GetString()!;

    private static StorageObjectId Id(string collection, Session owner) => new(collection, "main", owner.UserId);

    /// <summary>
    /// Takes a call that is already under way and fails if it succeeds or throws another type of
    /// exception.
    /// </summary>
    private static async Task Refused(HttpStatusCode status, Task call) =>
        Assert.Equal(status, (await Assert.ThrowsAsync<GameServerException>(() => call)).Status);

    /// <summary>
    /// Starts a new server as well as a client, so tests call Stop before using it again.
    /// </summary>
    private GameServerClient StartClient() => new(Start(Long, Long), Key);

    /// <summary>
    /// Empties the stack as it goes, so calling it again, as Dispose does after a test's own Stop,
    /// does nothing.
    /// </summary>
    private void Stop()
    {
        while (_running.TryPop(out var resource))
            resource.Dispose();
    }
}
