/*
 * Creates the client entity and signs it in. OnSystemTick only starts this work; ConnectAsync
 * carries it on across ticks, and the components on the entity show how far it has come:
 * MetaGameConnecting, then MetaGameConnected with a session, then ClientUserData with a name. The
 * leaderboard systems wait for the last two. The client and the session are also put into the two
 * SimpleProviders, for classes that do not go through the entity.
 */
namespace Features.Gameplay.MetaGame;

using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;

/// <summary>Signs the player in, once a run, and settles the account's display name.</summary>
public sealed class MetaGameConnectSystem(
    MetaGameState state,
    ISdk sdk,
    SimpleProvider<Session> sessionProvider,
    SimpleProvider<GameServerClient> clientProvider) : UpdateSystem
{
    private const int RandomNameAttempts = 3;
    private const string ReadingTheAccount = "Reading the account from the game server";

    private Query _clients = null!;
    private Query _idleClients = null!;

    public override void OnSystemSetup()
    {
        _clients = World.Query().With<MetaGameClient>().Build();
        _idleClients = World.Query().With<MetaGameClient>()
            .Without<MetaGameConnecting>().Without<MetaGameConnected>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        CreateClient();
        ConnectClient();
    }

    /// <summary>
    /// Catches every exception, so a name that cannot be set costs a warning and a false, and the
    /// caller can go on to its next choice.
    /// </summary>
    private static async Task<bool> TrySetName(GameServerClient client, Session session, string name)
    {
        try
        {
            await client.SetDisplayNameAsync(session, name);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    private static void SaveDisplayName(Entity entity, string? displayName)
    {
        // Without a name the component is left out altogether, because the leaderboard systems
        // take its presence to mean that there is a name to show.
        if (!string.IsNullOrEmpty(displayName))
            entity.Add(new ClientUserData { DisplayName = displayName });
    }

    private void CreateClient()
    {
        if (!_clients.IsEmpty)
            return;

        clientProvider.Instance = Runtime.Current.Module<GameServerLink>().CreateClient();
        World.CreateEntity(new MetaGameClient { GameServerClient = clientProvider.Instance });
        // Applies the creation now, so that ConnectClient can find the entity in this same tick.
        World.Commit();
    }

    private void ConnectClient()
    {
        if (!_idleClients.TryFirst(out var entity))
            return;

        // Set before the sign-in starts, so that the next tick does not start a second one.
        entity.Add<MetaGameConnecting>();
        ConnectAsync(entity, entity.Get<MetaGameClient>().GameServerClient).Forget();
    }

    private async Task ConnectAsync(Entity entity, GameServerClient client)
    {
        Log.Info("GameServer: ConnectAsync");
        await sdk.Ready;
        Log.Info("GameServer: Sdk Ready");

        // An account made for a device id that a crash then loses could never be reached again.
        await Runtime.Current.Data.WhenWritten();

        Session session;
        try
        {
            session = sessionProvider.Instance = await Authenticate(client);
        }
        catch (Exception refusal) when (GameServerFailures.IsServers(refusal))
        {
            // A server out of reach or refusing is told in its own words; the game plays on without it.
            Log.Error(refusal.Message);
            return;
        }

        entity.Remove<MetaGameConnecting>();
        entity.Add<MetaGameConnected>();
        // Written to the stored component, from which the leaderboard systems take the session for
        // their calls.
        entity.Get<MetaGameClient>().Session = session;
        try
        {
            SaveDisplayName(entity, await SetGameServerUserName(client, session));
        }
        catch (Exception error) when (GameServerFailures.IsServers(error))
        {
            // Without a name the boards stay empty; the save goes on regardless.
            Runtime.Current.Module<GameServerFailures>().Report(ReadingTheAccount, error.Message);
        }
    }

    /// <summary>
    /// A null or empty user id falls back on the device id, so a player whom the platform does not
    /// identify can still have an account.
    /// </summary>
    private Task<Session> Authenticate(GameServerClient client)
    {
        var userId = sdk.GetUserId();
        Log.Info("User id: " + userId);
        if (string.IsNullOrEmpty(userId))
        {
            Log.Info("GameServer: use device id");
            return client.AuthenticateDeviceAsync(sdk.GetDeviceId());
        }

        Log.Info("GameServer: use user id");
        return client.AuthenticateCustomAsync(userId);
    }

    /// <summary>
    /// The platform's name comes first and is sent at each sign-in; if it cannot be set, a random
    /// one is tried. Without a platform name, a RandomName in the state means that the account was
    /// named before, so the name is read back from the server. The result is null or empty when
    /// there is no name to show.
    /// </summary>
    private async Task<string?> SetGameServerUserName(GameServerClient client, Session session)
    {
        if (sdk.GetUserName() is { Length: > 0 } platformName)
        {
            return await TrySetName(client, session, platformName)
                ? platformName
                : await SetRandomName(client, session);
        }

        return state.RandomName.Length > 0
            ? (await client.ReadAccountAsync(session)).DisplayName
            : await SetRandomName(client, session);
    }

    private async Task<string?> SetRandomName(GameServerClient client, Session session)
    {
        var name = RandomNameGenerator.GenerateName();
        for (var attempt = 0; attempt < RandomNameAttempts; attempt++)
        {
            if (!await TrySetName(client, session, name))
                continue;

            // Kept only after the server has taken the name, because a RandomName in the state
            // makes later sign-ins read the account instead of setting a name.
            state.RandomName = name;
            state.MarkDirty();
            return name;
        }

        // After three failures the state is unchanged, so a later run can try again, and
        // SaveDisplayName adds no component.
        return null;
    }
}
