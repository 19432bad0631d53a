/*
 * Runs the client's session on events from the transport, to which the constructor subscribes.
 * Once Start succeeds, a Welcome brings the client id, and the Loaded sent in answer makes the
 * server send its objects as Spawn messages. Each spawned copy is kept in _copies by the server's
 * id, where later despawn, owner, parent and call messages look it up. When the connection ends,
 * the id is reset and the copies are destroyed, so a new session starts empty.
 */
namespace Trundle.Engine.Networking;

using System.Security.Cryptography;
using Trundle.Engine.Networking.Transports;

/// <summary>The client side. Away from the host it keeps a copy of each of the server's objects.</summary>
public sealed class NetworkClient
{
    private readonly NetworkManager _manager;
    private readonly Transport _transport;
    private readonly Dictionary<int, NetworkObject> _copies = [];
    /// <summary>
    /// Drawn at random for each client and sent as its greeting. The server compares greetings with
    /// it through HasToken, which is how a host tells its own connection from remote ones.
    /// </summary>
    private readonly byte[] _token = RandomNumberGenerator.GetBytes(AdmissionWire.TokenBytes);

    internal NetworkClient(NetworkManager manager)
    {
        _manager = manager;
        // NetworkManager must have set Transport before it constructs this client.
        _transport = manager.Transport;
        _transport.ClientStateChanged += OnStateChanged;
        _transport.ClientReceived += OnReceived;
        _transport.Greeting = _token;
    }

    /// <summary>The id that the server gave this client, or <see cref="NetworkConnection.NoClient"/>.</summary>
    public int ClientId { get; private set; } = NetworkConnection.NoClient;

    public bool IsStarted => ClientId != NetworkConnection.NoClient;

    /// <summary>The client side has been started, and may still be on its way to the server.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Why the client side last stopped by itself; none while it runs, or when it was stopped here.</summary>
    public ClientEnding Ending { get; private set; }

    internal PacketWriter Writer { get; } = new();

    public bool Start()
    {
        var started = _transport.Start(NetworkSide.Client);
        // Or-ed in, so that a Start that returns false does not mark a client that is already
        // running as stopped.
        IsRunning |= started;
        if (started)
            Ending = ClientEnding.None;

        return started;
    }

    public bool Stop() => _transport.Stop(NetworkSide.Client);

    internal bool HasToken(ReadOnlySpan<byte> token) => CryptographicOperations.FixedTimeEquals(token, _token);

    internal void Send(PacketWriter message, Channel channel = Channel.Reliable) =>
        _transport.SendToServer(channel, message.Written);

    /// <summary>
    /// Reached from NetworkObject.OnDestroyed. An id that was never added, as after a failed spawn,
    /// is ignored.
    /// </summary>
    internal void Forget(NetworkObject copy) => _copies.Remove(copy.Id);

    private void OnStateChanged(ConnectionState state, int transportIndex)
    {
        // The greeting went with the request to connect: the server's welcome comes by itself.
        if (state == ConnectionState.Started)
            return;

        ClientId = NetworkConnection.NoClient;
        IsRunning = false;
        Ending = _transport.ClientEnding;
        // Destroying a copy leads to Forget, which removes it from _copies, so the loop walks a
        // snapshot.
        foreach (var copy in _copies.Values.ToList())
            copy.Object.Destroy();
    }

    private void OnReceived(ArraySegment<byte> data, Channel channel, int transportIndex)
    {
        try
        {
            var message = new PacketReader(data);
            Handle(ref message);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"[Network] Dropped a message from the server: {error.Message}");
        }
    }

    private void Handle(ref PacketReader message)
    {
        switch ((MessageKind)message.ReadByte())
        {
            // A guard that fails falls through to default, so a second Welcome, or a Spawn on a
            // host, is dropped with a warning.
            case MessageKind.Welcome when !IsStarted:
                Join(message.ReadInt());
                break;
            case MessageKind.Spawn when _manager.IsClientOnly:
                Spawn(ref message);
                break;
            case MessageKind.Despawn:
                ReadCopy(ref message)?.Object.Destroy();
                break;
            case MessageKind.Owner:
                // For an unknown id the new owner is not even read; the rest of the message is
                // simply abandoned.
                ReadCopy(ref message)?.OwnerId = message.ReadInt();
                break;
            case MessageKind.Parent:
                Reparent(ref message);
                break;
            case MessageKind.Call:
                ReadCopy(ref message)?.ReceiveCall(ref message, sender: null);
                break;
            default:
                throw new InvalidDataException("It is of no kind that is expected now.");
        }
    }

    private NetworkObject? ReadCopy(ref PacketReader message) => _copies.GetValueOrDefault(message.ReadInt());

    private void Join(int clientId)
    {
        // A negative id throws before the assignment, so the client stays unstarted and can still
        // take a valid Welcome.
        ClientId = clientId >= 0 ? clientId : throw new InvalidDataException("The client id is negative.");
        // Sent after ClientId is set, because the Spawn messages it brings are accepted only once
        // IsStarted is true.
        Send(Writer.Begin(MessageKind.Loaded));
    }

    private void Spawn(ref PacketReader message)
    {
        // The reads here must keep the order of the server's WriteSpawn: id, blueprint, owner,
        // position, rotation, payload.
        var id = message.ReadInt();
        var blueprint = _manager.Blueprints.Find(message.ReadInt());
        var ownerId = message.ReadInt();
        if (blueprint == null || id <= 0 || _copies.ContainsKey(id))
            throw new InvalidDataException($"Object {id} exists already, or its blueprint is unknown.");

        // Copies live under the manager, so that only the server ends them, whatever this peer loads meanwhile.
        var instance = blueprint.Instantiate(message.ReadVector(), message.ReadRotation(), _manager.Transform);
        try
        {
            var copy = instance.Get<NetworkObject>();
            // Attach collects the behaviours that ReadPayload then walks, so it has to come first.
            copy.Attach(_manager, id, ownerId, onServer: false);
            copy.ReadPayload(ref message);
            // Added only after the payload was read whole, and before the behaviours start, so
            // they run with the copy already registered.
            _copies.Add(id, copy);
            copy.StartBehaviours();
        }
        catch (InvalidDataException)
        {
            instance.Destroy();
            throw;
        }
    }

    private void Reparent(ref PacketReader message)
    {
        var copy = ReadCopy(ref message);
        // Id 0 means no parent; as spawned ids are above 0, it finds no copy and gives null.
        var parent = ReadCopy(ref message);
        var pose = Pose.Read(ref message);
        if (copy == null)
            return;

        // Guards against a cycle: if 5 lies under 3, a message that moves 3 under 5 is refused.
        if (parent != null && parent.Transform.IsWithin(copy.Transform))
            throw new InvalidDataException("An object cannot be moved under itself.");

        copy.Transform.SetParent(parent?.Transform ?? _manager.Transform);
        // Set after the parent, since the Pose setter takes the values as local or world depending
        // on the current Parent.
        copy.Pose = pose;
    }
}
