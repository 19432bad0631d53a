namespace Trundle.Playtest.Scenarios;

using System.Diagnostics;
using System.Net;
using System.Threading;
using Trundle.Engine.Networking;
using Trundle.Playtest.Door;

/// <summary>
/// Counts on the wire what the built game, hosting in its own process, sends back for each kind of request that it
/// refuses, from forged addresses that never answer; then sends 10,000 forged requests in 10 s and watches how long
/// the host keeps answering them.
/// </summary>
public sealed class DoorWireScenario : Scenario
{
    private const int JunkBytes = 20;
    private const int Loaders = 4;
    private const int HeldBackAfter = 3;
    private const int SettleMs = 300;
    private const float WatchSeconds = 12;
    private const int Flood = 10_000;
    private const float FloodSeconds = 10;
    private const int FirstPort = 40_000;
    private const int Ports = 20_000;

    // After the flood, the host must have stopped answering it by then.
    private const float QuietWithinSeconds = 10;
    private static readonly float[] WatchedAfter = [1, 2, 5, 10, 20];

    private const string FillsALoadingPlace = "a greeting, that may fill a loading place";

    public override string Name => "door-wire";

    public override bool IsLong => true;

    protected override void Play(GameDriver game)
    {
        using var outside = new OutsideGame();
        using var raw = ForgedDatagrams.TryOpen(out var why);
        if (raw == null)
        {
            Console.WriteLine($"Skipped: {why}");
            return;
        }

        using var wire = new WireCapture(outside.Port);
        var requests = ConnectRequests.Capture();
        var sender = new Sender(raw, outside.Host, requests);
        var refused = new List<Sent>
        {
            sender.Send("the key alone", "127.0.3.1", requests.Greeting([])),
            sender.Send("another version's key", "127.0.3.2", requests.OtherVersion(sender.Random)),
            sender.Send(
                "junk", "127.0.3.3", sender.Random.GetItems(ConnectRequests.AllBytes, JunkBytes), isRequest: false),
        };
        var admitted = new List<Sent>();
        for (var loader = 0; loader < Loaders; loader++)
        {
            admitted.Add(
                sender.Send(FillsALoadingPlace, $"127.0.3.{10 + loader}", requests.Greeting(sender.Random)));
        }

        Thread.Sleep(SettleMs);
        refused.Add(sender.Send("a greeting after four such", "127.0.3.4", requests.Greeting(sender.Random)));
        Thread.Sleep(TimeSpan.FromSeconds(NetworkServer.HandshakeSeconds + 1));
        for (var count = 0; count < HeldBackAfter; count++)
            sender.Send(FillsALoadingPlace, "127.0.3.20", requests.Greeting(sender.Random));

        Thread.Sleep(TimeSpan.FromSeconds(NetworkServer.HandshakeSeconds + 2));
        refused.Add(
            sender.Send("a greeting from where three never loaded", "127.0.3.20", requests.Greeting(sender.Random)));
        Thread.Sleep(TimeSpan.FromSeconds(WatchSeconds));

        var worst = 0;
        var all = refused.Select(sent => (sent, true)).Concat(admitted.Select(sent => (sent, false)));
        foreach (var (sent, isRefusal) in all)
        {
            var answers = wire.To(sent.From);
            var bytes = answers.Sum(answer => answer.Bytes);
            Console.WriteLine($"door-wire: {sent.Kind} ({sent.Bytes} bytes from {sent.From}): "
                + $"{answers.Count} datagrams, {bytes} bytes back in {WatchSeconds} s");
            if (isRefusal)
                worst = Math.Max(worst, answers.Count > 1 || bytes > sent.Bytes ? answers.Count : 0);
        }

        var quiet = Flooded(sender, requests, wire);
        Expect.That(worst == 0, "each refused request gets at most one answer, no larger than itself");
        Expect.That(quiet, $"the host stops answering the flood within {QuietWithinSeconds} s");
    }

    private static bool Flooded(Sender sender, ConnectRequests requests, WireCapture wire)
    {
        var start = WireCapture.Now;
        var clock = Stopwatch.StartNew();
        var requestBytes = 0L;
        for (var sent = 0; sent < Flood; sent++)
        {
            while (clock.Elapsed.TotalSeconds < sent * FloodSeconds / Flood)
                Thread.Sleep(1);

            var from = new IPAddress([127, 0, 4, (byte)(1 + (sent % 254))]);
            var data = (sent % 3) switch
            {
                0 => requests.Greeting([]),
                1 => requests.Greeting(sender.Random),
                _ => requests.OtherVersion(sender.Random),
            };
            requestBytes += sender.SendFrom(new IPEndPoint(from, FirstPort + sender.Random.Next(Ports)), data);
        }

        var end = WireCapture.Now;
        foreach (var after in WatchedAfter)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, end + after - WireCapture.Now)));
            var answered = wire.Where(datagram => datagram.At >= end + after - 1 && datagram.At < end + after
                && datagram.To.StartsWith("127.0.4.", StringComparison.Ordinal)).Select(datagram => datagram.To)
                .Distinct().Count();
            Console.WriteLine($"door-wire: {after} s after the flood, the host answered {answered} of its sockets "
                + "in the second before");
        }

        var back = wire.Where(datagram => datagram.At >= start
            && datagram.To.StartsWith("127.0.4.", StringComparison.Ordinal));
        var bytes = back.Sum(datagram => (long)datagram.Bytes);
        Console.WriteLine($"door-wire: {Flood} forged requests ({requestBytes} bytes) in {FloodSeconds} s: "
            + $"{back.Count} datagrams ({(double)back.Count / Flood:0.0} a request), {bytes} bytes "
            + $"({(double)bytes / requestBytes:0.0} times the requests') back");
        return !back.Exists(datagram => datagram.At >= end + QuietWithinSeconds);
    }

    private readonly record struct Sent(string Kind, string From, int Bytes);

    private sealed class Sender(ForgedDatagrams raw, IPEndPoint host, ConnectRequests requests)
    {
        private int _nextPort = FirstPort;

        public Random Random { get; } = new(4);

        public Sent Send(string kind, string address, byte[] data, bool isRequest = true)
        {
            var from = new IPEndPoint(IPAddress.Parse(address), _nextPort++);
            var bytes = isRequest ? SendFrom(from, data) : SendRaw(from, data);
            return new Sent(kind, $"{from.Address}:{from.Port}", bytes);
        }

        public int SendFrom(IPEndPoint from, byte[] data) => SendRaw(from, requests.To(host, data));

        private int SendRaw(IPEndPoint from, byte[] datagram)
        {
            raw.Send(from, host, datagram);
            return datagram.Length;
        }
    }
}
