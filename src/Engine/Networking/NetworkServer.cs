namespace Trundle.Engine.Networking;

using Trundle.Engine.Networking.Transports;

/// <summary>The server side: knows the clients, and decides which objects exist and who owns them.</summary>
public sealed class NetworkServer : IAdmissionRoom
{
    /// <summary>Clients at once, the host's own included.</summary>
    public const int MaxClients = 16;

    /// <summary>How long a new connection has, in seconds of admission time, to say that it has loaded.</summary>
    public const float HandshakeSeconds = 5;

    /// <summary>
    /// A peer built like this one sends no message that is dropped for its own fault, so past a few it is
    /// broken or hostile.
    /// </summary>
    public const int MaxRefusedMessages = 100;

    /// <summary>Slots that one machine may hold, loading or playing, so that no machine fills the host.</summary>
    public const int MaxPlayersPerAddress = 4;

    private const string StrangersKind = "[Network] Requests to connect without the game's greeting";
    private const string FullKind = "[Network] Requests refused: the host is full";
    private const string BusyKind = "[Network] Requests refused: the host is busy";
    private const string MachineFullKind = "[Network] Requests refused: their machine holds its share";
    private const string HeldBackKind = "[Network] Requests refused: their machine is held back";
    private const string UnloadedKind = "[Network] Connections that did not load in time";
    private const string CutOffKind = "[Network] Clients disconnected for what they sent";
    private const string LeftKind = "[Network] Clients that left after messages that were dropped";

    private readonly NetworkManager _manager;
    private readonly Transport _transport;
    private readonly Dictionary<int, NetworkConnection> _connections = [];
    private readonly OrderedDictionary<int, NetworkObject> _objects = [];
    private readonly List<NetworkConnection> _dropped = [];
    private readonly RecentlyGone _despawned = new();
    private readonly Doorkeeper _door = new();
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

    /// <summary>Every client that holds a slot, whether it is still loading or plays.</summary>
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

    /// <summary>
    /// Whether the host takes nothing from this machine for now, as its connections greeted and did not load.
    /// </summary>
    public bool IsHeldBack(string address) => _door.IsHeldBack(address);

    int IAdmissionRoom.Taken => _connections.Count;

    int IAdmissionRoom.LoadedBy(float time)
    {
        var loaded = 0;
        foreach (var connection in _connections.Values)
            loaded += connection.HasLoaded && connection.LoadedAt <= time ? 1 : 0;

        return loaded;
    }

    int IAdmissionRoom.HeldBy(string address)
    {
        var held = 0;
        foreach (var connection in _connections.Values)
            held += !connection.IsLocal && connection.Address == address ? 1 : 0;

        return held;
    }

    int IAdmissionRoom.LoadingAt(string address)
    {
        var loading = 0;
        foreach (var connection in _connections.Values)
            loading += connection is { HasLoaded: false, IsLocal: false } && connection.Address == address ? 1 : 0;

        return loading;
    }

    bool IAdmissionRoom.IsOwn(ReadOnlySpan<byte> token) => _manager.Client.HasToken(token);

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

    /// <summary>Moves the time of the door on by a frame that took <paramref name="realSeconds"/>.</summary>
    internal void AdvanceAdmission(float realSeconds) => _door.Advance(realSeconds);

    /// <summary>Disconnects every client that greeted and has not said in time that it has loaded.</summary>
    internal void DropUnloaded()
    {
        foreach (var connection in _connections.Values)
        {
            if (!connection.HasLoaded && AgeOf(connection) > HandshakeSeconds)
                _dropped.Add(connection);
        }

        foreach (var connection in _dropped)
            DropUnloaded(connection);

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
            Lines.Warning(
                KindOf(fault), $"[Network] Dropped a message from {sender} (more like it are only counted): {reason}");
        }

        if (sender.RefusedMessages < MaxRefusedMessages)
            return;

        Lines.Warning(
            CutOffKind,
            $"[Network] Disconnected {sender}: it sent {sender.RefusedMessages} messages that were dropped");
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

    private PeerLines Lines => _manager.PeerLines;

    private float AgeOf(NetworkConnection connection) => _door.Now - connection.ArrivedAt;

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
                ArrivedAt = _door.Now,
                IsLocal = _manager.Client.HasToken(_transport.GreetingOf(connectionId)),
            };
            ConnectionChanged?.Invoke(arrived, state);
            var welcome = Writer.Begin(MessageKind.Welcome).WriteInt(connectionId);
            _transport.SendToClient(Channel.Reliable, welcome.Written, connectionId);
        }
        else if (_connections.Remove(connectionId, out var left))
        {
            left.IsActive = false;
            if (!left.IsLocal)
                _door.Left(left.Address, left.HasLoaded ? left.LoadedAt : null);

            if (left.RefusedMessages is > 1 and < MaxRefusedMessages)
            {
                Lines.Warning(
                    LeftKind, $"[Network] {left} left after {left.RefusedMessages} messages that were dropped");
            }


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

    private AdmissionAnswer Admit(in ConnectRequest request)
    {
        var answer = _door.Decide(request, this);
        var kind = answer.Verdict switch
        {
            Admission.Stranger => StrangersKind,
            Admission.Full => FullKind,
            Admission.Busy => BusyKind,
            Admission.MachineFull => MachineFullKind,
            Admission.HeldBack => HeldBackKind,
            _ => null,
        };
        if (kind != null)
            Lines.Count(kind);

        return answer;
    }

    // A game says that it has loaded a round trip after it greets; a machine whose connections keep greeting and
    // never loading is held back for a while.
    private void DropUnloaded(NetworkConnection connection)
    {
        var holds = !connection.IsLocal && _door.CountUnloaded(connection.Address);
        Lines.Warning(UnloadedKind, $"[Network] Disconnected {connection} from {connection.Address}: it did not "
            + $"load within {HandshakeSeconds} s of greeting"
            + (holds ? $". Holding {connection.Address} back for {HeldBackAddresses.HoldSeconds} s" : ""));

        _transport.StopConnection(connection.ClientId, immediately: false);
    }

    private static string KindOf(Fault fault) => $"[Network] Messages dropped from clients ({fault})";

    private void Handle(ref PacketReader message, NetworkConnection sender)
    {
        switch ((MessageKind)message.ReadByte())
        {
            case MessageKind.Loaded when !sender.HasLoaded:
                (sender.HasLoaded, sender.LoadedAt) = (true, _door.Now);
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
}
