namespace Trundle.Playtest.Door;

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

/// <summary>
/// One machine that asks from many sockets that greet and never load, and from one socket with many greetings, each
/// of which brings back the ticket of every busy refusal, so as to hold many places in the host's line.
/// </summary>
public sealed class OneSocketAttack : IDoorAttack
{
    public const string Machine = "127.0.0.50";

    private const int Greetings = 40;
    private const int LoadingSockets = 8;
    private const float FreshSocketsPerSecond = 100;
    private const float AskAgainSeconds = 0.5f;

    // A request that is not answered by then is sent again.
    private const float AnswerWithinSeconds = 1;
    private const int MostDatagramsPerStep = 256;

    private readonly IPEndPoint _host;
    private readonly RawPeers _loaders;
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Parse(Machine), 0));
    private readonly ConnectRequests _requests = ConnectRequests.Capture();
    private readonly byte[][] _greetings = new byte[Greetings][];
    private readonly byte[]?[] _tickets = new byte[Greetings][];
    private readonly double[] _askAt = new double[Greetings];
    private readonly Dictionary<long, int> _asked = [];
    private readonly HashSet<long> _answered = [];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _sent;
    private readonly Dictionary<string, int> _answers = [];
    private int _answersOther;

    public OneSocketAttack(OutsideGame game)
    {
        _host = game.Host;
        _loaders = new RawPeers(
            game.Port, LoadingSockets, RawBehaviour.Greet, [Machine], requestsPerSecond: FreshSocketsPerSecond);
        var random = new Random(3);
        for (var index = 0; index < Greetings; index++)
            _greetings[index] = random.GetItems(ConnectRequests.AllBytes, ConnectRequests.TokenBytes);
    }

    public void Step()
    {
        _loaders.KeepUp();
        var now = _clock.Elapsed.TotalSeconds;
        for (var heard = 0; heard < MostDatagramsPerStep && _socket.Available > 0; heard++)
            Hear(now);

        for (var index = 0; index < Greetings; index++)
        {
            if (now < _askAt[index])
                continue;

            var request = _requests.To(_host, _requests.Greeting(_greetings[index], _tickets[index]));
            _asked[ConnectRequests.TimeOf(request)] = index;
            _socket.Send(request, _host);
            _sent++;
            _askAt[index] = now + AnswerWithinSeconds;
        }
    }

    public string Figures() =>
        $"one socket with {Greetings} greetings sent {_sent} requests, answered "
        + string.Join(", ", _answers.Select(answer => $"{answer.Value} x {answer.Key}"))
        + $" ({_answersOther} repeats); beside it {_loaders.Requests} requests from fresh sockets of {Machine}";

    private static string Code(ReadOnlySpan<byte> reason) =>
        reason.IsEmpty ? "without a reason" : $"with code {reason[0]}";

    public void Dispose()
    {
        _loaders.Dispose();
        _socket.Dispose();
    }

    private void Hear(double now)
    {
        var from = new IPEndPoint(IPAddress.Any, 0);
        var datagram = _socket.Receive(ref from);
        var reason = ConnectRequests.ReasonOf(datagram);
        // The library repeats a refusal until it gives the request up; only its first counts.
        var time = ConnectRequests.TimeOf(datagram);
        if (!_asked.TryGetValue(time, out var index) || !_answered.Add(time))
        {
            _answersOther++;
            return;
        }

        var bringBack = ConnectRequests.ToBringBack(reason);
        var isBusy = !bringBack.IsEmpty && reason[0] == ConnectRequests.BusyCode;
        _tickets[index] = bringBack.IsEmpty ? null : bringBack.ToArray();
        _askAt[index] = now + AskAgainSeconds;
        var kind = isBusy ? "busy with a ticket"
            : ConnectRequests.IsRefusal(datagram) ? $"refused {Code(reason)}"
            : "let in";
        _answers[kind] = _answers.GetValueOrDefault(kind) + 1;
    }
}
