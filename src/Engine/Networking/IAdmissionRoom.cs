namespace Trundle.Engine.Networking;

/// <summary>What a host has taken, as its door needs to know it to answer a request.</summary>
public interface IAdmissionRoom
{
    /// <summary>Slots held, loading or playing, the host's own client included.</summary>
    int Taken { get; }

    /// <summary>Clients still here that had loaded by <paramref name="time"/>, in seconds of admission time.</summary>
    int LoadedBy(float time);

    /// <summary>Slots that the machine at <paramref name="address"/> holds, the host's own client aside.</summary>
    int HeldBy(string address);

    /// <summary>Connections of the machine at <paramref name="address"/> that have not yet loaded.</summary>
    int LoadingAt(string address);

    /// <summary>Whether <paramref name="token"/> is that of the host's own client.</summary>
    bool IsOwn(ReadOnlySpan<byte> token);
}
