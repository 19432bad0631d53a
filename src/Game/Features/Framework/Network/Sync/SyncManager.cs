namespace Features.Framework.Network.Sync;

using Features.Framework.Network.Spawn;
using Features.Framework.NetworkData;
using Trundle.Engine.Networking;

/// <summary>Carries entity deltas between the server and its clients, and maps network ids to entities.</summary>
public sealed class SyncManager : NetworkBehaviour
{
    private readonly Dictionary<int, Entity> _netEntities = [];
    private readonly HeldBackDeltas _buffer = new();
    private readonly RecentlyGone _gone = new();
    private readonly List<int> _removed = [];
    private readonly SenderNames _senderNames;
    private World _world = null!;
    private Store<NetData> _netDataStore = null!;

    public SyncManager() => _senderNames = new SenderNames(this);

    /// <summary>The calls between the server's sync manager and its clients', by number.</summary>
    public enum Call : byte
    {
        RpcTargetSpawnEntity,
        RpcSpawnEntity,
        RpcServerUpdateEntity,
        RpcUpdateEntity,
        RpcTargetSyncEntity,
    }

    /// <summary>The running game's serializer, installed before its first tick.</summary>
    public static ISerializer Serializer
    {
        get => Runtime.Current.Module<SerializerSlot>().Serializer;
        set => Runtime.Current.Module<SerializerSlot>().Serializer = value;
    }

    public void SpawnEntity(
        int netId, ReadOnlySpan<byte> data, Entity entity, NetSpawnMode mode, NetworkConnection? connection)
    {
        if (!RequireServer())
            return;

        Lines.Info(
            connection.IsGuest(),
            "SM: SpawnEntity for a guest",
            $"SM: SpawnEntity(netId:{netId}, data:{Describe(data)}, spawnMode:{mode}, conn:{connection})");
        _netEntities[netId] = entity;
        if (mode == NetSpawnMode.OwnerOnly)
            SendTo(connection, Pack(Call.RpcTargetSpawnEntity, netId, data));
        else
            SendToObservers(Pack(Call.RpcSpawnEntity, netId, data));
    }

    public void UpdateEntity(int netId, ReadOnlySpan<byte> data, bool asServer)
    {
        Lines.Info(
            asServer && IsGuests(netId),
            "SM: UpdateEntity of a guest's entity",
            $"SM: UpdateEntity(netId:{netId}, data:{Describe(data)})");
        if (asServer)
            SendToObservers(Pack(Call.RpcUpdateEntity, netId, data));
        else
            SendToServer(Pack(Call.RpcServerUpdateEntity, netId, data));
    }

    public void SyncEntity(int netId, ReadOnlySpan<byte> data, bool asServer, NetworkConnection connection)
    {
        Lines.Info(
            connection.IsGuest(),
            "SM: SyncEntity for a joining guest",
            $"SM: SyncEntity(netId:{netId}, data:{Describe(data)})");
        if (asServer)
            SendTo(connection, Pack(Call.RpcTargetSyncEntity, netId, data));
    }

    /// <summary>Maps the id of a networked scene object, and applies what arrived for it earlier.</summary>
    public void AddNetEntity(int netId, Entity entity)
    {
        _netEntities[netId] = entity;
        var heldBack = _buffer.Release(netId);
        if (heldBack.Count > 0)
            Lines.Info("SM: Update from buffer", $"Update {netId} from buffer");

        foreach (var data in heldBack)
        {
            try
            {
                LocalUpdateEntity(netId, data);
            }
            catch (InvalidDataException error)
            {
                Lines.Warning(
                    "SM: dropped what was held back",
                    $"SM: dropped what was held back for NetEntity {netId}: {error.Message}");
            }
        }
    }

    protected override void OnNetworkStart()
    {
        _world = Runtime.DefaultWorld;
        _netDataStore = _world.Store<NetData>();
    }

    // Notes when each entity went, so that deltas sent before a client heard of it are told from later ones.
    protected override void OnUpdate()
    {
        if (_netDataStore == null || !IsServerActive)
            return;

        foreach (var (netId, entity) in _netEntities)
        {
            if (!_netDataStore.Has(entity))
                _removed.Add(netId);
        }

        foreach (var netId in _removed)
            Forget(netId);

        _removed.Clear();
    }

