namespace Trundle.Engine.Networking;

/// <summary>
/// The sockets that a busy host turned away. Those that ask again, as a game does every half second, are served in
/// turn before any other socket, so that peers asking from fresh sockets cannot win every freed slot.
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

    /// <summary>Whether <paramref name="endpoint"/> may take a free slot: none that ask again is before it.</summary>
    public bool MayCome(string endpoint, float now)
    {
        while (_again.Count > 0 && now - _again.GetAt(0).Value > TurnSeconds)
            _again.RemoveAt(0);

        return _again.Count == 0 || _again.GetAt(0).Key == endpoint;
    }

    /// <summary>Notes that <paramref name="endpoint"/> was turned away, keeping its turn if it had one.</summary>
    public void Note(string endpoint, float now)
    {
        if (_again.ContainsKey(endpoint))
        {
            _again[endpoint] = now;
            return;
        }

        if (!_once.TryGetValue(endpoint, out var first))
        {
            Remember(_once, endpoint, now);
        }
        else if (now - first >= AgainAfterSeconds)
        {
            _once.Remove(endpoint);
            Remember(_again, endpoint, now);
        }
    }

    public void Served(string endpoint)
    {
        _once.Remove(endpoint);
        _again.Remove(endpoint);
    }

    private static void Remember(OrderedDictionary<string, float> table, string endpoint, float now)
    {
        if (table.Count == MaxRemembered)
            table.RemoveAt(0);

        table.Add(endpoint, now);
    }
}
