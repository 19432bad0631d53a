namespace Features.Gameplay.Ragdoll;

using Trundle.Engine.Animation;
using Trundle.Engine.Physics;

/// <summary>The physical skeleton of a skin, on the skin's entity.</summary>
public struct Ragdoll
{
    public Animator animator;

    /// <summary>The hips bone, whose position counts as the ragdoll's.</summary>
    public SceneObject hipsRoot;

    public SceneObject rigRoot;
    public Collider[] colliders;
    public RigidBody[] bodies;

    /// <summary>Who wears the skin. A skin on a stand has nobody.</summary>
    public Entity Character;

    public Collider? ballCollider;
    public RigidBody? ballBody;

    /// <summary>Made kinematic when ball mode starts.</summary>
    public RigidBody? anchorBody;
}

public sealed class RagdollProvider : Provider<Ragdoll>;

/// <summary>On a character: its skin's ragdoll, which is dead while the skin is being changed.</summary>
public struct RagdollOwner
{
    public Entity Ragdoll;
}

/// <summary>The rig has been put into its animated state once.</summary>
public struct RagdollReady;

/// <summary>The skeleton is physical now.</summary>
public struct RagdollActive;

/// <summary>A ragdoll that has just stood up cannot be thrown again for this many seconds.</summary>
public struct RagdollImmune
{
    public float Time;
}

/// <summary>Placed on a ragdoll to throw its character.</summary>
public struct ActivateRagdollSelfRequest
{
    public Vector3 Impulse;
    public bool AddImpulse;
    public bool IgnoreImmune;

    /// <summary>The impulse and the character's velocity go to the ball, not to the bones.</summary>
    public bool BallMode;
}

/// <summary>Placed on a ragdoll to stand its character up. It waits there until the ragdoll is active.</summary>
public struct DeactivateRagdollSelfRequest;

public struct RagdollActivatedSelfEvent;

public struct RagdollDeactivatedSelfEvent;

/// <summary>A ragdoll hit something.</summary>
public struct RagdollCollisionEvent
{
    public Vector3 Position;
    public Vector3 RelativeVelocity;
}

/// <summary>A zone that throws whoever enters it.</summary>
public struct RagdollTrigger;

public sealed class RagdollTriggerProvider : Provider<RagdollTrigger>;
