namespace Features.Framework.Network.Sync;

/// <summary>Deltas that arrived before their entity. Some ids never get one, so the oldest make room.</summary>
public sealed class HeldBackDeltas
{
    public const int MaxIds = 256;
    public const int MaxDeltasPerId = 64;

    private readonly OrderedDictionary<int, Queue<byte[]>> _byId = [];

    public int IdCount => _byId.Count;

    public void Hold(int netId, ReadOnlySpan<byte> delta)
    {
        if (!_byId.TryGetValue(netId, out var deltas))
        {
            if (_byId.Count == MaxIds)
                _byId.RemoveAt(0);

            _byId[netId] = deltas = [];
        }

        if (deltas.Count == MaxDeltasPerId)
            deltas.Dequeue();

        deltas.Enqueue(delta.ToArray());
    }

    /// <summary>Hands over what is held for the id, oldest first.</summary>
    public IReadOnlyCollection<byte[]> Release(int netId) => _byId.Remove(netId, out var deltas) ? deltas : [];
}
