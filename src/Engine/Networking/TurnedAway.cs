namespace Trundle.Engine.Networking;

/// <summary>
/// The line of machines whose sockets a busy host turned away and that ask again, as a game does every half second.
/// It is fair by machine, not by socket: a free slot goes to the machine in the line that has waited longest since its
/// last turn, or since it came to the line when it had none, and only then to one outside it, so machines that keep
/// taking slots cannot keep a new one out however many sockets or addresses they ask from. A machine whose connection
/// left soon after its turn waits as if it had just had it. A machine holds one place, whichever of its sockets asks,
/// so a guest that tries again from a fresh socket keeps its machine's turn. Only sockets that proved their address
/// come here.
/// </summary>
public sealed class TurnedAway
{
    /// <summary>How long, in seconds of admission time, a machine that does not ask again keeps its place.</summary>
    public const float TurnSeconds = 2;

    /// <summary>Places in all.</summary>
    public const int MaxPlaces = 64;

    // Beyond this many machines, the turn taken longest ago is forgotten.
    private const int MaxRemembered = 1024;

    private readonly OrderedDictionary<string, Place> _line = [];
    private readonly OrderedDictionary<string, float> _turns = [];

    public int Count => _line.Count;

    /// <summary>
    /// Whether a socket of the machine at <paramref name="address"/> may take a free slot: no machine in the line
    /// that <paramref name="couldCome"/> says could come now has waited longer for its turn.
    /// </summary>
    public bool MayCome(string address, Func<string, bool> couldCome, float now)
    {
        Prune(now);
        var inLine = _line.ContainsKey(address);
        var own = WaitingSince(address, now);
        for (var index = 0; index < _line.Count; index++)
        {
            var other = _line.GetAt(index).Key;
            if (other != address && (!inLine || WaitingSince(other, now) < own) && couldCome(other))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Notes that a socket of <paramref name="address"/> was turned away and asked again: its machine takes a place,
    /// or keeps its own. A full line makes room for a machine that has waited longer than the one in it that waited
    /// least.
    /// </summary>
    public void Note(string address, float now)
    {
        Prune(now);
        if (_line.TryGetValue(address, out var place))
        {
            _line[address] = place with { AskedAt = now };
            return;
        }

        if (_line.Count == MaxPlaces)
        {
            var last = 0;
            for (var index = 1; index < _line.Count; index++)
            {
                if (WaitingSince(_line.GetAt(index).Key, now) > WaitingSince(_line.GetAt(last).Key, now))
                    last = index;
            }

            if (WaitingSince(address, now) >= WaitingSince(_line.GetAt(last).Key, now))
                return;

            _line.RemoveAt(last);
        }

        _line.Add(address, new Place(now, now));
    }

    /// <summary>Notes that the machine at <paramref name="address"/> had its turn: a slot.</summary>
    public void Served(string address, float now)
    {
        _line.Remove(address);
        Remember(address, now);
    }

    /// <summary>
    /// Notes that a connection of the machine at <paramref name="address"/> left soon after its turn, as if only to
    /// take a slot from others: the machine waits as if it had just had its turn.
    /// </summary>
    public void LeftEarly(string address, float now) => Remember(address, now);

    private void Remember(string address, float turn)
    {
        _turns.Remove(address);
        if (_turns.Count == MaxRemembered)
            _turns.RemoveAt(0);

        _turns.Add(address, turn);
    }

    // Since its last turn, or since it came to the line if it had none; a machine outside the line has waited for
    // nothing yet.
    private float WaitingSince(string address, float now) =>
        _turns.TryGetValue(address, out var turn) ? turn
        : _line.TryGetValue(address, out var place) ? place.Since
        : now;

    private void Prune(float now)
    {
        for (var index = _line.Count - 1; index >= 0; index--)
        {
            if (now - _line.GetAt(index).Value.AskedAt > TurnSeconds)
                _line.RemoveAt(index);
        }
    }

    private readonly record struct Place(float Since, float AskedAt);
}
