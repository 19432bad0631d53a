namespace Trundle.Engine.Networking;

/// <summary>
/// The sockets that a busy host turned away and that ask again, as a game does every half second: they are served in
/// turn before any other socket, so that peers asking from fresh sockets cannot win every freed slot. Only a request
/// that shows it heard the refusal asks again (the transport checks that), so a forged address, or a fresh socket
/// given a port that an earlier one had, cannot take a turn; a socket is known by its endpoint and its greeting.
/// </summary>
public sealed class TurnedAway
{
    /// <summary>How long, in seconds of real time, a socket that does not ask again keeps its turn.</summary>
    public const float TurnSeconds = 2;

    // Beyond this many sockets, the one that asked first is forgotten.
    private const int MaxRemembered = 1024;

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

    /// <summary>Notes that a socket was turned away: one that asks again takes a turn, or keeps its own.</summary>
    public void Note(string endpoint, ReadOnlySpan<byte> greeting, bool asksAgain, float now)
    {
        if (!asksAgain)
            return;

        var asker = Asker(endpoint, greeting);
        if (_again.ContainsKey(asker))
        {
            _again[asker] = now;
            return;
        }

        if (_again.Count == MaxRemembered)
            _again.RemoveAt(0);

        _again.Add(asker, now);
    }

    public void Served(string endpoint, ReadOnlySpan<byte> greeting) => _again.Remove(Asker(endpoint, greeting));

    private static string Asker(string endpoint, ReadOnlySpan<byte> greeting) =>
        $"{endpoint} {Convert.ToHexString(greeting)}";
}
