/*
 * Tests the game's side of the game server: leaderboard loads and score sends over a transport
 * whose replies the test holds back, and the sign-in that starts on a damaged database file. In
 * the leaderboard tests SignIn uses up call 0, so the calls of the systems count from 1 in the
 * order in which they were sent. Answer and Refuse complete one held call and run a frame, so that
 * the systems can act on the reply. The database test leaves the held transport aside and gets its
 * client from GameServerLink.
 */
namespace Trundle.Game.Tests.Frame;

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Features._TheGame.Lifetimed;
using Features.Gameplay.MetaGame;
using Features.Gameplay.MetaGame.Leaderboards;
using Features.Gameplay.MetaGame.Leaderboards.UI;
using Microsoft.Data.Sqlite;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;

public sealed class GameServerTests : IDisposable
{
    private const string Board = "board";
    private const string Garbage = "garbage";
    private const string Truncated = "truncated";
    private const string Unreadable = "unreadable";
    private const string Folder = "folder";

    /// <summary>
    /// Real time, not game time, as the database test waits with a Stopwatch.
    /// </summary>
    private static readonly TimeSpan SignInLimit = TimeSpan.FromSeconds(20);

    private readonly FrameRig _rig = new();
    private readonly HeldTransport _server = new();

    private World World => _rig.World;

    [Fact]
    public void OfOverlappingLoadsOnlyTheNewestFillsTheBoard()
    {
        _rig.Add(new LoadLeaderboardSystem(), new SendLeaderboardSystem());
        SignIn();
        var board = World.CreateEntity(new Leaderboard { Id = Board, View = new LeaderboardView() });
        board.Add(new LifetimedEntity { Lifetime = _rig.Runtime.Lifetime });
        _rig.Run(1);
        // Call 1 is the load that the new board starts by itself.
        AnswerWithScore(call: 1, "10");

        // Each event starts a load while the other is still open, which makes calls 2 and 3. The
        // newer one is answered first, so the late "20" of call 2 must not replace the 30.
        World.CreateEntity(new LeaderboardUpdatedEvent { Id = Board });
        World.CreateEntity(new LeaderboardUpdatedEvent { Id = Board });
        _rig.Run(1);
        AnswerWithScore(call: 3, "30");
        AnswerWithScore(call: 2, "20");

        var row = Assert.Single(board.Get<Leaderboard>().Protocol!.Records);
        // The row counts as the player's own because the record's owner "me" is the userId that
        // SignIn was given.
        Assert.Equal((30, "username", true), (row.Value.Value, row.Name.Value, row.Owner.Value));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void FailedBoardCallsAreToldInOneLineForEachKindAndNoneAsAnError()
    {
        const string full = "The game server cannot use its database: SQLite Error 13: 'database or disk is full'.";
        _rig.Add(new LoadLeaderboardSystem(), new SendLeaderboardSystem());
        SignIn();
        var board = World.CreateEntity(new Leaderboard { Id = Board, View = new LeaderboardView() });
        board.Add(new LifetimedEntity { Lifetime = _rig.Runtime.Lifetime });
        // Three sends and the board's own load make the four calls refused below. All get the same
        // reason, so it doesn't matter which call has which number.
        for (var score = 1; score <= 3; score++)
            World.CreateEntity(new SendLeaderboardRequest { Id = Board, Score = score });

        _rig.Run(1);
        for (var call = 1; call <= 4; call++)
            Refuse(call, full);

        Assert.Empty(_rig.Errors);
        var lines = _rig.Runtime.Journal.Recent.Where(entry => entry.Level == LogLevel.Warning).ToList();
        // Three failed sends share one line. The messages are sorted, so the order in which the
        // two kinds failed plays no part.
        Assert.Equal(
            [$"Loading a leaderboard from the game server failed: {full}",
                $"Sending a score to the game server failed: {full}"],
            lines.Select(entry => entry.Message).Order());
    }

    // An unreadable file is a socket, which not even an administrator can open, but which can be set aside, as can a
    // folder in its place.
    [Theory]
    [InlineData(Garbage, "server.db is damaged (SQLite Error 26: ")]
    [InlineData(Truncated, "server.db is damaged (SQLite Error 11: ")]
    [InlineData(Unreadable, "server.db is damaged (it cannot be opened: ")]
    [InlineData(Folder, "server.db is damaged (it cannot be opened: ")]
    public void ADamagedOrUnreadableDatabaseIsSetAsideAndNamedInOneLine(string damage, string line)
    {
        var data = _rig.Runtime.Data;
        var path = data.PathOf(GameServerLink.DatabaseFile);
        // Created in every case but bound only for Unreadable, where Bind makes the socket file at
        // the path. It stays open until the test ends.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        if (damage == Garbage)
            File.WriteAllText(path, new string('x', 5000));
        else if (damage == Truncated)
            WriteTruncatedDatabase(path);
        else if (damage == Unreadable)
            socket.Bind(new UnixDomainSocketEndPoint(path));
        else
            Directory.CreateDirectory(path);

        _rig.Runtime.Settings.Load("""{"gameServer":{"host":"","port":0,"serverKey":"k","trustedCertificate":""}}""");
        var signIn = _rig.Runtime.Module<GameServerLink>().CreateClient().AuthenticateDeviceAsync("device-1");
        var waited = Stopwatch.StartNew();
        // Frames run until the sign-in ends. The limit turns a sign-in that hangs into a failed
        // assertion instead of an endless test.
        while (!signIn.IsCompleted && waited.Elapsed < SignInLimit)
            _rig.Run(1);

        // Path.Exists also accepts a folder, which File.Exists would not.
        Assert.True(Path.Exists(data.PathOf("server.db.damaged-1")));
        Assert.True(signIn.IsCompletedSuccessfully);
        // Only the start of the line is compared, up to where the wording of the cause begins, and
        // there may be no second error.
        Assert.StartsWith(line, Assert.Single(_rig.Errors));
    }

    public void Dispose() => _rig.Dispose();

    private static void WriteTruncatedDatabase(string path)
    {
        // Without pooling, disposing the connection closes the file, so the bytes read below are
        // the finished database.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The 2000 rows and their index fill many pages, so that half of the file can go
            // missing while its header stays.
            command.CommandText = """
                CREATE TABLE rows (id INTEGER PRIMARY KEY, value TEXT);
                CREATE INDEX rows_by_value ON rows (value);
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000)
                INSERT INTO rows SELECT i, printf('row %d', i) FROM n;
                """;
            command.ExecuteNonQuery();
        }

        // The first half still begins with a valid SQLite header. It therefore passes as a
        // database and fails as corrupt, with error 11, whereas the garbage text is no database at
        // all and gives error 26.
        var whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
    }

