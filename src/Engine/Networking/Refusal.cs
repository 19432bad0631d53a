namespace Trundle.Engine.Networking;

/// <summary>What is wrong with a message that a peer sent, as the peer that drops it reports it.</summary>
public enum Fault
{
    /// <summary>Cut short, too long, or holding a value that is out of range.</summary>
    Malformed,

    /// <summary>A kind or call that this side does not take from that peer, or not now.</summary>
    Unexpected,

    /// <summary>An object or entity id that was never given out.</summary>
    UnknownId,

    /// <summary>About something that belongs to another peer.</summary>
    NotOwned,

    /// <summary>About something that went, or moved, long enough ago for the peer to know.</summary>
    Gone,
}

/// <summary>
/// Makes the exceptions by which a message is dropped for what it says rather than for its form. Any other
/// <see cref="InvalidDataException"/> counts as <see cref="Fault.Malformed"/>.
/// </summary>
public static class Refusal
{
    private const string FaultKey = "Fault";

    public static InvalidDataException Because(Fault fault, string message)
    {
        var error = new InvalidDataException(message);
        error.Data[FaultKey] = fault;
        return error;
    }

    public static Fault FaultOf(InvalidDataException error) =>
        error.Data[FaultKey] is Fault fault ? fault : Fault.Malformed;
}
