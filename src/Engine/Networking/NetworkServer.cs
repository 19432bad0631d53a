namespace Trundle.Engine.Networking;

using Trundle.Engine.Networking.Transports;

/// <summary>The server side: knows the clients, and decides which objects exist and who owns them.</summary>
public sealed class NetworkServer
{
    /// <summary>Clients at once, the host's own included.</summary>
    public const int MaxClients = 16;

    /// <summary>How long a new connection has, in seconds of real time, to greet and say that it has loaded.</summary>
    public const float HandshakeSeconds = 5;

    /// <summary>
    /// A peer built like this one sends no message that is dropped for its own fault, so past a few it is
    /// broken or hostile.
    /// </summary>
    public const int MaxRefusedMessages = 100;

    /// <summary>Connections that have yet to greet, in all, so that they never keep greeting players out.</summary>
    public const int MaxWaitingConnections = 4;

    /// <summary>Connections from one machine that have yet to greet.</summary>
    public const int MaxWaitingPerAddress = 2;

    // A game greets within a few frames, so a connection this young is never let go to make room.
    private const float NewcomerSeconds = 1;

    private const int PowerOfTen = 10;

    private readonly NetworkManager _manager;
    private readonly Transport _transport;
    private readonly Dictionary<int, NetworkConnection> _connections = [];
    private readonly OrderedDictionary<int, NetworkObject> _objects = [];
    private readonly List<NetworkConnection> _dropped = [];
    private readonly RecentlyGone _despawned = new();
    private readonly SilentPeers _silent = new();
    private int _lastObjectId;

    internal NetworkServer(NetworkManager manager)
    {
        _manager = manager;
        _transport = manager.Transport;
        _transport.ServerStateChanged += OnStateChanged;
        _transport.RemoteStateChanged += OnRemoteStateChanged;
        _transport.ServerReceived += OnReceived;
        _transport.Admitting = Admit;
    }

    public event Action<ConnectionState>? StateChanged;

    public event Action<NetworkConnection, ConnectionState>? ConnectionChanged;

    /// <summary>A client is ready to play, and has been sent every object.</summary>
    public event Action<NetworkConnection>? ClientLoaded;

    public bool IsStarted { get; private set; }

    /// <summary>Every client that holds a slot, whether or not it has greeted.</summary>
    public int ConnectionCount => _connections.Count;

    internal PacketWriter Writer { get; } = new();

    /// <summary>Whether there is anyone to tell, so that a game played alone builds no messages.</summary>
    internal bool HasRemoteObservers
    {
        get
        {
            foreach (var connection in _connections.Values)
            {
                if (IsRemoteObserver(connection))
                    return true;
            }

            return false;
        }
    }

    public bool Start() => _transport.Start(NetworkSide.Server);

    public bool Stop() => _transport.Stop(NetworkSide.Server);

    public NetworkConnection? FindConnection(int clientId) => _connections.GetValueOrDefault(clientId);

    /// <summary>Makes <paramref name="instance"/>, built from a registered blueprint, appear on every peer.</summary>
    public void Spawn(NetworkObject instance, Blueprint blueprint, NetworkConnection? owner = null)
    {
        if (!IsStarted)
            throw new InvalidOperationException($"Cannot spawn '{blueprint.Name}': the server is not active.");

        if (!_manager.Blueprints.TryGetId(blueprint, out var blueprintId))
            throw new InvalidOperationException($"'{blueprint.Name}' is not in NetworkManager.Blueprints.");

        if (owner is { IsActive: false })
        {
            instance.Object.Destroy();
            return;
        }

        instance.BlueprintId = blueprintId;
        instance.Attach(_manager, ++_lastObjectId, owner?.ClientId ?? NetworkConnection.NoClient, onServer: true);
        _objects.Add(instance.Id, instance);
        Broadcast(WriteSpawn(instance));
        instance.StartBehaviours();
    }

    /// <summary>Sends a client every object, and from then on all that happens to them.</summary>
    public void AddObserver(NetworkConnection connection)
    {
        if (connection.IsObserver)
            return;

        connection.IsObserver = true;
        foreach (var instance in _objects.Values)
            Send(connection, WriteSpawn(instance));

        foreach (var instance in _objects.Values.Where(instance => instance.Parent != null))
            Send(connection, WriteParent(instance));
    }

