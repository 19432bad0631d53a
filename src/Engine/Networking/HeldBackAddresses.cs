namespace Trundle.Engine.Networking;

/// <summary>
/// The machines whose connections greet and then never load. One that does it as often as it may in a while is held
/// back: the host takes nothing from it for a time.
/// </summary>
public sealed class HeldBackAddresses
{
    /// <summary>
    /// Connections of one machine that greeted and never loaded, in a while, that hold it back. A game loads a round
    /// trip after it greets, and each try of peers that never load keeps a slot a whole load time, so one is enough.
    /// </summary>
    public const int UnloadedToHoldBack = 1;

    /// <summary>How long, in seconds of admission time, unloaded connections of a machine count against it.</summary>
    public const float WhileSeconds = 60;

    /// <summary>How long, in seconds of admission time, a machine is held back.</summary>
    public const float HoldSeconds = 60;

    // Beyond this many machines, the one heard of longest ago is forgotten.
    private const int MaxRemembered = 1024;

    private readonly OrderedDictionary<string, Record> _records = [];

    /// <summary>
    /// Counts a connection of <paramref name="address"/> that never loaded; true if it holds it back.
    /// </summary>
    public bool CountUnloaded(string address, float now)
    {
        var record = _records.Remove(address, out var before) && now - before.Since < WhileSeconds
            ? before with { Unloaded = before.Unloaded + 1 }
            : new Record(now, Unloaded: 1, HeldUntil: before.HeldUntil);
        var holds = record.Unloaded >= UnloadedToHoldBack && record.HeldUntil <= now;
        if (holds)
            record = new Record(now, Unloaded: 0, HeldUntil: now + HoldSeconds);

        if (_records.Count == MaxRemembered)
            _records.RemoveAt(0);

        _records.Add(address, record);
        return holds;
    }

    public bool IsHeldBack(string address, float now) =>
        _records.TryGetValue(address, out var record) && record.HeldUntil > now;

    private readonly record struct Record(float Since, int Unloaded, float HeldUntil);
}
