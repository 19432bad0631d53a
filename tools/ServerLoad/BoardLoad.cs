/*
 * Measures leaderboard reads against a real host process whose board is first filled through its
 * client API. `Run` starts the host, shares the record numbers out among parallel clients, and
 * disposes of those clients before the first timed read, so `Time` sees one connection reading in
 * sequence with no writes beside it. `ScoreOf` makes the expected ranks known beforehand, which
 * lets `Run` check the answers as well as their speed.
 */
namespace Trundle.ServerLoad;

using System.Diagnostics;
using System.Globalization;
using System.Threading;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;

/// <summary>Fills a board with one record for each of many players, then times the lobby's two reads.</summary>
internal static class BoardLoad
{
    private const string Board = "total_playtime";
    private const int TopLimit = 10;
    private const int WarmUpReads = 20;

    // Prime to any power of ten, so that it deals the scores 1 to N out among the players in a scattered order.
    private const long ScoreStride = 7919;

    public static async Task<BoardFigures> Run(string databasePath, int clients, int records, int reads)
    {
        using var host = new HostProcess(databasePath, LoadRun.ServerKey);
        var players = Enumerable.Range(0, clients).Select(_ => LoadRun.Connect(host.Address)).ToArray();
        var clock = Stopwatch.StartNew();
        // Starts at -1 because an increment returns the new value, so the first claim is index 0.
        // Sharing the counter gives each index to exactly one task.
        var next = -1;
        var last = await Task.WhenAll(players.Select(player => Task.Run(async () =>
        {
            Session? lowest = null;
            for (var index = Interlocked.Increment(ref next); index < records; index = Interlocked.Increment(ref next))
            {
                var session = await player.Client.AuthenticateCustomAsync($"board-player-{index:D7}");
                await player.Client.WriteRecordAsync(session, Board, ScoreOf(index, records), "");
                if (index == 0)
                    lowest = session;
            }

            return lowest;
        })));
        // Covers signing in each player as well as writing the record.
        var seedSeconds = clock.Elapsed.TotalSeconds;
        foreach (var player in players)
            player.Dispose();

        // Player 0 holds the lowest score, and so the last rank.
        var lastPlayer = last.Single(session => session is not null)!;
        using var reader = LoadRun.Connect(host.Address);
        var top = await Time(reads, () => reader.Client.ListTopRecordsAsync(lastPlayer, Board, TopLimit));
        var own = await Time(reads, () => reader.Client.ListOwnRecordAsync(lastPlayer, Board));

        var shownTop = await reader.Client.ListTopRecordsAsync(lastPlayer, Board, TopLimit);
        var shownOwn = await reader.Client.ListOwnRecordAsync(lastPlayer, Board);
        // Scores run from 1 to `records`, so the best score and the lowest player's rank must both
        // equal `records`.
        var ranksRight = shownTop.Length == TopLimit
            && shownTop[0].Score == records.ToString(CultureInfo.InvariantCulture)
            && shownOwn.Length == 1
            && shownOwn[0].Rank == records.ToString(CultureInfo.InvariantCulture);
        return new BoardFigures(records, seedSeconds, top, own, ranksRight);
    }

    /// <summary>
    /// The long stride keeps the product from overflowing an int. With 100 records, index 0 scores
    /// 1, index 1 scores 7919 % 100 + 1 = 20, and index 2 scores 39. Scores repeat if `records` is
    /// a multiple of the stride.
    /// </summary>
    private static long ScoreOf(int index, int records) => index * ScoreStride % records + 1;

    private static async Task<Timing> Time(int reads, Func<Task> read)
    {
        for (var warmUp = 0; warmUp < WarmUpReads; warmUp++)
            await read();

        var milliseconds = new double[reads];
        for (var index = 0; index < reads; index++)
        {
            var start = Stopwatch.GetTimestamp();
            await read();
            milliseconds[index] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(milliseconds);
        // Needs at least one read. Of 200 sorted times, it takes indexes 100, 190 and 199.
        return new Timing(milliseconds[reads / 2], milliseconds[reads * 95 / 100], milliseconds[^1]);
    }
}

internal sealed record Timing(double Median, double Percentile95, double Slowest);

internal sealed record BoardFigures(int Records, double SeedSeconds, Timing Top, Timing Own, bool RanksRight);
