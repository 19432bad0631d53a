namespace Trundle.Engine.Characters;

using Trundle.Engine.Physics.Geometry;

// One physics step of the character: what it wants, and what comes of it.
public sealed partial class CharacterMotor
{
    /// <summary>A jump still works this long after walking off a ledge, in seconds.</summary>
    private const float LedgeGraceSeconds = 0.12f;

    /// <summary>On the ground a steady force gives a drift of the speed that it makes in so many seconds.</summary>
    private const float DriftSeconds = 0.2f;

    /// <summary>Slows a character that was thrown faster than it walks, in metres per second squared.</summary>
    private const float SkidDeceleration = 30;

    private CapsuleMover _mover = null!;
    private Ground _ground;

    protected override void OnPhysicsStep()
    {
        if (!ShouldSteer)
            return;

        var seconds = Runtime.Clock.FixedStep;
        var start = Body.Position;
        var carried = IsGrounded ? _ground.Velocity : Vector3.Zero;
        _mover.Begin(start, (Speed + carried.Length() + JumpImpulse) * seconds);
        Shove(_mover.GetOutOfTheWay());
        if (TryJump())
            Velocity += carried;

        if (IsGrounded)
            Walk(carried, seconds);
        else
            Fall(seconds);

        _pendingAcceleration = Vector3.Zero;
        _jumpBuffer -= seconds;
        _ledgeGrace -= seconds;
        _groundPause -= seconds;
        Body.Advance(new Pose(_mover.Position, Turned(seconds)), (_mover.Position - start) / seconds, Vector3.Zero);
    }

    private void Shove(Vector3 push)
    {
        var direction = push.Normalized();
        var missing = push.Length() - Vector3.Dot(Velocity, direction);
        if (missing <= 0 || direction == Vector3.Zero)
            return;

        Velocity += direction * missing;
        _isCarryingMomentum = true;
    }

    private bool TryJump()
    {
        if (_jumpBuffer <= 0 || _ledgeGrace <= 0)
            return false;

        Velocity = Velocity with { Y = JumpImpulse };
        _jumpBuffer = 0;
        _isRisingFromJump = true;
        LeaveGround();
        return true;
    }

    private void Walk(Vector3 carried, float seconds)
    {
        var wanted = _direction * MaxWalkSpeed + _pendingAcceleration.Horizontal() * DriftSeconds;
        _isCarryingMomentum &= Velocity.Horizontal().Length() > MaxWalkSpeed;
        var rate = _isCarryingMomentum ? SkidDeceleration
            : wanted == Vector3.Zero ? BrakingDeceleration
            : MaxAcceleration;
        var velocity = Vectors.MoveTowards(Velocity.Horizontal(), wanted, rate * seconds);

        if (carried != Vector3.Zero)
            _mover.Carry(carried.Horizontal() * seconds);
        _ground = _mover.Walk(ref velocity, _ground, seconds);
        Velocity = velocity;
        if (_ground.Exists)
        {
            _ledgeGrace = LedgeGraceSeconds + seconds;
            return;
        }
        MovementMode = MovementMode.Falling;
        Velocity += carried;
    }

    private void Fall(float seconds)
    {
        _isRisingFromJump &= Velocity.Y > 0;
        _isCarryingMomentum |= _pendingAcceleration.Horizontal() != Vector3.Zero;
        var gravity = GravityMagnitude * (_isRisingFromJump && !IsJumpHeld ? JumpCutGravityScale : 1);
        var velocity = SteeredInAir(seconds) + _pendingAcceleration * seconds;
        velocity.Y = MathF.Max(velocity.Y + Velocity.Y - gravity * seconds, -MaxFallSpeed);

        _ground = _mover.Fly(ref velocity, _direction, canLand: _groundPause <= 0, seconds);
        Velocity = velocity;
        if (_ground.Exists)
            MovementMode = MovementMode.Walking;

        // Between two steep slopes there is no ground, but there has to be a way out.
        if (_ground.Exists || _mover.IsWedged)
            _ledgeGrace = LedgeGraceSeconds + seconds;
    }

    /// <summary>A jump can be stopped in mid-air; a throw can only be bent, and gains no speed from that.</summary>
    private Vector3 SteeredInAir(float seconds)
    {
        var lateral = Velocity.Horizontal();
        var change = MaxAcceleration * AirControl * seconds;
        return _isCarryingMomentum
            ? (lateral + _direction * change).ClampLength(MathF.Max(lateral.Length(), MaxWalkSpeed))
            : Vectors.MoveTowards(lateral, _direction * MaxWalkSpeed, change);
    }

    private Quaternion Turned(float seconds)
    {
        var rotation = Body.Rotation;
        var facing = _direction.Normalized();
        if (facing == Vector3.Zero)
            facing = rotation.Rotate(Vector3.UnitZ).Horizontal().Normalized();
        return facing == Vector3.Zero
            ? Quaternion.Identity
            : Rotations.RotateTowards(rotation, Rotations.LookRotation(facing), RotationRate * seconds);
    }
}
