namespace Trundle.GameServer.Service;

using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Trundle.GameServer.Protocol;

/// <summary>The whole server, as a transport that needs no network. No call blocks its caller.</summary>
public sealed class GameService : IServerTransport
{
    private readonly Database _database;
    private readonly Accounts _accounts;
    private readonly Dictionary<string, Handler> _handlers;

    public GameService(ServiceOptions options, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(options.ServerKey);
        _database = new Database(options.DatabasePath);
        _accounts = new Accounts(options, clock);
        var boards = new Leaderboards(options);
        _handlers = new Dictionary<string, Handler>
        {
            [Calls.SignInDevice] = WithKey<SignInRequest>((sql, request) => _accounts.SignIn(sql, "device", request)),
            [Calls.SignInCustom] = WithKey<SignInRequest>((sql, request) => _accounts.SignIn(sql, "custom", request)),
            [Calls.Refresh] = WithKey<RefreshRequest>(_accounts.Refresh),
            [Calls.ReadAccount] = WithUser<Nothing>((sql, user, _) => Accounts.Read(sql, user)),
            [Calls.SetDisplayName] = WithUser<DisplayNameRequest>(Accounts.SetDisplayName),
            [Calls.ReadObjects] = WithUser<StorageObjectId[]>(ObjectStorage.Read),
            [Calls.WriteObjects] = WithUser<StorageObject[]>(ObjectStorage.Write),
            [Calls.WriteRecord] = WithUser<RecordRequest>(boards.Write),
            [Calls.TopRecords] = WithUser<BoardRequest>((sql, _, request) => boards.Top(sql, request)),
            [Calls.OwnRecord] = WithUser<BoardRequest>(boards.Own),
        };
    }

    private delegate object Handler(Sql sql, string credential, byte[] body);

    /// <summary>Every call so far has been answered.</summary>
    public bool IsIdle => _database.IsIdle;

    /// <summary>
    /// What is wrong with a database file, damage or a file that cannot be opened, or null. A file that another
    /// process holds is not found wrong. It reads the whole file, so it is for start-up.
    /// </summary>
    public static string? FindDamage(string databasePath) => Database.FindDamage(databasePath);

    public async Task<Reply> SendAsync(string call, string credential, byte[] body)
    {
        if (!_handlers.TryGetValue(call, out var handler))
            return Reply.Refused(HttpStatusCode.NotFound, "There is no such call.");

        // Checked before decoding, which would pass over bad bytes in fields that no call reads.
        if (BodyFaults.FindInvalidText(body) is { } invalidText)
            return Reply.Refused(HttpStatusCode.BadRequest, invalidText);

        try
        {
            var answer = await _database.Run(sql => Calls.Encode(handler(sql, credential, body)));
            return new Reply(HttpStatusCode.OK, answer);
        }
        catch (GameServerException refusal)
        {
            return Reply.Refused(refusal.Status, refusal.Message);
        }
        catch (JsonException error)
        {
            return Reply.Refused(HttpStatusCode.BadRequest, BodyFaults.Describe(error));
        }
        catch (SqliteException error)
        {
            // The server's own trouble, not the caller's: it is out of service until its database works again.
            return Reply.Refused(
                HttpStatusCode.ServiceUnavailable, $"The game server cannot use its database: {error.Message}");
        }
    }

    public void Dispose() => _database.Dispose();

    private Handler WithKey<TRequest>(Func<Sql, TRequest, object> handle) => (sql, key, body) =>
    {
        _accounts.CheckServerKey(key);
        return handle(sql, Calls.DecodeBody<TRequest>(body));
    };

    private Handler WithUser<TRequest>(Func<Sql, string, TRequest, object> handle) =>
        (sql, token, body) => handle(sql, _accounts.Authenticate(sql, token), Calls.DecodeBody<TRequest>(body));
}
