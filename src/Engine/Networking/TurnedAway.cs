namespace Trundle.Engine.Networking;

/// <summary>
/// The line of sockets that a busy host turned away and that ask again, as a game does every half second: one that
/// could be let in now is served before any socket behind it or outside the line, so that peers asking from fresh
/// sockets cannot win every freed slot. Only sockets that proved their address come here; a socket holds one place,
/// a machine a few, and when the line is full a newcomer waits outside it instead of pushing anyone out.
/// </summary>
public sealed class TurnedAway
{
    /// <summary>How long, in seconds of admission time, a socket that does not ask again keeps its place.</summary>
    public const float TurnSeconds = 2;

    /// <summary>Places that the sockets of one machine hold at most.</summary>
    public const int PlacesPerAddress = NetworkServer.MaxPlayersPerAddress;

    /// <summary>Places in all.</summary>
    public const int MaxPlaces = 64;

    private readonly OrderedDictionary<string, Place> _line = [];

    public int Count => _line.Count;

    /// <summary>
    /// Whether the socket at <paramref name="endpoint"/> may take a free slot: no place before its own, or before the
    /// end of the line when it has none, belongs to a socket that <paramref name="couldCome"/> says could come now.
    /// </summary>
    public bool MayCome(string endpoint, Func<string, bool> couldCome, float now)
    {
        Prune(now);
        for (var index = 0; index < _line.Count; index++)
        {
            var (key, place) = _line.GetAt(index);
            if (key == endpoint)
                return true;

            if (couldCome(place.Address))
                return false;
        }

        return true;
    }

    /// <summary>Notes that a socket was turned away and asked again: it takes a place, or keeps its own.</summary>
    public void Note(string endpoint, string address, float now)
    {
        Prune(now);
        if (_line.TryGetValue(endpoint, out var place))
        {
            _line[endpoint] = place with { AskedAt = now };
            return;
        }

        var fromThere = 0;
        foreach (var (_, other) in _line)
            fromThere += other.Address == address ? 1 : 0;

        if (_line.Count < MaxPlaces && fromThere < PlacesPerAddress)
            _line.Add(endpoint, new Place(address, now));
    }

    public void Served(string endpoint) => _line.Remove(endpoint);

    private void Prune(float now)
    {
        for (var index = _line.Count - 1; index >= 0; index--)
        {
            if (now - _line.GetAt(index).Value.AskedAt > TurnSeconds)
                _line.RemoveAt(index);
        }
    }

    private readonly record struct Place(string Address, float AskedAt);
}
