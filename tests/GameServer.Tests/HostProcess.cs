namespace Trundle.GameServer.Tests;

using System.Diagnostics;

/// <summary>The real host, on a free loopback port.</summary>
internal sealed class HostProcess : IDisposable
{
    private const string ListeningMark = "Now listening on: ";

    private readonly Process _process;

    /// <param name="scheme">http or https.</param>
    /// <param name="settings">Command-line settings.</param>
    /// <param name="workingFolder">Where it is started, which relative paths in the settings mean.</param>
    public HostProcess(string scheme, string[] settings, string? workingFolder = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Trundle.GameServer.Host.dll");
        var start = new ProcessStartInfo("dotnet", [program, $"--Urls={scheme}://127.0.0.1:0", .. settings]);
        start.RedirectStandardOutput = true;
        start.WorkingDirectory = workingFolder ?? string.Empty;
        _process = Process.Start(start)!;

        string line;
        do
            line = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The host did not start.");
        while (!line.Contains(ListeningMark));

        Address = new Uri(line.Split(ListeningMark)[1]);
    }

    public Uri Address { get; }

    /// <summary>Kills the host, which gets no chance to tidy up.</summary>
    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
