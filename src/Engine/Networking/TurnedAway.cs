namespace Trundle.Engine.Networking;

/// <summary>
/// The line of machines whose sockets a busy host turned away and that ask again, as a game does every half second.
/// It is fair by machine, not by socket: a free slot goes to the machine that has waited longest since its last turn,
/// and one that never had a turn comes before all that had one, so machines that keep taking slots cannot keep a new
/// one out however many sockets they ask from. A machine holds one place, whichever of its sockets asks, so a guest
/// that tries again from a fresh socket keeps its machine's turn. A machine whose connections left soon after their
/// turn, as if only to take slots from others, comes after every machine whose players stayed. Only sockets that
/// proved their address come here.
/// </summary>
public sealed class TurnedAway
{
    /// <summary>How long, in seconds of admission time, a machine that does not ask again keeps its place.</summary>
    public const float TurnSeconds = 2;

    /// <summary>Places in all.</summary>
    public const int MaxPlaces = 64;

    // Beyond this many machines, the turn taken longest ago is forgotten.
    private const int MaxRemembered = 1024;

    private const int NewOrder = 0;
    private const int HadTurnOrder = 1;
    private const int LeftEarlyOrder = 2;

    private readonly OrderedDictionary<string, Place> _line = [];
    private readonly OrderedDictionary<string, Turn> _turns = [];

    public int Count => _line.Count;

    /// <summary>
    /// Whether a socket of the machine at <paramref name="address"/> may take a free slot: no machine in the line
    /// that <paramref name="couldCome"/> says could come now has waited longer for its turn.
    /// </summary>
    public bool MayCome(string address, Func<string, bool> couldCome, float now)
    {
        Prune(now);
        var own = RankOf(address, now);
        for (var index = 0; index < _line.Count; index++)
        {
            var other = _line.GetAt(index).Key;
            if (other != address && RankOf(other, now).CompareTo(own) < 0 && couldCome(other))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Notes that a socket of <paramref name="address"/> was turned away and asked again: its machine takes a place,
    /// or keeps its own. A full line makes room for a machine that has waited longer than its last.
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
                if (RankOf(_line.GetAt(index).Key, now).CompareTo(RankOf(_line.GetAt(last).Key, now)) > 0)
                    last = index;
            }

            if (RankOf(address, now).CompareTo(RankOf(_line.GetAt(last).Key, now)) >= 0)
                return;

            _line.RemoveAt(last);
        }

        _line.Add(address, new Place(now, now));
    }

    /// <summary>Notes that the machine at <paramref name="address"/> had its turn: a slot.</summary>
    public void Served(string address, float now)
    {
        _line.Remove(address);
        var leftEarly = _turns.Remove(address, out var before) && before.LeftEarly;
        if (_turns.Count == MaxRemembered)
            _turns.RemoveAt(0);

        _turns.Add(address, new Turn(now, leftEarly));
    }

    /// <summary>
    /// Notes that a connection of the machine at <paramref name="address"/> left soon after its turn: from then on
    /// the machine waits behind those whose players stayed.
    /// </summary>
    public void LeftEarly(string address)
    {
        if (_turns.TryGetValue(address, out var turn))
            _turns[address] = turn with { LeftEarly = true };
    }

    // Lower comes first: a machine that never had a turn by how long it has stood in the line, then one that had, by
    // how long ago, then one whose connections left early, likewise; and one in the line before one outside it that
    // would rank the same.
    private (int Order, float Since, bool Outside) RankOf(string address, float now)
    {
        var inLine = _line.TryGetValue(address, out var place);
        if (_turns.TryGetValue(address, out var turn))
            return (turn.LeftEarly ? LeftEarlyOrder : HadTurnOrder, turn.At, !inLine);

        return inLine ? (NewOrder, place.Since, false) : (NewOrder, now, true);
    }

    private void Prune(float now)
    {
        for (var index = _line.Count - 1; index >= 0; index--)
        {
            if (now - _line.GetAt(index).Value.AskedAt > TurnSeconds)
                _line.RemoveAt(index);
        }
    }

    private readonly record struct Place(float Since, float AskedAt);

    private readonly record struct Turn(float At, bool LeftEarly);
}
