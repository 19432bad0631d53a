/*
 * Starts a write for each SendLeaderboardRequest once a client is connected and named. A write
 * ends some time after the tick that began it, so a success only puts the board's id into
 * _updatedBoards. A later tick turns the queued ids into LeaderboardUpdatedEvent entities, on
 * which LoadLeaderboardSystem loads those boards again.
 */
namespace Features.Gameplay.MetaGame.Leaderboards;

using Features.Framework.States;

/// <summary>Writes requested scores, and announces each one that the server has taken.</summary>
public sealed class SendLeaderboardSystem : UpdateSystem
{
    public const string DisplayNameKey = "displayName";

    private const string Sending = "Sending a score to the game server";

    private readonly Queue<string> _updatedBoards = new();
    private Query _readyClients = null!;
    private Query _requests = null!;
    private Store<LeaderboardUpdatedEvent> _events = null!;

    public override void OnSystemSetup()
    {
        _readyClients = World.Query().With<MetaGameClient>().With<MetaGameConnected>().With<ClientUserData>().Build();
        _requests = World.Query().With<SendLeaderboardRequest>().Build();
        _events = World.Store<LeaderboardUpdatedEvent>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Clears the earlier events before new ones are made, so that one write does not reload
        // its board tick after tick.
        _events.RemoveAll();
        while (_updatedBoards.TryDequeue(out var id))
            World.CreateEntity(new LeaderboardUpdatedEvent { Id = id });

        // Until a client is ready, the requests stay in the world and are looked at again on the
        // next tick.
        if (!_readyClients.TryFirst(out var client))
            return;

        foreach (var request in _requests)
        {
            var name = client.Get<ClientUserData>().DisplayName;
            UpdateLeaderboardAsync(client.Get<MetaGameClient>(), name, request.Get<SendLeaderboardRequest>()).Forget();
            // Removed as soon as the write starts, or the next tick would send the same score
            // again.
            World.RemoveEntity(request);
        }
    }

    private async Task UpdateLeaderboardAsync(MetaGameClient client, string displayName, SendLeaderboardRequest request)
    {
        // The name travels with the score, so that LoadLeaderboardSystem can show it without
        // reading each player's account.
        var metadata = SaveJson.Serialize(new Dictionary<string, string> { [DisplayNameKey] = displayName });
        var failures = Runtime.Current.Module<GameServerFailures>();
        try
        {
            await client.GameServerClient.WriteRecordAsync(client.Session, request.Id, request.Score, metadata);
        }
        catch (Exception error) when (GameServerFailures.IsServers(error))
        {
            failures.Report(Sending, error.Message);
            return;
        }

        failures.Succeeded(Sending);
        _updatedBoards.Enqueue(request.Id);
    }
}
