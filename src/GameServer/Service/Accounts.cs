/*
 * Creates accounts at sign-in, issues pairs of access and refresh tokens, and turns a token back
 * into its user's id. SignIn and Refresh both end in Issue, which stores the new pair;
 * Authenticate and Refresh both look tokens up through OwnerOf. All state lies in the database
 * behind the Sql that each method is given, and times are Unix milliseconds from the injected
 * clock.
 */
namespace Trundle.GameServer.Service;

using System.Net;
using System.Security.Cryptography;
using System.Text;
using Trundle.GameServer.Protocol;

/// <summary>Accounts and their sessions. Login ids and tokens are stored only as hashes.</summary>
internal sealed class Accounts(ServiceOptions options, TimeProvider clock)
{
    private const string AccessKind = "access";
    private const string RefreshKind = "refresh";
    /// <summary>
    /// Leaves out l and o, which are easily taken for 1 and 0.
    /// </summary>
    private const string UsernameLetters = "abcdefghijkmnpqrstuvwxyz";
    private const int UsernameLength = 10;
    private const int TokenLength = 64;
    private const int MinLoginLength = 6;
    private const int MaxLoginLength = 128;
    private const int MaxDisplayNameLength = 64;

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The id must belong to an existing account, since taking the first row fails when there is
    /// none.
    /// </summary>
    public static Account Read(Sql sql, string userId) => sql.Rows(
        "SELECT username, display_name FROM accounts WHERE id = $1",
        row => new Account(userId, row.GetString(0), row.GetString(1)),
        userId)[0];

    public static Nothing SetDisplayName(Sql sql, string userId, DisplayNameRequest request)
    {
        Require.Length(request.DisplayName, 1, MaxDisplayNameLength, "display name");
        Require.That(!request.DisplayName.Any(char.IsControl), "The display name must be printable.");
        sql.Execute("UPDATE accounts SET display_name = $2 WHERE id = $1", userId, request.DisplayName);
        return new Nothing();
    }

    /// <summary>
    /// Hashing both keys gives the comparison two inputs of 32 bytes, so its time tells neither the
    /// length of the right key nor how much of it matched.
    /// </summary>
    public void CheckServerKey(string key) => Require.That(
        CryptographicOperations.FixedTimeEquals(Hash("key", key), Hash("key", options.ServerKey)),
        "The server key is wrong.",
        HttpStatusCode.Unauthorized);

    /// <summary>Creates the account at first contact. Each kind of login has ids of its own.</summary>
    public Tokens SignIn(Sql sql, string kind, SignInRequest request)
    {
        Require.Length(request.Id, MinLoginLength, MaxLoginLength, "id");
        var login = Hash(kind, request.Id);
        var username = RandomNumberGenerator.GetString(UsernameLetters, UsernameLength);
        // For a known login the insert is ignored and the new id and username are dropped; the
        // SELECT then finds the earlier account.
        sql.Execute(
            "INSERT OR IGNORE INTO accounts VALUES ($1, $2, $3, '')", Guid.NewGuid().ToString(), login, username);
        return Issue(sql, (string)sql.Value("SELECT id FROM accounts WHERE login_hash = $1", login)!);
    }

    /// <summary>A refresh token works once.</summary>
    public Tokens Refresh(Sql sql, RefreshRequest request)
    {
        // Throws for an unknown or expired token before anything is deleted or issued.
        var userId = OwnerOf(sql, RefreshKind, request.RefreshToken);
        sql.Execute("DELETE FROM tokens WHERE hash = $1", Hash(RefreshKind, request.RefreshToken));
        return Issue(sql, userId);
    }

    public string Authenticate(Sql sql, string accessToken) => OwnerOf(sql, AccessKind, accessToken);

    /// <summary>
    /// The kind is part of the hash, so an access token offered as a refresh token matches no row.
    /// </summary>
    private static byte[] Hash(string kind, string secret) =>
        SHA256.HashData(Encoding.UTF8.GetBytes($"{kind}:{secret}"));

    /// <summary>
    /// A token whose expiry equals Now has already expired, which agrees with the clean-up in
    /// Issue.
    /// </summary>
    private string OwnerOf(Sql sql, string kind, string token) =>
        sql.Value("SELECT user_id FROM tokens WHERE hash = $1 AND expires > $2", Hash(kind, token), Now) as string
        ?? throw new GameServerException(HttpStatusCode.Unauthorized, $"The {kind} token is unknown or has expired.");

    private Tokens Issue(Sql sql, string userId)
    {
        // Clears out the expired tokens of all users, not just this one's, so the table is swept
        // at each sign-in and refresh.
        sql.Execute("DELETE FROM tokens WHERE expires <= $1", Now);
        return new Tokens(
            userId, Mint(AccessKind, options.AccessTokenLife), Mint(RefreshKind, options.RefreshTokenLife));

        string Mint(string kind, TimeSpan life)
        {
            var token = RandomNumberGenerator.GetHexString(TokenLength);
            // A life of one hour adds 3,600,000 to Now.
            var expires = Now + (long)life.TotalMilliseconds;
            sql.Execute("INSERT INTO tokens VALUES ($1, $2, $3)", Hash(kind, token), userId, expires);
            return token;
        }
    }
}
