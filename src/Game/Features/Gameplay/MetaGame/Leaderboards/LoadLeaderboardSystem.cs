/*
 * Starts a load for each board that has a lifetime and is neither loading nor loaded, and loads a
 * board again when a LeaderboardUpdatedEvent from SendLeaderboardSystem names its id. Nothing
 * starts until a client is connected and has a display name. A load binds the board's presenter if
 * need be, fetches the rows and then swaps them into the protocol's list, which the presenter
 * shows. Loads run on across ticks, so LoadCount decides which of several may write its rows.
 */
namespace Features.Gameplay.MetaGame.Leaderboards;

using System.Globalization;
using Features._TheGame.Lifetimed;
using Features.Framework.Core;
using Features.Framework.States;
using Features.Gameplay.MetaGame.Leaderboards.UI;
using Trundle.GameServer.Protocol;

/// <summary>Fills each board with the top records and the player's own, and again after each write to it.</summary>
public sealed class LoadLeaderboardSystem : UpdateSystem
{
    private const int TopCount = 10;
    private const string Loading = "Loading a leaderboard from the game server";

    private Query _readyClients = null!;
    private Query _newBoards = null!;
    private Query _loadedBoards = null!;
    private Query _updates = null!;
    private Store<Leaderboard> _boards = null!;

    public override void OnSystemSetup()
    {
        _readyClients = World.Query().With<MetaGameClient>().With<MetaGameConnected>().With<ClientUserData>().Build();
        _newBoards = World.Query().With<Leaderboard>().With<LifetimedEntity>()
            .Without<LeaderboardLoaded>().Without<LeaderboardLoading>().Build();
        _loadedBoards = World.Query().With<Leaderboard>().With<LeaderboardLoaded>().Build();
        _updates = World.Query().With<LeaderboardUpdatedEvent>().Build();
        _boards = World.Store<Leaderboard>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_readyClients.TryFirst(out var client))
            return;

        foreach (var board in _newBoards)
        {
            // The mark takes the board out of _newBoards, or another load would start on each tick
            // until the first one ended.
            board.Add<LeaderboardLoading>();
            LoadLeaderboardAsync(board, client).Forget();
        }

        foreach (var update in _updates)
        {
            foreach (var board in _loadedBoards)
            {
                if (_boards.Get(board).Id == update.Get<LeaderboardUpdatedEvent>().Id)
                    LoadLeaderboardAsync(board, client).Forget();
            }
        }
    }

    /// <summary>
    /// Reads the name from the metadata that SendLeaderboardSystem writes with each score; without
    /// that key there, the record's user name stands in.
    /// </summary>
    private static string GetDisplayName(LeaderboardRecord record) =>
        SaveJson.Parse(record.Metadata)?.TryGetValue(SendLeaderboardSystem.DisplayNameKey, out var name) == true
            ? Convert.ToString(name, CultureInfo.InvariantCulture) ?? ""
            : record.Username;

    private static RecordProtocol ToRow(LeaderboardRecord record, string userId) => new()
    {
        Rank = { Value = record.Rank },
        Name = { Value = GetDisplayName(record) },
        Value = { Value = float.Parse(record.Score, CultureInfo.InvariantCulture) },
        Owner = { Value = record.OwnerId == userId },
    };

    private static async Task<List<RecordProtocol>> FetchRows(string boardId, MetaGameClient client, string displayName)
    {
        var (server, session) = (client.GameServerClient, client.Session);
        var records = (await server.ListTopRecordsAsync(session, boardId, TopCount)).ToList();
        // A player outside the top records is fetched separately and comes after them: below a
        // full top ten, a player ranked 57th makes the eleventh row.
        if (!records.Exists(record => record.OwnerId == session.UserId))
            records.AddRange(await server.ListOwnRecordAsync(session, boardId));

        var rows = records.ConvertAll(record => ToRow(record, session.UserId));
        // A player with no record on the board still gets a row, with a score of 0 and no Rank,
        // which the presenter shows as "???".
        if (!rows.Exists(row => row.Owner.Value))
            rows.Add(new() { Name = { Value = displayName }, Value = { Value = 0 }, Owner = { Value = true } });

        return rows;
    }

    private async Task LoadLeaderboardAsync(Entity entity, Entity client)
    {
        var protocol = Present(entity);
        // Numbers this load. If loads 4 and 5 overlap and 4 is answered last, it finds 5 in the
        // component and drops its older rows.
        var load = ++_boards.Get(entity).LoadCount;
        var displayName = client.Get<ClientUserData>().DisplayName;
        var failures = Runtime.Current.Module<GameServerFailures>();
        List<RecordProtocol> rows;
        try
        {
            rows = await FetchRows(protocol.Id.Value, client.Get<MetaGameClient>(), displayName);
        }
        catch (Exception error) when (GameServerFailures.IsServers(error))
        {
            failures.Report(Loading, error.Message);
            return;
        }

        failures.Succeeded(Loading);
        // The board may have been removed during the await, so it is looked up afresh before
        // anything is written to it.
        if (!_boards.TryGet(entity, out var board) || board.LoadCount != load)
            return;

        // Cleared only now, or the board would blink at every score that is sent.
        protocol.Records.Clear();
        rows.ForEach(protocol.Records.Add);
        entity.Remove<LeaderboardLoading>();
        // A repeated load finds this mark already there, hence AddOrGet.
        World.Store<LeaderboardLoaded>().AddOrGet(entity);
    }

    /// <summary>
    /// Creates the protocol and the presenter on the first load and keeps them in the component, so
    /// that later loads refill the same list and do not bind the view twice. The presenter takes
    /// its lifetime from the entity's LifetimedEntity, which must therefore be present.
    /// </summary>
    private LeaderboardProtocol Present(Entity entity)
    {
        // The reference lets the assignments below reach the stored component, not a copy.
        ref var board = ref _boards.Get(entity);
        if (board.Protocol is null)
        {
            board.Protocol = new LeaderboardProtocol { Id = { Value = board.Id }, ValueType = { Value = board.Type } };
            board.Presenter = new LeaderboardPresenter(entity.Get<LifetimedEntity>().Lifetime);
            board.Presenter.Bind(board.View, board.Protocol);
        }

        return board.Protocol;
    }
}
