namespace Trundle.Engine;

/// <summary>Writes to the journal of the current runtime.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception error) => Write(LogLevel.Error, error.ToString());

    /// <summary>Runs a callback whose failure must be reported but must not reach the caller.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (Runtime.CurrentOrNull is { } runtime)
            runtime.Journal.Write(entry);
        else
            Console.Error.WriteLine(entry);
    }
}
