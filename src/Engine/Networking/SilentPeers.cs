namespace Trundle.Engine.Networking;

/// <summary>The connections that a server has let go for not greeting in time, by machine and by socket.</summary>
internal sealed class SilentPeers
{
    /// <summary>How long, in seconds of real time, a socket that did not greet is refused.</summary>
    public const float ShunSeconds = 60;

    // Beyond this many machines or sockets, the one that has been quiet longest is forgotten.
    private const int MaxRemembered = 1024;

    private readonly OrderedDictionary<string, int> _countsByAddress = [];
    private readonly OrderedDictionary<string, float> _shunnedUntil = [];

    /// <summary>Counts one more from the connection's machine, returns its count, and shuns its socket.</summary>
    public int Count(NetworkConnection connection, float now)
    {
        var count = _countsByAddress.Remove(connection.Address, out var before) ? before + 1 : 1;
        Remember(_countsByAddress, connection.Address, count);
        if (connection.Endpoint.Length > 0)
        {
            _shunnedUntil.Remove(connection.Endpoint);
            Remember(_shunnedUntil, connection.Endpoint, now + ShunSeconds);
        }

        return count;
    }

    public bool IsShunned(string endpoint, float now)
    {
        while (_shunnedUntil.Count > 0 && _shunnedUntil.GetAt(0).Value <= now)
            _shunnedUntil.RemoveAt(0);

        return _shunnedUntil.ContainsKey(endpoint);
    }

    private static void Remember<T>(OrderedDictionary<string, T> table, string key, T value)
    {
        if (table.Count == MaxRemembered)
            table.RemoveAt(0);

        table.Add(key, value);
    }
}
