namespace Trundle.Engine.Navigation.Charting;

/// <summary>
/// Hands out runs of a few large arrays. What charting keeps for good then lies in arrays that can be made before
/// the load's collection, and that are too large to be moved from one generation to the next.
/// </summary>
internal sealed class Slab<T>(int chunkLength)
    where T : struct
{
    private readonly List<T[]> _chunks = [];
    private int _chunk;
    private int _used;

    /// <summary>Makes chunks ahead for runs of this many values in all, beyond those already made.</summary>
    public void Reserve(int length)
    {
        for (var reserved = 0; reserved < length; reserved += chunkLength)
            _chunks.Add(new T[chunkLength]);
    }

    /// <summary>Room for a run, which is left for the taker to fill.</summary>
    public (T[] Chunk, int Start) Take(int length)
    {
        if (length > chunkLength)
            return (new T[length], 0);

        for (; _chunk < _chunks.Count; (_chunk, _used) = (_chunk + 1, 0))
        {
            if (_used + length > chunkLength)
                continue;

            var start = _used;
            _used += length;
            return (_chunks[_chunk], start);
        }

        _chunks.Add(new T[chunkLength]);
        _used = length;
        return (_chunks[_chunk], 0);
    }
}
