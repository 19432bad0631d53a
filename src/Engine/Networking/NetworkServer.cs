namespace Trundle.Engine.Networking;

using Trundle.Engine.Networking.Transports;

/// <summary>The server side: knows the clients, and decides which objects exist and who owns them.</summary>
public sealed class NetworkServer
{
    /// <summary>How long a new connection has, in seconds of real time, to greet and say that it has loaded.</summary>
    public const float HandshakeSeconds = 5;

    /// <summary>A peer built like this one sends none, so past a few it is broken or hostile.</summary>
    public const int MaxMalformedMessages = 100;

    private readonly NetworkManager _manager;
    private readonly Transport _transport;
    private readonly Dictionary<int, NetworkConnection> _connections = [];
    private readonly OrderedDictionary<int, NetworkObject> _objects = [];
    private readonly List<NetworkConnection> _dropped = [];
    private int _lastObjectId;

    internal NetworkServer(NetworkManager manager)
    {
        _manager = manager;
        _transport = manager.Transport;
        _transport.ServerStateChanged += OnStateChanged;
        _transport.RemoteStateChanged += OnRemoteStateChanged;
        _transport.ServerReceived += OnReceived;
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
        var now = _manager.Runtime.Clock.UnscaledTime;
        foreach (var connection in _connections.Values)
        {
            if (!connection.HasLoaded && now - connection.ArrivedAt > HandshakeSeconds)
                _dropped.Add(connection);
        }

        foreach (var connection in _dropped)
        {
            Log.Warning($"[Network] Disconnected {connection}: it did not greet within {HandshakeSeconds} s");
            _transport.StopConnection(connection.ClientId, immediately: false);
        }

        _dropped.Clear();
    }

    internal void Despawn(NetworkObject instance)
    {
        if (_objects.Remove(instance.Id))
            Broadcast(Writer.Begin(MessageKind.Despawn).WriteInt(instance.Id));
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
            var arrived = _connections[connectionId] = new NetworkConnection(connectionId)
            {
                ArrivedAt = _manager.Runtime.Clock.UnscaledTime,
            };
            ConnectionChanged?.Invoke(arrived, state);
        }
        else if (_connections.Remove(connectionId, out var left))
        {
            left.IsActive = false;
            if (left.MalformedMessages is > 1 and < MaxMalformedMessages)
                Log.Warning($"[Network] {left} left after {left.MalformedMessages} malformed messages");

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
            Refuse(sender, error.Message);
        }
    }

    // One line for the first, one for the last: a peer that floods the host must not flood its log as well.
    private void Refuse(NetworkConnection sender, string reason)
    {
        if (!sender.IsActive)
            return;

        sender.MalformedMessages++;
        if (sender.MalformedMessages == 1)
            Log.Warning($"[Network] Dropped a message from {sender} (more are only counted): {reason}");

        if (sender.MalformedMessages < MaxMalformedMessages)
            return;

        Log.Warning($"[Network] Disconnected {sender}: it sent {sender.MalformedMessages} malformed messages");
        _transport.StopConnection(sender.ClientId, immediately: false);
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
                // The object may have been despawned while the call was on its way.
                _objects.GetValueOrDefault(message.ReadInt())?.ReceiveCall(ref message, sender);
                break;
            default:
                throw new InvalidDataException("It is of no kind that is expected now.");
        }
    }

    private void Welcome(NetworkConnection connection, ReadOnlySpan<byte> token)
    {
        connection.HasGreeted = true;
        connection.IsLocal = _manager.Client.HasToken(token);
        var welcome = Writer.Begin(MessageKind.Welcome).WriteInt(connection.ClientId);
        _transport.SendToClient(Channel.Reliable, welcome.Written, connection.ClientId);
    }
}
