namespace Trundle.Engine.Networking;

/// <summary>
/// The sockets that a busy host turned away. Those that ask again, as a game does every half second, are served in
/// turn before any other socket, so that peers asking from fresh sockets cannot win every freed slot. A socket is
/// known by its endpoint and its greeting: a fresh socket that is given a port that an earlier one had, as happens
/// often to a program that opens a hundred a second, greets with a token of its own and is not taken for one that
/// asks again, which would hold every fresh socket back behind one that is gone.
/// </summary>
public sealed class TurnedAway
{
    /// <summary>How long, in seconds of real time, a socket that does not ask again keeps its turn.</summary>
    public const float TurnSeconds = 2;

    // A request that the transport sent again because our answer was slow is no second ask; a game asks again after
    // half a second.
    private const float AgainAfterSeconds = 0.25f;

    // Beyond this many sockets of either kind, the one heard of first is forgotten.
    private const int MaxRemembered = 1024;

    // Those that asked once, which fresh sockets may flood, apart from those that asked again, whom they cannot oust.
    private readonly OrderedDictionary<string, float> _once = [];
    private readonly OrderedDictionary<string, float> _again = [];

    /// <summary>
    /// Whether the socket at <paramref name="endpoint"/> that sent <paramref name="greeting"/> may take a free slot:
    /// none that ask again is before it.
    /// </summary>
    public bool MayCome(string endpoint, ReadOnlySpan<byte> greeting, float now)
    {
        while (_again.Count > 0 && now - _again.GetAt(0).Value > TurnSeconds)
            _again.RemoveAt(0);

        return _again.Count == 0 || _again.GetAt(0).Key == Asker(endpoint, greeting);
    }

    /// <summary>Notes that a socket was turned away, keeping its turn if it had one.</summary>
    public void Note(string endpoint, ReadOnlySpan<byte> greeting, float now)
    {
        var asker = Asker(endpoint, greeting);
        if (_again.ContainsKey(asker))
        {
            _again[asker] = now;
            return;
        }

        if (!_once.TryGetValue(asker, out var first))
        {
            Remember(_once, asker, now);
        }
        else if (now - first >= AgainAfterSeconds)
        {
            _once.Remove(asker);
            Remember(_again, asker, now);
        }
    }

    public void Served(string endpoint, ReadOnlySpan<byte> greeting)
    {
        var asker = Asker(endpoint, greeting);
        _once.Remove(asker);
        _again.Remove(asker);
    }

    private static string Asker(string endpoint, ReadOnlySpan<byte> greeting) =>
        $"{endpoint} {Convert.ToHexString(greeting)}";

    private static void Remember(OrderedDictionary<string, float> table, string endpoint, float now)
    {
        if (table.Count == MaxRemembered)
            table.RemoveAt(0);

        table.Add(endpoint, now);
    }
}
