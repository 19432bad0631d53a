namespace Trundle.Playtest.Bench;

using System.Diagnostics;
using Trundle.Engine.Storage;

/// <summary>
/// The built game in a process of its own, started as a player starts it on the data folder that it is given, and
/// followed through its log there: its terminal shows only warnings and errors.
/// </summary>
public sealed class LaunchedGame : IDisposable
{
    private const string Executable = "Trundle.Desktop.dll";

    /// <summary>Bounds how late a line is seen after the game has written it.</summary>
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(5);

    private readonly Stopwatch _clock;
    private readonly Process _process;
    private readonly GrowingFile _log;
    private readonly List<string> _terminal = [];
    private readonly List<(string Text, double Seconds)> _lines = [];

    /// <param name="dataFolder">A folder that holds no log yet, so that every line read is this run's.</param>
    /// <param name="display">The X display for its window, when not the one that this process has.</param>
    public LaunchedGame(string dataFolder, string? display = null)
    {
        var logPath = Path.Combine(dataFolder, LogFile.FileName);
        if (File.Exists(logPath))
            throw new ArgumentException($"{dataFolder} already holds a {LogFile.FileName}.", nameof(dataFolder));

        var program = Path.Combine(AppContext.BaseDirectory, Executable);
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display is not null)
            start.Environment["DISPLAY"] = display;

        _log = new GrowingFile(logPath);
        _clock = Stopwatch.StartNew();
        _process = Process.Start(start) ?? throw new ScenarioFailure($"{Executable} could not be started.");
        _process.OutputDataReceived += (_, line) => Keep(line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>What the game has printed so far, its errors included.</summary>
    public IReadOnlyList<string> Terminal
    {
        get
        {
            lock (_terminal)
                return [.. _terminal];
        }
    }

    public bool HasExited => _process.HasExited;

    public long PeakBytes
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    /// <summary>Waits for a line of the log that holds the mark, and says how long after the start it came.</summary>
    /// <exception cref="ScenarioFailure">The game ended first, or took longer than the patience.</exception>
    public double SecondsUntil(string mark, TimeSpan patience)
    {
        var index = 0;
        while (true)
        {
            // Asked before reading, so that a game that ended has nothing left unread when it is blamed.
            var hasEnded = _process.HasExited;
            while (_log.TryReadLine(out var line))
                _lines.Add((line, _clock.Elapsed.TotalSeconds));

            // Marks may come in any order: an earlier wait may have read past this one.
            for (; index < _lines.Count; index++)
            {
                if (_lines[index].Text.Contains(mark, StringComparison.Ordinal))
                    return _lines[index].Seconds;
            }

            if (hasEnded)
                throw Missing(mark, $"it ended with code {_process.ExitCode}");
            if (_clock.Elapsed > patience)
                throw Missing(mark, $"it was still running after {patience.TotalSeconds:0} s");

            System.Threading.Thread.Sleep(PollInterval);
        }
    }

    /// <summary>Kills the game as a player's system would, without waiting for it to be gone.</summary>
    public void Kill() => _process.Kill();

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();

        _process.WaitForExit();
        _process.Dispose();
        _log.Dispose();
    }

    private ScenarioFailure Missing(string mark, string outcome)
    {
        // For a game that has ended, this also waits for the last of its terminal.
        if (_process.HasExited)
            _process.WaitForExit();

        var terminal = string.Join(Environment.NewLine, Terminal.Select(line => "  " + line));
        return new ScenarioFailure(
            $"Expected: the launched game logs '{mark}' in {LogFile.FileName}, but {outcome}. Its terminal:"
            + Environment.NewLine + terminal);
    }

    private void Keep(string? line)
    {
        if (line is null)
            return;

        lock (_terminal)
            _terminal.Add(line);
    }
}
