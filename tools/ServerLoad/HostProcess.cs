namespace Trundle.ServerLoad;

using System.Diagnostics;

/// <summary>The real host on a free loopback port, over a database that outlives it.</summary>
internal sealed class HostProcess : IDisposable
{
    private const string ListeningMark = "Now listening on: ";

    private readonly Process _process;
    private bool _killed;

    public HostProcess(string databasePath, string serverKey)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Trundle.GameServer.Host.dll");
        var start = new ProcessStartInfo(
            "dotnet",
            [
                program,
                "--Urls=http://127.0.0.1:0",
                $"--GameServer:DatabasePath={databasePath}",
                $"--GameServer:ServerKey={serverKey}",
            ])
        {
            RedirectStandardOutput = true,
        };
        _process = Process.Start(start) ?? throw new InvalidOperationException("The host could not be started.");

        try
        {
            Address = AwaitListening(_process.StandardOutput);
        }
        catch
        {
            Dispose();
            throw;
        }

        // An undrained pipe would stall the host once its buffer is full.
        _process.StandardOutput.ReadToEndAsync();
    }

    public Uri Address { get; }

    /// <summary>Kills the host, which gets no chance to finish what it holds.</summary>
    public void Dispose()
    {
        if (_killed)
            return;

        _killed = true;
        if (!_process.HasExited)
            _process.Kill();

        _process.WaitForExit();
        _process.Dispose();
    }

    private static Uri AwaitListening(StreamReader output)
    {
        string line;
        do
            line = output.ReadLine() ?? throw new InvalidOperationException("The host did not start.");
        while (!line.Contains(ListeningMark, StringComparison.Ordinal));

        return new Uri(line.Split(ListeningMark)[1]);
    }
}