    private void SignIn()
    {
        var client = new GameServerClient(_server, "key");
        var session = client.AuthenticateDeviceAsync("device-1");
        // The reply has to be set before session.Result is read, which would otherwise block for
        // good.
        Answer(call: 0, """{"userId":"me","accessToken":"a","refreshToken":"r"}""");
        var entity = World.CreateEntity(new MetaGameClient { GameServerClient = client, Session = session.Result });
        entity.Add<MetaGameConnected>();
        entity.Add(new ClientUserData { DisplayName = "Me" });
    }

    private void AnswerWithScore(int call, string score) =>
        Answer(call, Calls.Encode(new[] { new LeaderboardRecord("me", "username", "1", score, "") }));

    /// <summary>
    /// As in Answer, the index throws if the call was not sent, and SetResult throws if it was
    /// already answered.
    /// </summary>
    private void Refuse(int call, string reason)
    {
        _server.Replies[call].SetResult(Reply.Refused(HttpStatusCode.ServiceUnavailable, reason));
        _rig.Run(1);
    }

    private void Answer(int call, string body)
    {
        _server.Replies[call].SetResult(new Reply(HttpStatusCode.OK, body));
        _rig.Run(1);
    }

    /// <summary>Leaves each call waiting until the test answers it.</summary>
    private sealed class HeldTransport : IServerTransport
    {
        public List<TaskCompletionSource<Reply>> Replies { get; } = [];

        public Task<Reply> SendAsync(string call, string credential, byte[] body)
        {
            // The position in the list is the call number that the tests use.
            Replies.Add(new TaskCompletionSource<Reply>());
            return Replies[^1].Task;
        }

        public void Dispose()
        {
        }
    }
}
