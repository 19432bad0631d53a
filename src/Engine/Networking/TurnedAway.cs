namespace Trundle.Engine.Networking;

/// <summary>
/// The sockets that a busy host turned away, in turn. One that asks again, as a game does every half second, is
/// served before any socket that asks later, so that peers asking from fresh sockets cannot win every freed slot.
/// </summary>
public sealed class TurnedAway
{
    /// <summary>How long, in seconds of real time, a socket that does not ask again keeps its turn.</summary>
    public const float TurnSeconds = 2;

    // Beyond this many sockets, the one turned away first is forgotten.
    private const int MaxRemembered = 1024;

    private readonly OrderedDictionary<string, Turn> _turns = [];

    /// <summary>Whether <paramref name="endpoint"/> may take a free slot now: no socket that asks again is before it.</summary>
    public bool MayCome(string endpoint, float now)
    {
        for (var index = 0; index < _turns.Count; index++)
        {
            var (first, turn) = _turns.GetAt(index);
            if (now - turn.AskedAt > TurnSeconds)
            {
                _turns.RemoveAt(index--);
                continue;
            }

            if (first == endpoint)
                return true;

            if (turn.Asks > 1)
                return false;
        }

        return true;
    }

    /// <summary>Notes that <paramref name="endpoint"/> was turned away, keeping its place if it had one.</summary>
    public void Note(string endpoint, float now)
    {
        if (_turns.TryGetValue(endpoint, out var turn))
        {
            _turns[endpoint] = new Turn(now, turn.Asks + 1);
            return;
        }

        if (_turns.Count == MaxRemembered)
            _turns.RemoveAt(0);

        _turns.Add(endpoint, new Turn(now, Asks: 1));
    }

    public void Served(string endpoint) => _turns.Remove(endpoint);

    private readonly record struct Turn(float AskedAt, int Asks);
}