    // What the host sends a guest comes of every peer's play, another guest's flood included, so each line that it
    // causes here is of a kind that the peer lines hold to a few a minute.
    protected override void OnCallFromServer(byte call, ref PacketReader arguments)
    {
        var netId = arguments.ReadInt();
        var data = arguments.ReadBytes();
        switch ((Call)call)
        {
            case Call.RpcTargetSpawnEntity:
                Lines.Info("SM: RpcTargetSpawnEntity", $"SM: RpcTargetSpawnEntity(netId:{netId})");
                LocalSpawnEntity(netId, data, LocalClientId);
                break;
            case Call.RpcSpawnEntity:
                Lines.Info("SM: RpcSpawnEntity", $"SM: RpcSpawnEntity(netId:{netId})");
                LocalSpawnEntity(netId, data, NetworkConnection.NoClient);
                break;
            case Call.RpcUpdateEntity:
                Lines.Info("SM: RpcUpdateEntity", $"SM: RpcUpdateEntity(netId:{netId}, data:{Describe(data)})");
                LocalUpdateEntity(netId, data);
                break;
            case Call.RpcTargetSyncEntity:
                Lines.Info("SM: RpcTargetSyncEntity", $"SM: RpcTargetSyncEntity(netId:{netId})");
                LocalSyncEntity(netId, data);
                break;
            default:
                throw UnknownCall(call);
        }
    }

    // A client's delta is logged only once it has been applied, and a guest may send as many as it likes: what the
    // host drops costs it no line, and what it applies costs a few lines of each kind a minute.
    protected override void OnCallFromClient(byte call, ref PacketReader arguments, NetworkConnection sender)
    {
        if ((Call)call != Call.RpcServerUpdateEntity)
            throw UnknownCall(call);

        var netId = arguments.ReadInt();
        var data = arguments.ReadBytes();
        if (FindOwnedBy(sender, netId) is not { } entity)
            return;

        _senderNames.Sender = sender;
        if (!Apply(netId, entity, data, _senderNames))
            return;

        var isGuests = sender.IsGuest();
        Lines.Info(
            isGuests,
            "SM: RpcServerUpdateEntity",
            $"SM: RpcServerUpdateEntity(netId:{netId}, data:{Describe(data)})");
        Lines.Info(
            isGuests,
            "SM: LocalUpdateEntity of a guest's delta",
            $"SM: LocalUpdateEntity(netId:{netId}, data:{Describe(data)})");
    }

    /// <summary>
    /// The entity that the client may change, or null for one that went or changed hands while its delta was on
    /// the way. Throws at anything else.
    /// </summary>
    private Entity? FindOwnedBy(NetworkConnection sender, int netId)
    {
        var now = Runtime.Clock.UnscaledTime;
        if (!_netEntities.TryGetValue(netId, out var entity))
        {
            return _gone.Contains(netId, now)
                ? null
                : throw Refusal.Because(Fault.UnknownId, $"No entity has net id {netId}.");
        }

        if (!_netDataStore.Has(entity))
        {
            Forget(netId);
            return null;
        }

        // The network object hears of a new owner first; the entity's data follows within a frame.
        var networkObject = entity.Has<NetObject>() ? entity.Get<NetObject>().NetworkObject : null;
        if ((networkObject?.OwnerId ?? _netDataStore.Get(entity).OwnerClientId) == sender.ClientId)
            return entity;

        return networkObject?.WasJustOwnedBy(sender) == true
            ? null
            : throw Refusal.Because(Fault.NotOwned, $"NetEntity {netId} is not {sender}'s.");
    }

    /// <summary>Whether the entity is a guest's, whose changes the guest makes as often as it likes.</summary>
    private bool IsGuests(int netId)
    {
        if (!_netEntities.TryGetValue(netId, out var entity) || !_netDataStore.Has(entity))
            return false;

        var owner = _netDataStore.Get(entity).OwnerClientId;
        return owner != NetworkConnection.NoClient && owner != LocalClientId;
    }

    private void Forget(int netId)
    {
        _netEntities.Remove(netId);
        _gone.Add(netId, Runtime.Clock.UnscaledTime);
    }

