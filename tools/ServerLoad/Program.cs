/*
 * Runs the save load and then the board load, prints their figures and turns them into the
 * process's exit code. The command line's options are passed to `Measure`, which gives each load
 * its own database in one temporary folder. The exit code is 0 when every target is met, 1 when
 * one is missed and 2 when a figure is below 1.
 */
using System.CommandLine;
using System.Globalization;
using Trundle.ServerLoad;

const double TargetSavesPerSecond = 1000;
const double TargetReadMilliseconds = 20;

var clients = new Option<int>("--clients") { Description = "Players at once.", DefaultValueFactory = _ => 200 };
var seconds = new Option<int>("--seconds") { Description = "How long they save.", DefaultValueFactory = _ => 10 };
var records = new Option<int>("--records")
{
    Description = "Records on the timed board.",
    DefaultValueFactory = _ => 100_000,
};
var reads = new Option<int>("--reads") { Description = "Timed reads of each kind.", DefaultValueFactory = _ => 200 };

var command = new RootCommand("Loads the game server's real host on loopback and prints what it managed.")
{
    clients, seconds, records, reads,
};
command.SetAction(parsed => Measure(
    parsed.GetValue(clients), parsed.GetValue(seconds), parsed.GetValue(records), parsed.GetValue(reads)));
return command.Parse(args).Invoke();

static int Measure(int clients, int seconds, int records, int reads)
{
    // Zeros would break the loads further in: without clients nobody writes player 0's record, and
    // without reads there is no slowest time to pick.
    if (clients < 1 || seconds < 1 || records < 1 || reads < 1)
    {
        Console.Error.WriteLine("Every figure must be at least 1.");
        return 2;
    }

    var folder = Directory.CreateTempSubdirectory("trundle-load-");
    try
    {
        // Blocks until the save load is over, so the two loads never compete for the machine.
        // `GetResult` rethrows a failure as it was, not wrapped in an `AggregateException`.
        var saves = SaveLoad.Run(Path.Combine(folder.FullName, "saves.db"), clients, TimeSpan.FromSeconds(seconds))
            .GetAwaiter().GetResult();
        Print($"saves: {saves.Clients:N0} clients for {saves.Seconds:F1} s: {saves.Saves:N0} acknowledged, "
            + $"{saves.SavesPerSecond:N0} a second, {saves.Failures:N0} refused; "
            + $"after the host was killed mid-write, {saves.Lost:N0} lost");

        var board = BoardLoad.Run(Path.Combine(folder.FullName, "board.db"), clients, records, reads)
            .GetAwaiter().GetResult();
        Print($"board: {board.Records:N0} records written in {board.SeedSeconds:F1} s; ranks "
            + (board.RanksRight ? "right" : "WRONG"));
        Print($"top ten: {Describe(board.Top)}");
        Print($"own rank of the last player: {Describe(board.Own)}");

        // Only the medians of the reads are judged; the 95th percentile and the slowest are just
        // printed. The unrounded rate counts, so 999.9 saves a second misses the target though it
        // prints as 1,000.
        var met = saves.SavesPerSecond >= TargetSavesPerSecond && saves.Lost == 0 && saves.Failures == 0
            && board.RanksRight && board.Top.Median <= TargetReadMilliseconds
            && board.Own.Median <= TargetReadMilliseconds;
        Print(met
            ? "every target is met"
            : $"a target is missed ({TargetSavesPerSecond:N0} saves a second, none lost, reads in "
                + $"{TargetReadMilliseconds} ms)");
        return met ? 0 : 1;
    }
    finally
    {
        // Also runs when a load throws. Each load has disposed of its hosts by then, and that
        // waits for their exit, so they no longer hold the databases open.
        folder.Delete(recursive: true);
    }
}

static string Describe(Timing timing) =>
    $"median {timing.Median:F2} ms, 95th percentile {timing.Percentile95:F2} ms, slowest {timing.Slowest:F2} ms";

static void Print(string line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
