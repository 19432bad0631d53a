namespace Trundle.Engine.Networking;

/// <summary>How many connections from each machine a server has let go for not greeting in time.</summary>
internal sealed class SilentAddresses
{
    // Beyond this many machines, the one that has been quiet longest is forgotten.
    private const int MaxAddresses = 256;

    private readonly OrderedDictionary<string, int> _counts = [];

    /// <summary>Counts one more from the address, and returns its count.</summary>
    public int Count(string address)
    {
        var count = _counts.Remove(address, out var before) ? before + 1 : 1;
        if (_counts.Count == MaxAddresses)
            _counts.RemoveAt(0);

        _counts.Add(address, count);
        return count;
    }
}
