/*
 * Bundles a runtime, a UDP transport and a network manager, so that a test can run several peers
 * in one process, one serving and others joining. Every peer registers the same puppet, so an
 * object spawned by the server can be built on the others and looked up there with Twin. Echo
 * sends bytes from a client to the server and back out to the observers, where Heard collects
 * them.
 */
namespace Trundle.Engine.Tests.Networking;

using Trundle.Engine.Animation;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>One runtime with a network manager on UDP over loopback, and one blueprint to spawn.</summary>
internal sealed class Peer : IDisposable
{
    public const string ClipParameter = "Clip";

    private readonly Blueprint _puppet = new("Puppet", BuildPuppet);

    public Peer(int port)
    {
        // Messages has its list already, because property initializers run before the
        // constructor's body.
        Runtime = new Runtime(new RuntimeOptions { LogListener = Messages.Add });
        Transport = new UdpTransport(RuntimeOptions.DefaultAddress, port);
        Network = new SceneObject("Network").Add(new NetworkManager(Transport));
        Network.Blueprints.Add(_puppet);
    }

    public Runtime Runtime { get; }

    public UdpTransport Transport { get; }

    public NetworkManager Network { get; }

    public List<LogEntry> Messages { get; } = [];

    /// <summary>
    /// Built anew on each read from the objects now in the scenes; those without a NetworkObject
    /// give null, which OfType drops.
    /// </summary>
    public List<NetworkObject> Objects =>
        [.. Runtime.Scenes.AllObjects.Select(found => found.Find<NetworkObject>()).OfType<NetworkObject>()];

    /// <summary>
    /// Null while this peer has no object with that Id.
    /// </summary>
    public NetworkObject? Twin(NetworkObject other) => Objects.Find(candidate => candidate.Id == other.Id);

    /// <summary>
    /// For the serving peer. The payload is set before Server.Spawn, so it is there when
    /// WritePayload runs. The owner is looked up among this server's connections by its client id.
    /// </summary>
    public NetworkObject Spawn(Vector3 position = default, Peer? owner = null, int payload = 0)
    {
        Runtime.MakeCurrent();
        var instance = _puppet.Instantiate(position, Quaternion.Identity);
        instance.Get<Echo>().Payload = payload;
        var connection = owner == null ? null : Network.Server.FindConnection(owner.Network.Client.ClientId);
        Network.Server.Spawn(instance.Get<NetworkObject>(), _puppet, connection);
        return instance.Get<NetworkObject>();
    }

    public void Dispose() => Runtime.Dispose();

    private static void BuildPuppet(SceneObject root)
    {
        var controller = new AnimationController(ClipParameter, new Dictionary<int, AnimationClip>());
        root.Add<NetworkObject>();
        root.Add<NetworkPose>();
        root.Add<Echo>();
        root.Add<NetworkAnimator>().SetAnimator(root.Add(new Animator { Controller = controller }), controller);
    }

    /// <summary>The server repeats to everybody what a client shouts.</summary>
    public sealed class Echo : NetworkBehaviour
    {
        public int Payload { get; set; }

        public List<byte[]> Heard { get; } = [];

        public void Shout(byte[] words) => SendToServer(BeginCall(0).WriteBytes(words));

        protected override void WritePayload(PacketWriter payload) => payload.WriteInt(Payload);

        /// <summary>
        /// Must read exactly what WritePayload wrote, in the same order.
        /// </summary>
        protected override void ReadPayload(ref PacketReader payload) => Payload = payload.ReadInt();

        protected override void OnCallFromClient(byte call, ref PacketReader arguments, NetworkConnection sender) =>
            SendToObservers(BeginCall(0).WriteBytes(arguments.ReadBytes()));

        /// <summary>
        /// ToArray gives the list bytes of its own, apart from the packet being read.
        /// </summary>
        protected override void OnCallFromServer(byte call, ref PacketReader arguments) =>
            Heard.Add(arguments.ReadBytes().ToArray());
    }
}
