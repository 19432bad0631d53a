namespace Trundle.Playtest;

using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

public static partial class Expect
{
    public static void That([DoesNotReturnIf(false)] bool condition, string expectation)
    {
        if (!condition)
            throw new ScenarioFailure($"Expected: {expectation}");
    }

    public static void Equal<T>(T expected, T actual, string what) =>
        That(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} is {expected}, but it is {actual}");

    public static void Near(float expected, float actual, float tolerance, string what) =>
        That(MathF.Abs(expected - actual) <= tolerance, $"{what} is {expected} ± {tolerance}, but it is {actual}");

    /// <summary>Other items may stand between the expected ones.</summary>
    public static void InOrder(IEnumerable<string> actual, params IEnumerable<string> expected)
    {
        var rest = actual.ToList();
        foreach (var item in expected)
        {
            var index = rest.IndexOf(item);
            That(index >= 0, $"'{item}' comes next in: {string.Join(", ", rest.Take(40))}");
            rest.RemoveRange(0, index + 1);
        }
    }

    /// <summary>
    /// The log grew by fewer than <paramref name="most"/> lines since entry <paramref name="from"/>, whatever peers
    /// did. The lines that a game writes on its own timer, alone or not (its saves and its fetches of the remote
    /// configuration, each every 10 s), are not counted.
    /// </summary>
    public static void FewLines(GameDriver game, int from, int most, string what)
    {
        var lines = game.Log.Skip(from).Where(line => !IsOwnTimedLine(line)).ToList();
        That(lines.Count < most, $"{what}: the log grows by fewer than {most} lines, not {lines.Count}:\n"
            + string.Join("\n", lines.Select(line => line.ToString())));
    }

    /// <summary>
    /// The engine's networking lines and all warnings grew by fewer than <paramref name="most"/> since entry
    /// <paramref name="from"/>: what peers that crowd in cost, beside the lines of the honest guests that join.
    /// </summary>
    public static void FewNetworkLines(GameDriver game, int from, int most, string what)
    {
        var lines = game.Log.Skip(from).Where(IsNetworkLine).ToList();
        That(lines.Count < most, $"{what}: the network's lines grow by fewer than {most}, not {lines.Count}:\n"
            + string.Join("\n", lines.Select(line => line.ToString())));
    }

    /// <summary>A line of the engine's networking, or a warning or error of any part.</summary>
    public static bool IsNetworkLine(LogEntry line) =>
        line.Level != LogLevel.Info || line.Message.StartsWith("[Network]");

    private static bool IsOwnTimedLine(LogEntry line) =>
        line.Level == LogLevel.Info
        && (line.Message == "ConfigSdk: Fetch success!" || SaveLine().IsMatch(line.Message));

    [GeneratedRegex(@"^Save \d+ states$")]
    private static partial Regex SaveLine();
}