    /// <summary>Disconnects every peer that holds a slot without having finished its handshake in time.</summary>
    internal void DropSilentPeers()
    {
        foreach (var connection in _connections.Values)
        {
            if (!connection.HasLoaded && AgeOf(connection) > HandshakeSeconds)
                _dropped.Add(connection);
        }

        foreach (var connection in _dropped)
            DropSilent(connection);

        _dropped.Clear();
    }

    internal void Despawn(NetworkObject instance)
    {
        if (!_objects.Remove(instance.Id))
            return;

        _despawned.Add(instance.Id, Now);
        Broadcast(Writer.Begin(MessageKind.Despawn).WriteInt(instance.Id));
    }

    /// <summary>Counts a message of <paramref name="sender"/> that is dropped, reporting each fault once.</summary>
    internal void Refuse(NetworkConnection sender, Fault fault, string reason)
    {
        if (!sender.IsActive)
            return;

        sender.RefusedMessages++;
        var bit = 1 << (int)fault;
        if ((sender.ReportedFaults & bit) == 0)
        {
            sender.ReportedFaults |= bit;
            Log.Warning($"[Network] Dropped a message from {sender} (more like it are only counted): {reason}");
        }

        if (sender.RefusedMessages < MaxRefusedMessages)
            return;

        Log.Warning($"[Network] Disconnected {sender}: it sent {sender.RefusedMessages} messages that were dropped");
        _transport.StopConnection(sender.ClientId, immediately: false);
    }

    internal void PublishOwner(NetworkObject instance) =>
        Broadcast(Writer.Begin(MessageKind.Owner).WriteInt(instance.Id).WriteInt(instance.OwnerId));

    /// <summary>Tells the clients of every object that has moved under another, or out from under one.</summary>
    internal void PublishParents()
    {
        for (var index = 0; index < _objects.Count; index++)
        {
            var instance = _objects.GetAt(index).Value;
            if (instance.Parent == instance.PublishedParent)
                continue;

            instance.PublishedParent = instance.Parent;
            Broadcast(WriteParent(instance));
        }
    }

    internal void Broadcast(PacketWriter message, Channel channel = Channel.Reliable, NetworkConnection? except = null)
    {
        foreach (var connection in _connections.Values)
        {
            if (connection != except)
                Send(connection, message, channel);
        }
    }

    internal void Send(NetworkConnection connection, PacketWriter message, Channel channel = Channel.Reliable)
    {
        if (IsRemoteObserver(connection))
            _transport.SendToClient(channel, message.Written, connection.ClientId);
    }

    private float Now => _manager.Runtime.Clock.UnscaledTime;

    private float AgeOf(NetworkConnection connection) => Now - connection.ArrivedAt;

    private static bool IsRemoteObserver(NetworkConnection connection) =>
        connection is { IsActive: true, IsObserver: true, IsLocal: false };

    private PacketWriter WriteSpawn(NetworkObject instance)
    {
        Writer.Begin(MessageKind.Spawn).WriteInt(instance.Id).WriteInt(instance.BlueprintId);
        Writer.WriteInt(instance.OwnerId);
        Writer.WriteVector(instance.Transform.Position).WriteRotation(instance.Transform.Rotation);
        instance.WritePayload(Writer);
        return Writer;
    }

    private PacketWriter WriteParent(NetworkObject instance) =>
        instance.Pose.WriteTo(Writer.Begin(MessageKind.Parent).WriteInt(instance.Id).WriteInt(instance.ParentId));

    private void OnStateChanged(ConnectionState state, int transportIndex)
    {
        IsStarted = state == ConnectionState.Started;
        StateChanged?.Invoke(state);
    }

    private void OnRemoteStateChanged(ConnectionState state, int connectionId, int transportIndex)
    {
        if (state == ConnectionState.Started)
        {
            var (address, endpoint) = (_transport.AddressOf(connectionId), _transport.EndpointOf(connectionId));
            var arrived = _connections[connectionId] = new NetworkConnection(connectionId, address, endpoint)
            {
                ArrivedAt = Now,
            };
            ConnectionChanged?.Invoke(arrived, state);
        }
        else if (_connections.Remove(connectionId, out var left))
        {
            left.IsActive = false;
            if (left.RefusedMessages is > 1 and < MaxRefusedMessages)
                Log.Warning($"[Network] {left} left after {left.RefusedMessages} messages that were dropped");

            DestroyObjectsOf(left);
            ConnectionChanged?.Invoke(left, state);
        }
    }

    private void DestroyObjectsOf(NetworkConnection owner)
    {
        foreach (var instance in _objects.Values.Where(instance => instance.OwnerId == owner.ClientId).ToList())
            instance.Object.Destroy();
    }

