namespace Trundle.Playtest.Door;

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using Trundle.Playtest.Scenarios;

/// <summary>
/// The built game in processes of its own: a host under a display server of its own, with its own data folder, and
/// guests that the playtest plays from processes of their own. Each process is ended by its own id.
/// </summary>
public sealed class OutsideGame : IDisposable
{
    private const int FirstDisplay = 40;
    private const int Displays = 60;
    private const int FirstPort = 20_000;
    private const int Ports = 20_000;
    private const float ListensWithinSeconds = 60;
    private const int PollMs = 200;
    private const int StopWithinMs = 5000;

    private readonly List<Process> _processes = [];
    private readonly List<Guest> _guests = [];
    private readonly string _root = Directory.CreateTempSubdirectory("trundle-door-").FullName;
    private readonly string _repository = RepositoryRoot();
    private readonly int _display = FreeDisplay();

    public OutsideGame()
    {
        Port = FreePort();
        var display = $":{_display}";
        Start("Xvfb", [display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"]);
        var host = Start(
            "dotnet",
            [
                Path.Combine(_repository, "src/Desktop/bin/Release/net10.0/Trundle.Desktop.dll"),
                "--data-dir", HostData, "--tags", "t-udp,server,client", "--port", $"{Port}",
            ],
            display);
        var clock = Stopwatch.StartNew();
        while (!Listens(Port))
        {
            Expect.That(!host.HasExited, $"the host keeps running, but it ended with {TryExitCode(host)}");
            Expect.That(clock.Elapsed.TotalSeconds < ListensWithinSeconds, $"the host listens on {Port}");
            Thread.Sleep(PollMs);
        }
    }

    public int Port { get; }

    public IPEndPoint Host => new(IPAddress.Loopback, Port);

    public IReadOnlyList<Guest> Guests => _guests;

    private string HostData => Path.Combine(_root, "host");

    /// <summary>The host's log as its file has it now.</summary>
    public string[] HostLog()
    {
        var path = Path.Combine(HostData, "game.log");
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    /// <summary>A guest that joins, presses Respawn as a player does and stays <paramref name="seconds"/>.</summary>
    public Guest Join(float seconds)
    {
        var playtest = typeof(OutsideGame).Assembly.Location;
        var process = Start(
            "dotnet",
            [playtest, "door-guest", "--port", $"{Port}", "--seconds", $"{seconds:0}"],
            output: true);
        var guest = new Guest(_guests.Count + 1, process);
        process.OutputDataReceived += (_, line) => guest.Heard(line.Data);
        process.ErrorDataReceived += (_, line) => guest.Heard(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _guests.Add(guest);
        return guest;
    }

    /// <summary>Waits at most <paramref name="seconds"/> for every guest to say its figures.</summary>
    public void WaitForGuests(float seconds)
    {
        var clock = Stopwatch.StartNew();
        while (_guests.Exists(guest => !guest.Process.HasExited) && clock.Elapsed.TotalSeconds < seconds)
            Thread.Sleep(PollMs);
    }

    public void Dispose()
    {
        for (var index = _processes.Count - 1; index >= 0; index--)
        {
            var process = _processes[index];
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(StopWithinMs);
            }

            process.Dispose();
        }

        // A display server that is killed leaves its lock behind, and the displays would run out run by run.
        File.Delete($"/tmp/.X{_display}-lock");
        File.Delete($"/tmp/.X11-unix/X{_display}");
        Directory.Delete(_root, recursive: true);
    }

    private Process Start(string program, string[] arguments, string? display = null, bool output = false)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        if (display != null)
            start.Environment["DISPLAY"] = display;

        var process = Process.Start(start) ?? throw new ScenarioFailure($"Expected: {program} starts");
        _processes.Add(process);
        if (!output)
        {
            // Nobody reads them, so they must not fill up and stall the process.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        return process;
    }

    private static string TryExitCode(Process process) => process.HasExited ? $"{process.ExitCode}" : "no code";

    private static bool Listens(int port) =>
        File.ReadAllText("/proc/net/udp").Contains($":{port:X4} ", StringComparison.Ordinal);

    private static int FreePort()
    {
        var random = new Random();
        for (var tries = 0; tries < Ports; tries++)
        {
            var port = FirstPort + random.Next(Ports);
            try
            {
                using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException)
            {
            }
        }

        throw new ScenarioFailure("Expected: a free port");
    }

    private static int FreeDisplay()
    {
        var random = new Random();
        for (var tries = 0; tries < Displays; tries++)
        {
            var display = FirstDisplay + random.Next(Displays);
            if (!File.Exists($"/tmp/.X{display}-lock"))
                return display;
        }

        throw new ScenarioFailure("Expected: a free display");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Trundle.slnx")))
                return folder.FullName;
        }

        throw new ScenarioFailure("Expected: the playtest runs from within the repository");
    }

    /// <summary>A guest's process and the figures that it says.</summary>
    public sealed class Guest(int number, Process process)
    {
        private readonly Lock _lock = new();
        private readonly List<string> _said = [];

        public int Number { get; } = number;

        public Process Process { get; } = process;

        public IReadOnlyList<string> Said
        {
            get
            {
                lock (_lock)
                    return [.. _said];
            }
        }

        /// <summary>The seconds from its start to its character, if it got one.</summary>
        public double? SecondsToCharacter => FigureAfter(DoorGuestScenario.CharacterAfter);

        /// <summary>How many lines its log grew by after it had its character.</summary>
        public double? LinesAfterCharacter => FigureAfter(DoorGuestScenario.LinesAfter);

        /// <summary>How many characters it saw in all while it stayed, each of its own id.</summary>
        public double? CharactersSeen => FigureAfter(DoorGuestScenario.CharactersSeen);

        public void Heard(string? line)
        {
            if (line == null)
                return;

            lock (_lock)
                _said.Add(line);
        }

        private double? FigureAfter(string label) =>
            Said.LastOrDefault(line => line.StartsWith(label, StringComparison.Ordinal)) is { } line
                && double.TryParse(line[label.Length..].Split(' ')[0], out var figure)
                    ? figure
                    : null;
    }
}
