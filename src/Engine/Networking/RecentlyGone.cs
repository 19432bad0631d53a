namespace Trundle.Engine.Networking;

/// <summary>
/// Ids that went a moment ago. A peer's calls about them may still be on their way, and are dropped
/// without holding them against it.
/// </summary>
public sealed class RecentlyGone
{
    // Many round trips, even on a slow line; what a peer sends later is its own fault.
    public const float InFlightSeconds = 2;

    // However quickly things go, an id is never remembered longer than this many later ones.
    private const int MaxRemembered = 1024;

    private readonly Dictionary<int, float> _wentAt = [];
    private readonly Queue<int> _order = new();

    public void Add(int id, float now)
    {
        Forget(now);
        if (_wentAt.Count == MaxRemembered)
            _wentAt.Remove(_order.Dequeue());

        if (_wentAt.TryAdd(id, now))
            _order.Enqueue(id);
    }

    public bool Contains(int id, float now)
    {
        Forget(now);
        return _wentAt.ContainsKey(id);
    }

    private void Forget(float now)
    {
        while (_order.TryPeek(out var oldest) && now - _wentAt[oldest] > InFlightSeconds)
            _wentAt.Remove(_order.Dequeue());
    }
}
