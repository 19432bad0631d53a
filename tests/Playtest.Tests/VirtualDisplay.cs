namespace Trundle.Playtest.Tests;

using System.Diagnostics;
using System.Runtime.InteropServices;

/// <summary>An X server of its own without a screen, so that a test can open real windows that nobody sees.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string Server = "Xvfb";

    private const int Terminate = 15;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Process _server;

    public VirtualDisplay()
    {
        // It picks a free display number and writes it to the descriptor given, here its output.
        var start = new ProcessStartInfo(Server, ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start) ?? throw new InvalidOperationException($"{Server} could not be started.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(Patience) || !int.TryParse(number.Result, out var display))
        {
            Dispose();
            throw new InvalidOperationException($"{Server} did not say which display it serves.");
        }

        Name = $":{display}";
    }

    /// <summary>Why a test that needs one cannot run here, or null when it can.</summary>
    public static string? Unavailable =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, Server)))
            ? null
            : $"{Server} is not installed.";

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; } = string.Empty;

    /// <summary>Asks the server to end, so that it takes its socket and lock file along; a kill leaves them.</summary>
    public void Dispose()
    {
        if (!_server.HasExited && (Signal(_server.Id, Terminate) != 0 || !_server.WaitForExit(Patience)))
            _server.Kill();

        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Signal(int process, int signal);
}
