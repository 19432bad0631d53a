namespace Trundle.Engine.Networking;

/// <summary>The root of an object that exists on every peer. Destroying it on the server despawns it.</summary>
public sealed class NetworkObject : SceneBehaviour
{
    private NetworkBehaviour[] _behaviours = [];

    /// <summary>Moves under the network manager when it is spawned, and so outlives scene loads.</summary>
    public bool IsPersistent { get; init; }

    /// <summary>Null until the object has been spawned.</summary>
    public NetworkManager? Manager { get; private set; }

    /// <summary>Equal on every peer; counts from 1.</summary>
    public int Id { get; private set; }

    public int OwnerId { get; internal set; } = NetworkConnection.NoClient;

    /// <summary>The owner's connection, which only the server knows.</summary>
    public NetworkConnection? Owner => IsOnServer ? Manager!.Server.FindConnection(OwnerId) : null;

    /// <summary>This is the server's original rather than a client's copy.</summary>
    public bool IsOnServer { get; private set; }

    public bool IsOwner => OwnerId != NetworkConnection.NoClient && OwnerId == Manager?.Client.ClientId;

    /// <summary>This peer moves the object: it owns it, or is the server and nobody does.</summary>
    public bool IsController => IsOwner || (IsOnServer && OwnerId == NetworkConnection.NoClient);

    /// <summary>The network object directly above this one, if any.</summary>
    public NetworkObject? Parent => Object.Parent?.Find<NetworkObject>();

    internal ushort BlueprintId { get; set; }

    internal NetworkObject? PublishedParent { get; set; }

    internal int ParentId => Parent?.Id ?? 0;

    /// <summary>The owner before the latest change, whose calls may still be on their way.</summary>
    internal int FormerOwnerId { get; private set; } = NetworkConnection.NoClient;

    /// <summary>Real time of the server's latest change of owner.</summary>
    private float OwnerChangedAt { get; set; } = float.NegativeInfinity;

    /// <summary>The sender owned the object until a moment ago, and its calls may still be on their way.</summary>
    public bool WasJustOwnedBy(NetworkConnection sender) => sender.ClientId == FormerOwnerId
        && Manager!.Runtime.Clock.UnscaledTime - OwnerChangedAt < RecentlyGone.InFlightSeconds;

    /// <summary>The pose as peers exchange it: relative to <see cref="Parent"/>, or else to the world.</summary>
    internal Pose Pose
    {
        get => Parent == null
            ? new Pose(Transform.Position, Transform.Rotation)
            : new Pose(Transform.LocalPosition, Transform.LocalRotation);
        set
        {
            if (Parent == null)
                (Transform.Position, Transform.Rotation) = value;
            else
                (Transform.LocalPosition, Transform.LocalRotation) = value;
        }
    }

    /// <summary>
    /// Moves the object under another, keeping its world pose. Clients follow this, and also the server's
    /// moving it out again through its transform.
    /// </summary>
    public void SetParent(NetworkObject parent) => Transform.SetParent(parent.Transform);

    public void RemoveOwnership(bool includeNested = false) => GiveOwnership(null, includeNested);

    /// <summary>Server only. Without a connection, or with one that has left, the server takes the object.</summary>
    public void GiveOwnership(NetworkConnection? owner, bool includeNested = false)
    {
        if (!IsOnServer)
        {
            Log.Warning($"[Network] Only the server can change the owner of '{Object.Name}'");
            return;
        }

        var ownerId = owner is { IsActive: true } ? owner.ClientId : NetworkConnection.NoClient;
        SetOwner(ownerId);
        if (!includeNested)
            return;

        foreach (var nested in Object.AllInChildren<NetworkObject>())
            nested.SetOwner(ownerId);
    }

    internal void Attach(NetworkManager manager, int id, int ownerId, bool onServer)
    {
        Manager = manager;
        Id = id;
        OwnerId = ownerId;
        IsOnServer = onServer;
        if (IsPersistent)
            Transform.SetParent(manager.Transform);

        _behaviours = [.. Object.Behaviours.OfType<NetworkBehaviour>()];
        for (var index = 0; index < _behaviours.Length; index++)
            _behaviours[index].Attach(this, (byte)index);
    }

    internal void StartBehaviours()
    {
        foreach (var behaviour in _behaviours)
            behaviour.OnNetworkStart();
    }

    internal void WritePayload(PacketWriter message)
    {
        foreach (var behaviour in _behaviours)
            behaviour.WritePayload(message);
    }

    internal void ReadPayload(ref PacketReader message)
    {
        foreach (var behaviour in _behaviours)
            behaviour.ReadPayload(ref message);
    }

    /// <summary><paramref name="sender"/> is null for a call that comes from the server.</summary>
    internal void ReceiveCall(ref PacketReader message, NetworkConnection? sender)
    {
        var index = message.ReadByte();
        var call = message.ReadByte();
        if (index >= _behaviours.Length)
            throw Refusal.Because(Fault.Unexpected, $"'{Object.Name}' has no network behaviour {index}.");

        if (sender == null)
            _behaviours[index].OnCallFromServer(call, ref message);
        else
            _behaviours[index].OnCallFromClient(call, ref message, sender);
    }

    protected override void OnDestroyed()
    {
        if (IsOnServer)
            Manager!.Server.Despawn(this);
        else
            Manager?.Client.Forget(this);
    }

    private void SetOwner(int ownerId)
    {
        if (!IsOnServer || OwnerId == ownerId)
            return;

        (FormerOwnerId, OwnerId) = (OwnerId, ownerId);
        OwnerChangedAt = Manager!.Runtime.Clock.UnscaledTime;
        Manager.Server.PublishOwner(this);
    }
}
