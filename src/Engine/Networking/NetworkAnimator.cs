/*
 * In each late update, the peer that controls the object samples its animator and publishes the
 * sample if it differs enough from the kept state, while other peers apply their kept state to
 * theirs. A client's call goes to the server, which checks the owner, keeps the state and relays
 * it. The spawn payload carries the same state. Nothing is sampled or applied before the object is
 * spawned and SetAnimator has been called.
 */
namespace Trundle.Engine.Networking;

using Trundle.Engine.Animation;
using Trundle.Engine.Networking.Transports;

/// <summary>Copies an animator's parameter and speed from the peer that controls the object to all others.</summary>
public sealed class NetworkAnimator : NetworkBehaviour
{
    public const byte StateCall = 0;
    private const float MaxSpeed = 10;

    // A run's speed drifts a little in every frame; only a visible difference is worth a message.
    private const float SpeedTolerance = 0.05f;

    private Animator? _animator;
    private string _parameter = "";
    private State _state = new(0, 1);

    /// <summary>May be called again whenever the object gets another animator.</summary>
    public void SetAnimator(Animator animator, AnimationController controller)
    {
        _animator = animator;
        _parameter = controller.Parameter;
    }

    protected internal override void WritePayload(PacketWriter payload) => _state.WriteTo(payload);

    protected internal override void ReadPayload(ref PacketReader payload) => _state = State.Read(ref payload);

    protected internal override void OnCallFromClient(byte call, ref PacketReader arguments, NetworkConnection sender)
    {
        if (!RequireOwner(sender))
            return;

        OnCallFromServer(call, ref arguments);
        // Relays the state as read, with its speed clamped, not the client's own bytes.
        SendToObservers(_state.WriteTo(BeginCall(StateCall)), except: sender);
    }

    protected internal override void OnCallFromServer(byte call, ref PacketReader arguments) =>
        _state = call == StateCall ? State.Read(ref arguments) : throw UnknownCall(call);

    protected override void OnLateUpdate()
    {
        if (NetworkObject == null || _animator is not { IsDestroyed: false })
            return;

        if (NetworkObject.IsController)
        {
            Send(new State(_animator.GetParameter(_parameter), _animator.Speed));
            return;
        }

        _animator.SetParameter(_parameter, _state.Value);
        _animator.Speed = _state.Speed;
    }

    private void Send(State current)
    {
        // Compares with the kept speed, not the last frame's, so slow drift adds up: after 1, 1.03
        // is held back but 1.06 goes out.
        if (current.Value == _state.Value && MathF.Abs(current.Speed - _state.Speed) < SpeedTolerance)
            return;

        // Kept even without an audience, since WritePayload hands it to clients that the object
        // appears on later.
        _state = current;
        if (HasAudience)
            Publish(current.WriteTo(BeginCall(StateCall)), Channel.Reliable);
    }

    private readonly record struct State(int Value, float Speed)
    {
        /// <summary>
        /// Reads in the order of WriteTo; a speed of 12 becomes 10, and -1 becomes 0.
        /// </summary>
        public static State Read(ref PacketReader message) =>
            new(message.ReadInt(), Math.Clamp(message.ReadFloat(), 0, MaxSpeed));

        public PacketWriter WriteTo(PacketWriter message) => message.WriteInt(Value).WriteFloat(Speed);
    }
}