    private PeerLines Lines => NetworkObject!.Manager!.PeerLines;

    private static string Describe(ReadOnlySpan<byte> data) => $"{data.Length} bytes";

    private PacketWriter Pack(Call call, int netId, ReadOnlySpan<byte> data) =>
        BeginCall((byte)call).WriteInt(netId).WriteBytes(data);

    private void LocalSpawnEntity(int netId, ReadOnlySpan<byte> data, int ownerId)
    {
        Lines.Info("SM: LocalSpawnEntity", $"SM: LocalSpawnEntity(netId:{netId})");
        CreateEntity(netId, data, ownerId);
    }

    private void LocalUpdateEntity(int netId, ReadOnlySpan<byte> data)
    {
        Lines.Info("SM: LocalUpdateEntity", $"SM: LocalUpdateEntity(netId:{netId}, data:{Describe(data)})");
        if (!_netEntities.TryGetValue(netId, out var entity))
        {
            _buffer.Hold(netId, data);
            Lines.Warning(
                "SM: a delta for an entity not yet here",
                $"Cannot find NetEntity {netId} - to buffer {_buffer.IdCount}");
        }
        else if (!ForgetIfGone(netId, entity))
        {
            Apply(netId, entity, data);
        }
    }

    private void LocalSyncEntity(int netId, ReadOnlySpan<byte> data)
    {
        Lines.Info("SM: LocalSyncEntity", $"SM: LocalSyncEntity(netId:{netId})");
        if (!_netEntities.TryGetValue(netId, out var entity))
            CreateEntity(netId, data, NetworkConnection.NoClient);
        else if (!ForgetIfGone(netId, entity))
            Apply(netId, entity, data);
    }

    private void CreateEntity(int netId, ReadOnlySpan<byte> data, int ownerId)
    {
        var entity = _world.CreateEntity();
        _netDataStore.Add(entity) = NetData.For(entity, netId, ownerId);
        try
        {
            Apply(netId, entity, data);
        }
        catch (InvalidDataException)
        {
            _world.RemoveEntity(entity);
            throw;
        }

        _netEntities[netId] = entity;
    }

    private bool ForgetIfGone(int netId, Entity entity)
    {
        if (_netDataStore.Has(entity))
            return false;

        Log.Error($"NetEntity {netId} is disposed");
        _netEntities.Remove(netId);
        return true;
    }

    /// <summary>
    /// Applies a delta whole, or throws <see cref="InvalidDataException"/> and applies none of it. A client's delta is
    /// judged by <paramref name="names"/>, and false tells that it was dropped without fault.
    /// </summary>
    /// <remarks>The network layer reports what is thrown, and counts it against the peer that sent it.</remarks>
    private bool Apply(int netId, Entity entity, ReadOnlySpan<byte> data, IDeltaNames? names = null)
    {
        if (data.IsEmpty)
            return true;

        try
        {
            using var reader = new BinaryReader(new MemoryStream(data.ToArray()));
            var prevComponents = _netDataStore.Get(entity).PrevComponents;
            return Serializer.DeserializeEntity(entity, reader, prevComponents, _netEntities, names);
        }
        catch (InvalidDataException error) when (Refusal.FaultOf(error) != Fault.Malformed)
        {
            throw Refusal.Because(Refusal.FaultOf(error), $"A delta for NetEntity {netId}: {error.Message}");
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            throw new InvalidDataException($"A malformed delta for NetEntity {netId}: {error.Message}", error);
        }
    }

    /// <summary>
    /// What a client's delta may name: only the client itself, and entities that it owns. Anything else would let it
    /// pass for another peer (the host takes a client entity with its own id for its own) or reach into what
    /// another peer holds.
    /// </summary>
    private sealed class SenderNames(SyncManager sync) : IDeltaNames
    {
        public NetworkConnection Sender { get; set; } = null!;

        public bool Client(int clientId) => clientId == Sender.ClientId
            ? true
            : throw Refusal.Because(Fault.NotOwned, $"Client id {clientId} is not that of {Sender}.");

        public bool Entity(int netId) => sync.FindOwnedBy(Sender, netId) is not null;
    }

    private sealed class SerializerSlot : RuntimeModule
    {
        public ISerializer Serializer { get; set; } = null!;
    }
}
