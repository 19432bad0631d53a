namespace Trundle.Engine.Networking;

using Trundle.Engine.Networking.Transports;

/// <summary>
/// A behaviour beside a <see cref="Networking.NetworkObject"/> that talks to its twins on other peers through
/// numbered calls. The server's calls never go to the host's own client.
/// </summary>
public abstract class NetworkBehaviour : SceneBehaviour
{
    private readonly PacketWriter _call = new();
    private byte _index;

    /// <summary>Null until the object has been spawned.</summary>
    public NetworkObject? NetworkObject { get; private set; }

    public bool IsServerActive => Manager?.Server.IsStarted == true;

    public bool IsClientActive => Manager?.Client.IsStarted == true;

    /// <summary>This peer's own client id, or <see cref="NetworkConnection.NoClient"/>.</summary>
    public int LocalClientId => Manager?.Client.ClientId ?? NetworkConnection.NoClient;

    /// <summary>Whether this peer moves the object and there is another peer to tell of it.</summary>
    private protected bool HasAudience =>
        NetworkObject is { IsController: true } && (!IsServerActive || Manager!.Server.HasRemoteObservers);

    private NetworkManager? Manager => NetworkObject?.Manager;

    internal void Attach(NetworkObject networkObject, byte index)
    {
        NetworkObject = networkObject;
        _index = index;
    }

    /// <summary>The object is on the network, and a copy has read its payload.</summary>
    protected internal virtual void OnNetworkStart()
    {
    }

    /// <summary>Adds to the message that makes the object appear on a client.</summary>
    protected internal virtual void WritePayload(PacketWriter payload)
    {
    }

    protected internal virtual void ReadPayload(ref PacketReader payload)
    {
    }

    /// <summary>Any client may call; it is for the behaviour to check <paramref name="sender"/>.</summary>
    protected internal virtual void OnCallFromClient(
        byte call, ref PacketReader arguments, NetworkConnection sender) => throw UnknownCall(call);

    protected internal virtual void OnCallFromServer(byte call, ref PacketReader arguments) => throw UnknownCall(call);

    protected InvalidDataException UnknownCall(byte call) =>
        Refusal.Because(Fault.Unexpected, $"{GetType().Name} has no call {call}.");

    /// <summary>
    /// Throws unless <paramref name="sender"/> owns the object. A call from its former owner that may have been
    /// on its way when the owner changed is dropped without counting: then this returns false.
    /// </summary>
    protected bool RequireOwner(NetworkConnection sender)
    {
        var networkObject = NetworkObject!;
        if (sender == networkObject.Owner)
            return true;

        return networkObject.WasJustOwnedBy(sender)
            ? false
            : throw Refusal.Because(
                Fault.NotOwned, $"{GetType().Name} of '{networkObject.Object.Name}' is not {sender}'s.");
    }

    /// <summary>Starts a call: write its arguments, then pass it to one of the send methods.</summary>
    protected PacketWriter BeginCall(byte call) =>
        _call.Begin(MessageKind.Call).WriteInt(NetworkObject?.Id ?? 0).WriteByte(_index).WriteByte(call);

    protected void SendToServer(PacketWriter call, Channel channel = Channel.Reliable)
    {
        if (IsClientActive)
            Manager!.Client.Send(call, channel);
        else
            Log.Warning($"[Network] {GetType().Name} cannot call the server: the client is not active");
    }

    protected void SendToObservers(
        PacketWriter call, Channel channel = Channel.Reliable, NetworkConnection? except = null)
    {
        if (RequireServer())
            Manager!.Server.Broadcast(call, channel, except);
    }

    protected void SendTo(NetworkConnection? target, PacketWriter call)
    {
        if (!RequireServer())
            return;

        if (target is { IsObserver: true })
            Manager!.Server.Send(target, call);
        else
            Log.Warning($"[Network] {GetType().Name} cannot call a client that does not observe it");
    }

    /// <summary>Warns and returns false where the server side does not run.</summary>
    protected bool RequireServer()
    {
        if (!IsServerActive)
            Log.Warning($"[Network] {GetType().Name} cannot call a client: the server is not active");

        return IsServerActive;
    }

    /// <summary>From the peer that controls the object to all others, by way of the server.</summary>
    private protected void Publish(PacketWriter call, Channel channel)
    {
        if (IsServerActive)
            SendToObservers(call, channel);
        else
            SendToServer(call, channel);
    }
}
