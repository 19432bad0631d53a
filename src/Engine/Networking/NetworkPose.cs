namespace Trundle.Engine.Networking;

using Trundle.Engine.Networking.Transports;

/// <summary>Sends the object's pose from the peer that controls it, and glides towards it on all others.</summary>
public sealed class NetworkPose : NetworkBehaviour
{
    public const byte PoseCall = 0;
    private const float SendIntervalSeconds = 0.05f;

    // Poses may be lost on the way, so even a resting object repeats its own now and then.
    private const float RepeatIntervalSeconds = 1;
    private const float TeleportDistance = 10;

    private Pose _sent;
    private Pose _from;
    private Pose? _target;
    private int _targetParentId;
    private float _sinceSent;
    private float _sinceReceived;

    protected internal override void OnCallFromClient(byte call, ref PacketReader arguments, NetworkConnection sender)
    {
        if (RequireOwner(sender) && Receive(call, ref arguments))
            SendToObservers(Pack(_target!.Value), Channel.Unreliable, except: sender);
    }

    protected internal override void OnCallFromServer(byte call, ref PacketReader arguments) =>
        Receive(call, ref arguments);

    protected override void OnUpdate()
    {
        if (NetworkObject == null || _target is not { } target)
            return;

        if (NetworkObject.IsController || NetworkObject.ParentId != _targetParentId)
        {
            _target = null;
            return;
        }

        _sinceReceived += Runtime.Clock.UnscaledDeltaTime;
        NetworkObject.Pose = GlideTo(target);
    }

    protected override void OnLateUpdate()
    {
        _sinceSent += Runtime.Clock.UnscaledDeltaTime;
        if (_sinceSent < SendIntervalSeconds || !HasAudience)
            return;

        var pose = NetworkObject!.Pose;
        if (pose == _sent && _sinceSent < RepeatIntervalSeconds)
            return;

        _sent = pose;
        _sinceSent = 0;
        Publish(Pack(pose), Channel.Unreliable);
    }

    private PacketWriter Pack(Pose pose) => pose.WriteTo(BeginCall(PoseCall).WriteInt(NetworkObject!.ParentId));

    private bool Receive(byte call, ref PacketReader arguments)
    {
        if (call != PoseCall)
            throw UnknownCall(call);

        var parentId = arguments.ReadInt();
        var pose = Pose.Read(ref arguments);
        if (parentId != NetworkObject!.ParentId)
        {
            // The owner may move it out from under another object before the server does, and the server may move
            // it before the owner hears; only a parent that nobody could have seen is held against the sender.
            if (NetworkObject.IsOnServer && parentId != 0)
                NetworkObject.Manager!.Server.FindNamed(parentId);

            return false;
        }

        var shown = _target is { } previous && _targetParentId == parentId ? GlideTo(previous) : NetworkObject.Pose;
        _from = Vector3.Distance(shown.Position, pose.Position) < TeleportDistance ? shown : pose;
        _target = pose;
        _targetParentId = parentId;
        _sinceReceived = 0;
        return true;
    }

    // The glide outlasts one interval, so that a late packet does not make the object stop and go.
    private Pose GlideTo(Pose target) =>
        _from.Towards(target, MathF.Min(1, _sinceReceived / (2 * SendIntervalSeconds)));
}
