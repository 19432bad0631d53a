namespace Trundle.Engine.Characters;

using Trundle.Engine.Physics;

/// <summary>
/// Walks, jumps and falls with the capsule and the rigid body of its object, once in each physics step. While it is
/// disabled, paused or in neither of its two modes, the body simply follows the transform.
/// </summary>
public sealed partial class CharacterMotor : SceneBehaviour
{
    /// <summary>A jump pressed this long before landing, in seconds, still happens.</summary>
    private const float JumpBufferSeconds = 0.12f;

    private Vector3 _direction;
    private Vector3 _pendingAcceleration;
    private float _jumpBuffer;
    private float _ledgeGrace;
    private float _groundPause;
    private bool _isRisingFromJump;
    private bool _isCarryingMomentum;

    /// <summary>In metres per second.</summary>
    public float MaxWalkSpeed { get; set; } = 7;

    /// <summary>On the ground, in metres per second squared.</summary>
    public float MaxAcceleration { get; set; } = 55;

    /// <summary>On the ground without a direction, in metres per second squared.</summary>
    public float BrakingDeceleration { get; set; } = 65;

    /// <summary>The share of its acceleration that the character has in the air.</summary>
    public float AirControl { get; set; } = 0.45f;

    /// <summary>The upward speed at the start of a jump, in metres per second.</summary>
    public float JumpImpulse { get; set; } = 9;

    /// <summary>How much harder gravity pulls once a rising jump is let go of; at 1 all jumps are alike.</summary>
    public float JumpCutGravityScale { get; set; } = 2.5f;

    /// <summary>In metres per second squared.</summary>
    public float GravityMagnitude { get; set; } = 24;

    public Vector3 GravityDirection => -Vector3.UnitY;


    /// <summary>In metres per second.</summary>
    public float MaxFallSpeed { get; set; } = 40;

    /// <summary>How fast the character turns to face its way, in degrees per second.</summary>
    public float RotationRate { get; set; } = 780;

    /// <summary>The steepest ground that can be walked on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 48;

    /// <summary>The highest ledge that is walked up without a jump, in metres.</summary>
    public float StepHeight { get; set; } = 0.45f;

    public RigidBody Body => field ??= Object.Get<RigidBody>();

    public CapsuleCollider Collider => field ??= Object.Get<CapsuleCollider>();

    public MovementMode MovementMode { get; private set; } = MovementMode.Walking;

    /// <summary>The character's own, without that of the ground under it. A disabled motor keeps its last.</summary>
    public Vector3 Velocity { get; private set; }

    public float Speed => Velocity.Length();

    public Vector3 Position => Body.Position;

    public bool IsGrounded => MovementMode == MovementMode.Walking && ShouldSteer;

    public bool IsJumpHeld { get; private set; }

    public bool IsPaused { get; private set; }

    private bool ShouldSteer => IsRunning && !IsPaused && MovementMode is MovementMode.Walking or MovementMode.Falling;

    /// <summary>Where to walk, in world space. A length below 1 walks slower; one above it is no faster.</summary>
    public void SetMovementDirection(Vector3 direction) =>
        _direction = direction.IsFinite() ? direction.Horizontal().ClampLength(1) : Vector3.Zero;

    /// <summary>Presses the jump button. The press waits for a physics step, however soon it is let go of.</summary>
    public void Jump()
    {
        IsJumpHeld = true;
        _jumpBuffer = JumpBufferSeconds;
    }

    /// <summary>Lets go of the jump button, which ends a rising jump early.</summary>
    public void StopJumping() => IsJumpHeld = false;

    /// <summary>Adds a velocity; with an override that part of it replaces the character's own instead.</summary>
    public void Launch(Vector3 velocity, bool overrideVertical = false, bool overrideLateral = false)
    {
        var kept = Velocity * new Vector3(overrideLateral ? 0 : 1, overrideVertical ? 0 : 1, overrideLateral ? 0 : 1);
        Velocity = kept + velocity;
        _isRisingFromJump = false;
        _isCarryingMomentum |= velocity.Horizontal().LengthSquared() > 0.01f;
        if (velocity.Y > 0)
            LeaveGround();
    }

    /// <summary>Keeps the character from holding on to the ground, so that a force can lift it.</summary>
    public void PauseGroundConstraint(float seconds = 0.1f)
    {
        _groundPause = MathF.Max(_groundPause, seconds);
        LeaveGround();
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (mode.IsInstant())
            Launch(mode.PerUnitMass(force, Body.Mass));
        else if (ShouldSteer)
            _pendingAcceleration += mode.PerUnitMass(force, Body.Mass);
    }

    public void SetMovementMode(MovementMode mode)
    {
        MovementMode = mode;
        if (mode == MovementMode.None)
            ClearMotion();
        RefreshSteering();
    }

    /// <summary>Stops the simulation and forgets all motion. Triggers go on noticing the character.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Goes on from a standstill.</summary>
    public void Resume() => SetPaused(false);

    /// <summary>Puts the feet at a place without passing through anything, and ends a fall.</summary>
    public void Teleport(Vector3 position)
    {
        Body.Teleport(position, Body.Rotation);
        Velocity = Velocity.Horizontal();
        _ground = default;
    }

    public void SetRotation(Quaternion rotation) => Body.Teleport(Position, rotation);

    protected override void OnWake()
    {
        _mover = new CapsuleMover(this, Runtime.Physics);
        Body.IsKinematic = true;
        Body.IsCharacter = true;
    }

    protected override void OnEnabled()
    {
        ClearMotion();
        RefreshSteering();
    }

    protected override void OnDisabled() => RefreshSteering();

    private void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        ClearMotion();
        RefreshSteering();
    }

    private void RefreshSteering()
    {
        if (Object is not null && Body.IsSteered != ShouldSteer)
            Body.IsSteered = ShouldSteer;
    }

    private void ClearMotion()
    {
        Velocity = _direction = _pendingAcceleration = Vector3.Zero;
        _jumpBuffer = _ledgeGrace = _groundPause = 0;
        IsJumpHeld = _isRisingFromJump = _isCarryingMomentum = false;
        _ground = default;
    }

    private void LeaveGround()
    {
        _ledgeGrace = 0;
        if (MovementMode == MovementMode.Walking)
            MovementMode = MovementMode.Falling;
    }
}
