namespace Trundle.Playtest.Door;

using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Threading;

/// <summary>
/// Every datagram that the host sends on loopback, as the packet capture sees it: when, to whom and how large.
/// </summary>
public sealed partial class WireCapture : IDisposable
{
    private const int StartMs = 1500;
    private const int StopWithinMs = 5000;

    private readonly Process _capture;
    private readonly Lock _lock = new();
    private readonly List<Datagram> _datagrams = [];

    public WireCapture(int hostPort)
    {
        var start = new ProcessStartInfo("tcpdump")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])
            ["-i", "lo", "-n", "-l", "-tt", "--immediate-mode", "-B", "16384", $"udp and src port {hostPort}"])
            start.ArgumentList.Add(argument);

        _capture = Process.Start(start) ?? throw new ScenarioFailure("Expected: the packet capture starts");
        _capture.OutputDataReceived += (_, line) => Heard(line.Data);
        _capture.ErrorDataReceived += (_, _) => { };
        _capture.BeginOutputReadLine();
        _capture.BeginErrorReadLine();
        Thread.Sleep(StartMs);
        Expect.That(!_capture.HasExited, "the packet capture runs (it needs root)");
    }

    /// <summary>The datagrams sent to <paramref name="address"/> (any port when it has none) since then.</summary>
    public List<Datagram> To(string address, double since = 0) => Where(datagram => datagram.At >= since
        && (datagram.To == address || datagram.To.StartsWith(address + ":", StringComparison.Ordinal)));

    public List<Datagram> Where(Func<Datagram, bool> match)
    {
        lock (_lock)
            return [.. _datagrams.Where(match)];
    }

    /// <summary>The capture's clock now, in seconds.</summary>
    public static double Now => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;

    public void Dispose()
    {
        if (!_capture.HasExited)
        {
            _capture.Kill();
            _capture.WaitForExit(StopWithinMs);
        }

        _capture.Dispose();
    }

    private void Heard(string? line)
    {
        var match = line == null ? null : Line().Match(line);
        if (match is not { Success: true })
            return;

        var datagram = new Datagram(
            double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            $"{match.Groups[2].Value}:{match.Groups[3].Value}",
            int.Parse(match.Groups[4].Value, CultureInfo.InvariantCulture));
        lock (_lock)
            _datagrams.Add(datagram);
    }

    [GeneratedRegex(@"^(\d+\.\d+) IP \S+ > (\d+\.\d+\.\d+\.\d+)\.(\d+): UDP, length (\d+)")]
    private static partial Regex Line();

    /// <summary>One datagram: when it was seen, where it went and the bytes that it carried.</summary>
    public readonly record struct Datagram(double At, string To, int Bytes);
}
