namespace Trundle.GameServer.Client;

using System.Net;
using System.Text.Json;
using Trundle.GameServer.Protocol;

/// <summary>The game's side of the server. An expired session is refreshed in place; nothing else is retried.</summary>
public sealed class GameServerClient(IServerTransport transport, string serverKey)
{
    public Task<Session> AuthenticateDeviceAsync(string deviceId) => SignIn(Calls.SignInDevice, deviceId);

    public Task<Session> AuthenticateCustomAsync(string customId) => SignIn(Calls.SignInCustom, customId);

    public Task<Account> ReadAccountAsync(Session session) => Call<Account>(session, Calls.ReadAccount, new Nothing());

    public Task SetDisplayNameAsync(Session session, string displayName) =>
        Call<Nothing>(session, Calls.SetDisplayName, new DisplayNameRequest(displayName));

    /// <summary>Objects that do not exist are left out.</summary>
    public Task<StorageObject[]> ReadObjectsAsync(Session session, params StorageObjectId[] ids) =>
        Call<StorageObject[]>(session, Calls.ReadObjects, ids);

    /// <summary>Writes all of the objects or none.</summary>
    public Task WriteObjectsAsync(Session session, params StorageObject[] objects) =>
        Call<Nothing>(session, Calls.WriteObjects, objects);

    public Task WriteRecordAsync(Session session, string board, long score, string metadata) =>
        Call<Nothing>(session, Calls.WriteRecord, new RecordRequest(board, score, metadata));

    public Task<LeaderboardRecord[]> ListTopRecordsAsync(Session session, string board, int limit) =>
        Call<LeaderboardRecord[]>(session, Calls.TopRecords, new BoardRequest(board, limit));

    /// <summary>The user's record with its rank on the whole board; empty when there is none.</summary>
    public Task<LeaderboardRecord[]> ListOwnRecordAsync(Session session, string board) =>
        Call<LeaderboardRecord[]>(session, Calls.OwnRecord, new BoardRequest(board, Limit: 1));

    private static string ReasonOf(Reply reply)
    {
        try
        {
            return Calls.Decode<Refusal>(reply.Body).Reason;
        }
        catch (JsonException)
        {
            // A proxy on the way may answer in words of its own.
            return $"The server answered with status {(int)reply.Status}.";
        }
    }

    private async Task<Session> SignIn(string call, string id) =>
        new(await Send<Tokens>(call, serverKey, new SignInRequest(id)));

    private async Task<TAnswer> Call<TAnswer>(Session session, string call, object request)
    {
        var tokens = session.Tokens;
        try
        {
            return await Send<TAnswer>(call, tokens.AccessToken, request);
        }
        catch (GameServerException refusal) when (refusal.Status == HttpStatusCode.Unauthorized)
        {
            await Refresh(session, tokens);
            return await Send<TAnswer>(call, session.Tokens.AccessToken, request);
        }
    }

    // A refresh token works once, so calls that were refused together share one refresh.
    private Task Refresh(Session session, Tokens refused)
    {
        lock (session)
        {
            if (ReferenceEquals(session.Tokens, refused) && session.Refreshing.IsCompleted)
                session.Refreshing = Renew();

            return session.Refreshing;
        }

        async Task Renew() =>
            session.Tokens = await Send<Tokens>(Calls.Refresh, serverKey, new RefreshRequest(refused.RefreshToken));
    }

    private async Task<TAnswer> Send<TAnswer>(string call, string credential, object request)
    {
        var reply = await transport.SendAsync(call, credential, Calls.EncodeBody(request));
        return reply.Status == HttpStatusCode.OK
            ? Calls.Decode<TAnswer>(reply.Body)
            : throw new GameServerException(reply.Status, ReasonOf(reply));
    }
}
