/*
 * Goes through the staying events, keeps those whose sender is a Pusher zone, and applies the
 * zone's wind to what is inside. Characters are pushed through their motor with some extra
 * acceleration, ragdoll bones through their body with the plain wind. The push is repeated on each
 * tick that has such an event.
 */
namespace Features.Gameplay.Bouncing;

using Features.Framework.Physics;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Trundle.Engine.Characters;
using Trundle.Engine.Physics;

/// <summary>Blows on the characters and the ragdoll bones that stay in a wind zone.</summary>
public sealed class PusherSystem : UpdateSystem
{
    private const float LiftOffSeconds = 0.1f;

    /// <summary>Added for characters, so that even a breeze tells against the grip of their feet.</summary>
    private const float ExtraAcceleration = 10;

    private Query _stays = null!;
    private Store<TriggerStayingEvent> _stay = null!;
    private Store<Pusher> _pusher = null!;
    private Store<Character> _character = null!;
    private Store<RagdollActive> _ragdollActive = null!;

    public override void OnSystemSetup()
    {
        _stays = World.Query().With<TriggerStayingEvent>().Build();
        _stay = World.Store<TriggerStayingEvent>();
        _pusher = World.Store<Pusher>();
        _character = World.Store<Character>();
        _ragdollActive = World.Store<RagdollActive>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _stays)
        {
            ref var stay = ref _stay.Get(entity);
            if (!_pusher.Has(stay.SenderEntity))
                continue;

            var wind = _pusher.Get(stay.SenderEntity).WindDirection;
            if (_character.Has(stay.ColliderEntity))
                Push(_character.Get(stay.ColliderEntity).character, wind);
            else if (_ragdollActive.Has(stay.ColliderEntity))
                stay.Collider.Body?.AddForce(wind, ForceMode.Acceleration);
        }
    }

    private static void Push(CharacterMotor motor, Vector3 wind)
    {
        // The part of the wind that acts against gravity. With gravity pointing down, a wind of
        // (3, 12, 0) gives a lift of 12, and a level wind gives 0.
        var lift = -Vector3.Dot(motor.GravityDirection, wind);
        // A walking character is released from the ground only when the wind outweighs gravity; a
        // weaker one pushes it along the floor.
        if (motor.MovementMode == MovementMode.Walking && lift > motor.GravityMagnitude)
            motor.PauseGroundConstraint(LiftOffSeconds);

        // The extra keeps the wind's direction: (5, 0, 0) becomes (15, 0, 0).
        motor.AddForce(wind + wind.Normalized() * ExtraAcceleration, ForceMode.Acceleration);
    }
}
