namespace Trundle.Engine.Networking;

using System.Runtime.InteropServices;

/// <summary>
/// The log's lines that peers can cause as often as they like. The first few lines of each kind in a minute are
/// written; the rest are counted, and their count is written once that minute is over, so that nothing a peer
/// sends grows the log by more than a few lines a kind a minute, while honest play, which causes few, keeps them.
/// </summary>
public sealed class PeerLines(Func<float> now)
{
    /// <summary>
    /// How long, in seconds of real time, the lines of one kind are counted before their count is told.
    /// </summary>
    public const float SummarySeconds = 60;

    /// <summary>Lines of one kind written in a minute before the rest are only counted.</summary>
    public const int LinesPerMinute = 3;

    private readonly Dictionary<string, Tally> _tallies = [];
    private readonly List<string> _due = [];

    /// <summary>
    /// Writes <paramref name="message"/> unless <see cref="LinesPerMinute"/> lines of <paramref name="kind"/> were
    /// written in this minute, else counts it. <paramref name="kind"/> names what happened, in words, and never holds
    /// an address or id: the kinds must stay few.
    /// </summary>
    public void Warning(string kind, string message) => Write(LogLevel.Warning, kind, message);

    /// <inheritdoc cref="Warning"/>
    public void Info(string kind, string message) => Write(LogLevel.Info, kind, message);

    /// <summary>
    /// Counts one of <paramref name="kind"/> without a line of its own: only the minute's count is told.
    /// </summary>
    public void Count(string kind)
    {
        ref var tally = ref Find(kind, out var isNew);
        if (isNew)
            tally = new Tally(LogLevel.Warning, now(), counted: 0);

        tally.Counted++;
    }

    /// <summary>Tells the count of every kind whose minute is over. Call it once a frame.</summary>
    public void Flush()
    {
        var time = now();
        foreach (var (kind, tally) in _tallies)
        {
            if (time - tally.Since >= SummarySeconds)
                _due.Add(kind);
        }

        foreach (var kind in _due)
        {
            _tallies.Remove(kind, out var tally);
            if (tally.Counted > 0)
                WriteLine(tally.Level, $"{kind}: {tally.Counted} more in the last {SummarySeconds:0} s");
        }

        _due.Clear();
    }

    private void Write(LogLevel level, string kind, string message)
    {
        ref var tally = ref Find(kind, out var isNew);
        if (isNew)
            tally = new Tally(level, now(), counted: 0);

        if (tally.Written == LinesPerMinute)
        {
            tally.Counted++;
            return;
        }

        tally.Written++;
        WriteLine(level, message);
    }

    private ref Tally Find(string kind, out bool isNew)
    {
        ref var tally = ref CollectionsMarshal.GetValueRefOrAddDefault(_tallies, kind, out var existed);
        isNew = !existed;
        return ref tally;
    }

    private static void WriteLine(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            Log.Warning(message);
        else
            Log.Info(message);
    }

    private struct Tally(LogLevel level, float since, int counted)
    {
        public readonly LogLevel Level = level;
        public readonly float Since = since;
        public int Counted = counted;
        public int Written;
    }
}
