namespace Trundle.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    /// <summary>The entry as one line, with a level mark before warnings and errors.</summary>
    public override string ToString()
    {
        var line = Message.ReplaceLineEndings(" | ");
        return Level switch
        {
            LogLevel.Warning => "[warning] " + line,
            LogLevel.Error => "[error] " + line,
            _ => line,
        };
    }
}

/// <summary>The log of one runtime.</summary>
public sealed class Journal
{
    private const int KeptEntries = 1000;

    private readonly Queue<LogEntry> _recent = new();

    /// <summary>The latest entries, oldest first.</summary>
    public IReadOnlyCollection<LogEntry> Recent => _recent;

    public event Action<LogEntry>? Written;

    public void Write(LogEntry entry)
    {
        if (_recent.Count == KeptEntries)
            _recent.Dequeue();

        _recent.Enqueue(entry);
        Written?.Invoke(entry);
    }
}
