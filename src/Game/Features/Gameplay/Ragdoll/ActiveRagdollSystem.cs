/*
 * Switches a worn skin between animation and physics. Activate turns the bones physical, switches
 * off the character's own collider and motor, and detaches the skin; Deactivate undoes this in
 * turn and stands the character up where the hips came to rest. RagdollActive records which side
 * an entity is on and keeps each query to the entities it can switch. Standing up also starts the
 * immunity that RagdollImmuneSystem counts down and that the next activation checks.
 */
namespace Features.Gameplay.Ragdoll;

using Features.Framework.Core;
using Features.Gameplay.Character;
using Trundle.Engine.Physics;

/// <summary>Hands a character over to its skeleton, and back again.</summary>
public sealed class ActiveRagdollSystem(RagdollConfig config) : UpdateSystem
{
    private Query _activating = null!;
    private Query _deactivating = null!;
    private Store<Ragdoll> _ragdoll = null!;
    private Store<Character> _character = null!;
    private Store<SceneObjectComp> _sceneObject = null!;
    private Store<ActivateRagdollSelfRequest> _activate = null!;
    private Store<DeactivateRagdollSelfRequest> _deactivate = null!;
    private Store<RagdollActive> _active = null!;
    private Store<RagdollImmune> _immune = null!;
    private Store<RagdollActivatedSelfEvent> _activated = null!;
    private Store<RagdollDeactivatedSelfEvent> _deactivated = null!;

    public override void OnSystemSetup()
    {
        // Leaving out active ragdolls keeps a second request from running the handover again on a
        // skin that is already detached.
        _activating = World.Query().With<Ragdoll>().With<RagdollReady>().With<SceneObjectComp>()
            .With<ActivateRagdollSelfRequest>().Without<RagdollActive>().Without<DestroySelfRequest>().Build();
        _deactivating = World.Query().With<Ragdoll>().With<RagdollReady>().With<SceneObjectComp>()
            .With<RagdollActive>().With<DeactivateRagdollSelfRequest>().Build();
        _ragdoll = World.Store<Ragdoll>();
        _character = World.Store<Character>();
        _sceneObject = World.Store<SceneObjectComp>();
        _activate = World.Store<ActivateRagdollSelfRequest>();
        _deactivate = World.Store<DeactivateRagdollSelfRequest>();
        _active = World.Store<RagdollActive>();
        _immune = World.Store<RagdollImmune>();
        _activated = World.Store<RagdollActivatedSelfEvent>();
        _deactivated = World.Store<RagdollDeactivatedSelfEvent>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _activating)
        {
            var request = _activate.Get(entity);
            // IgnoreImmune lifts only the immunity check; a skin without a wearer is still left
            // alone.
            if (IsWorn(entity) && (request.IgnoreImmune || !_immune.Has(entity)))
                Activate(entity, request);
        }

        foreach (var entity in _deactivating)
        {
            if (IsWorn(entity))
                Deactivate(entity);
            // RagdollFeature does not register this request, so it is taken off here, even if
            // nobody wears the skin. Left on, it would stand the character up again right after
            // its next throw.
            _deactivate.Remove(entity);
        }
    }

    /// <summary>
    /// Both Activate and Deactivate read the wearer's Character, so this check has to come first.
    /// </summary>
    private bool IsWorn(Entity entity) => _character.Has(_ragdoll.Get(entity).Character);

    private void Activate(Entity entity, in ActivateRagdollSelfRequest request)
    {
        var ragdoll = _ragdoll.Get(entity);
        var character = _character.Get(ragdoll.Character);
        var motor = character.character;
        // Read before the motor is switched off, to be passed on to the ball.
        var velocity = motor.Velocity;

        ragdoll.SetBonesPhysical(true);
        // An animator left running would keep posing the bones against the physics.
        ragdoll.animator.Enabled = false;
        ragdoll.animator.DropClips();
        // The character's own collider would otherwise stand in the way of the bones.
        character.collider.Enabled = false;
        motor.Enabled = false;

        // Ball mode needs a ball body; without one the request falls back to the bones.
        if (request.BallMode && ragdoll.ballBody is { } ball)
        {
            // The ball has to stop being kinematic before the impulse, since a kinematic body does
            // not react to forces.
            StartBall(ragdoll, ball, velocity);
            if (request.AddImpulse)
                ball.AddForce(request.Impulse, ForceMode.Impulse);
        }
        else if (request.AddImpulse)
        {
            // Each bone gets the full impulse, so the total grows with the number of bodies: 10
            // bodies and an impulse of 5 make 50.
            foreach (var bone in ragdoll.bodies)
                bone.AddForce(request.Impulse, ForceMode.Impulse);
        }

        // The skin becomes a sibling of the character. MoveToRagdollSystem moves the character to
        // the hips, and a skin still below it would be dragged along.
        _sceneObject.Get(entity).Transform.SetParent(motor.Transform.Parent, keepWorldPose: true);
        _activated.Add(entity);
        _active.Add(entity);
    }

    private void Deactivate(Entity entity)
    {
        var ragdoll = _ragdoll.Get(entity);
        var character = _character.Get(ragdoll.Character);
        // Taken first, because rebinding the animator and moving the skin back both shift the
        // hips.
        var hipsPosition = ragdoll.hipsRoot.Transform.Position;

        ragdoll.SetBonesPhysical(false);
        StowBall(ragdoll);
        ragdoll.animator.Enabled = true;
        ragdoll.animator.Rebind();
        StandUp(character, hipsPosition);

        var skin = _sceneObject.Get(entity).Transform;
        // The skin returns to the character's mesh root, and with its local pose cleared it sits
        // exactly on it.
        skin.SetParent(character.meshRoot.Transform, keepWorldPose: false);
        ResetLocalPose(skin);

        // AddOrGet restarts the full time even if an earlier immunity is still running, as after a
        // throw that ignored it.
        _immune.AddOrGet(entity).Time = config.immuneTime;
        _deactivated.Add(entity);
        _active.Remove(entity);
    }

    /// <summary>
    /// The velocity is set last, once the ball is a moving body that can carry it.
    /// </summary>
    private static void StartBall(in Ragdoll ragdoll, RigidBody ball, Vector3 velocity)
    {
        ball.IsKinematic = false;
        ragdoll.ballCollider?.Enabled = true;
        ragdoll.anchorBody?.IsKinematic = true;
        ball.Velocity = velocity;
    }

    /// <summary>
    /// Brings the ball back to its parent's origin, so that the next throw starts from the body and
    /// not from where the ball last rolled. Rigs without a ball pass through unharmed.
    /// </summary>
    private static void StowBall(in Ragdoll ragdoll)
    {
        ragdoll.ballCollider?.Enabled = false;
        if (ragdoll.ballBody is not { } ball)
            return;

        ball.IsKinematic = true;
        ResetLocalPose(ball.Transform);
    }

    private static void StandUp(in Character character, Vector3 position)
    {
        var motor = character.character;
        character.collider.Enabled = true;
        motor.Enabled = true;
        // Locking X and Z keeps the character from tipping over while it can still turn about the
        // vertical axis.
        motor.Body.LockedAxes = LockedAxes.AboutX | LockedAxes.AboutZ;
        motor.Teleport(position);
        // The character stands up facing the world's default direction, not the one it had before
        // the throw.
        motor.SetRotation(Quaternion.Identity);
    }

    private static void ResetLocalPose(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }
}
