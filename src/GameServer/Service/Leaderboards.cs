/*
 * Keeps one record for each user and board, and answers with the top of a board or the user's own
 * place on it. Write turns the score into a sort key for which smaller is better on every board,
 * so the queries need not know the board's order. Top and Own rank by sort key and then arrival,
 * and must stay in step: Top numbers rows as it reads them, while Own counts the rows ahead. A
 * board missing from the options is refused by OrderOf.
 */
namespace Trundle.GameServer.Service;

using System.Globalization;
using System.Net;
using Microsoft.Data.Sqlite;
using Trundle.GameServer.Protocol;

/// <summary>Each user's best score on each board. Of equal scores, the one that arrived first ranks first.</summary>
internal sealed class Leaderboards(ServiceOptions options)
{
    private const int MaxLimit = 100;
    private const int MaxMetadataLength = 1024;

    /// <summary>
    /// Columns are read by position: ToRecord takes 0 to 3, and Own takes 4 and 5 for CountAhead.
    /// Add new ones at the end.
    /// </summary>
    private const string SelectRecords = """
        SELECT user_id, username, score, metadata, sort_key, arrival
        FROM records JOIN accounts ON accounts.id = user_id
        """;

    public Nothing Write(Sql sql, string userId, RecordRequest request)
    {
        var (board, score, metadata) = request;
        // A score of 500 becomes -500 where the highest wins and stays 500 where the lowest does.
        var sortKey = OrderOf(board) == BoardOrder.Highest ? -score : score;
        Require.That(score >= 0, "The score must not be negative.");
        Require.Length(metadata, 0, MaxMetadataLength, "metadata");

        // A better score arrives anew; any other only refreshes the name that is shown with the record.
        sql.Execute("DELETE FROM records WHERE board = $1 AND user_id = $2 AND sort_key > $3", board, userId, sortKey);
        // If the DELETE removed a worse record, this adds a row with a new, later arrival. If the
        // old one stayed, the unique pair of board and user conflicts and only the metadata
        // changes. On a Lowest board holding 90, an 80 replaces it; a 90 or 95 leaves score and
        // arrival alone.
        sql.Execute(
            """
            INSERT INTO records (board, user_id, score, sort_key, metadata) VALUES ($1, $2, $3, $4, $5)
            ON CONFLICT DO UPDATE SET metadata = $5
            """,
            board, userId, score, sortKey, metadata);
        return new Nothing();
    }

    public List<LeaderboardRecord> Top(Sql sql, BoardRequest request)
    {
        // Called only to refuse an unknown board; the order itself is already in the sort keys.
        OrderOf(request.Board);
        Require.That(request.Limit is >= 1 and <= MaxLimit, $"The limit must be from 1 to {MaxLimit}.");
        var rank = 0;
        return sql.Rows(
            SelectRecords + " WHERE board = $1 ORDER BY sort_key, arrival LIMIT $2",
            row => ToRecord(row, ++rank),
            request.Board, request.Limit);
    }

    /// <summary>Empty when the user has no record.</summary>
    public List<LeaderboardRecord> Own(Sql sql, string userId, BoardRequest request)
    {
        OrderOf(request.Board);
        return sql.Rows(
            SelectRecords + " WHERE board = $1 AND user_id = $2",
            row => ToRecord(row, 1 + CountAhead(sql, request.Board, row.GetInt64(4), row.GetInt64(5))),
            request.Board, userId);
    }

    /// <summary>
    /// With keys -500, -300 (arrival 4) and -300 (arrival 9), the last has one better and one
    /// earlier equal, so two ahead and rank 3.
    /// </summary>
    private static long CountAhead(Sql sql, string board, long sortKey, long arrival) => (long)sql.Value(
        """
        SELECT (SELECT count(*) FROM records WHERE board = $1 AND sort_key < $2)
             + (SELECT count(*) FROM records WHERE board = $1 AND sort_key = $2 AND arrival < $3)
        """,
        board, sortKey, arrival)!;

    private static LeaderboardRecord ToRecord(SqliteDataReader row, long rank) => new(
        row.GetString(0),
        row.GetString(1),
        rank.ToString(CultureInfo.InvariantCulture),
        row.GetString(2),
        row.GetString(3));

    private BoardOrder OrderOf(string board) => options.Boards.TryGetValue(board, out var order)
        ? order
        : throw new GameServerException(HttpStatusCode.NotFound, "There is no such leaderboard.");
}