    private void OnReceived(ArraySegment<byte> data, Channel channel, int connectionId, int transportIndex)
    {
        if (FindConnection(connectionId) is not { } sender)
            return;

        try
        {
            var message = new PacketReader(data);
            Handle(ref message, sender);
        }
        catch (InvalidDataException error)
        {
            Refuse(sender, Refusal.FaultOf(error), error.Message);
        }
    }

    // Whoever greets may come in while there is a slot; those that have not yet greeted share a few, and a socket
    // that was let go for not greeting is not let in again for a while.
    private Admission Admit(string address, string endpoint)
    {
        if (_silent.IsShunned(endpoint, Now))
            return Admission.Busy;

        var (greeted, waiting, waitingThere) = (0, 0, 0);
        foreach (var connection in _connections.Values)
        {
            if (connection.HasLoaded)
                greeted++;
            else
                (waiting, waitingThere) = (waiting + 1, waitingThere + (connection.Address == address ? 1 : 0));
        }

        if (greeted >= MaxClients)
            return Admission.Full;

        if (waitingThere >= MaxWaitingPerAddress)
            return MakeRoom(address) ? Admission.Admitted : Admission.Busy;

        if (waiting >= MaxWaitingConnections || _connections.Count >= MaxClients)
            return MakeRoom(from: null) ? Admission.Admitted : Admission.Busy;

        return Admission.Admitted;
    }

    // Lets go of the connection that has waited longest to greet, unless it has only just arrived.
    private bool MakeRoom(string? from)
    {
        NetworkConnection? oldest = null;
        foreach (var connection in _connections.Values)
        {
            if (!connection.HasLoaded && (from == null || connection.Address == from)
                && AgeOf(connection) > NewcomerSeconds && (oldest == null || connection.ArrivedAt < oldest.ArrivedAt))
                oldest = connection;
        }

        if (oldest != null)
            DropSilent(oldest);

        return oldest != null;
    }

    // One machine may try again and again: its count is reported at 1, 10, 100 and so on, not each time.
    private void DropSilent(NetworkConnection connection)
    {
        var count = _silent.Count(connection, Now);
        if (count == 1)
        {
            Log.Warning($"[Network] Disconnected {connection} from {connection.Address}: it did not greet within "
                + $"{HandshakeSeconds} s (more from there are only counted)");
        }
        else if (IsPowerOfTen(count))
        {
            Log.Warning($"[Network] Disconnected {count} connections from {connection.Address} that did not greet "
                + $"within {HandshakeSeconds} s");
        }

        _transport.StopConnection(connection.ClientId, immediately: false);
    }

    private static bool IsPowerOfTen(int count)
    {
        while (count % PowerOfTen == 0)
            count /= PowerOfTen;

        return count == 1;
    }

    private void Handle(ref PacketReader message, NetworkConnection sender)
    {
        switch ((MessageKind)message.ReadByte())
        {
            case MessageKind.Hello when !sender.HasGreeted:
                Welcome(sender, message.ReadBytes());
                break;
            case MessageKind.Loaded when sender is { HasGreeted: true, HasLoaded: false }:
                sender.HasLoaded = true;
                AddObserver(sender);
                ClientLoaded?.Invoke(sender);
                break;
            case MessageKind.Call when sender.HasLoaded:
                FindNamed(message.ReadInt())?.ReceiveCall(ref message, sender);
                break;
            default:
                throw Refusal.Because(Fault.Unexpected, "It is of no kind that is expected now.");
        }
    }

    /// <summary>
    /// The object, or null for one that was despawned a moment ago, which a client that has not yet heard may
    /// still name. Throws at any other id.
    /// </summary>
    internal NetworkObject? FindNamed(int id)
    {
        if (_objects.TryGetValue(id, out var named))
            return named;

        if (id <= 0 || id > _lastObjectId)
            throw Refusal.Because(Fault.UnknownId, $"No object has id {id}.");

        return _despawned.Contains(id, Now)
            ? null
            : throw Refusal.Because(Fault.Gone, $"Object {id} was despawned a while ago.");
    }

    private void Welcome(NetworkConnection connection, ReadOnlySpan<byte> token)
    {
        connection.HasGreeted = true;
        connection.IsLocal = _manager.Client.HasToken(token);
        var welcome = Writer.Begin(MessageKind.Welcome).WriteInt(connection.ClientId);
        _transport.SendToClient(Channel.Reliable, welcome.Written, connection.ClientId);
    }
}
