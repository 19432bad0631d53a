namespace Features.Framework.States;

/// <summary>Something that the game keeps between runs.</summary>
public interface IState
{
    /// <summary>The number of changes so far.</summary>
    long Version { get; set; }

    event Action? Changed;

    void MarkDirty();

    Dictionary<string, object?> ToDict();

    void FromDict(Dictionary<string, object?> dict);

    long ParseVersion(Dictionary<string, object?> dict);
}

/// <summary>A state of which the game server keeps a copy.</summary>
public interface IRemoteState : IState
{
    string Collection { get; }

    string Key { get; }

    /// <summary>Loading only adds to it, so the remote copy is taken in whatever its version.</summary>
    bool MergesOnLoad => false;

    /// <summary>Whether a copy of the state already has all that it has, so that it need not be sent.</summary>
    bool IsHeldBy(Dictionary<string, object?> copy) => ParseVersion(copy) >= Version;

    /// <summary>
    /// Takes out of a copy what this game doesn't know, so that a copy never makes the save larger than the game
    /// itself could have written it, and answers how many entries that was.
    /// </summary>
    int LeaveOutUnknown(Dictionary<string, object?> copy) => 0;
}
