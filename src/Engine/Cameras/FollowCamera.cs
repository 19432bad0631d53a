namespace Trundle.Engine.Cameras;

using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>Orbits a target, trails it softly, and moves in closer rather than look through an obstacle.</summary>
public sealed class FollowCamera : SceneBehaviour
{
    /// <summary>Metres kept free around the camera; more than the corners of the near plane reach.</summary>
    private const float Clearance = 0.3f;

    private const float LowestSweepStart = 2 * Clearance;
    private const float NearestDistance = 0.05f;
    private const float BackOutTime = 0.3f;

    private readonly TrailingPoint _pivot = new();
    private readonly TrailingPoint _focus = new();
    private float _pulledIn;

    public required SceneCamera Lens { get; init; }

    public Transform? FollowTarget { get; set; }

    /// <summary>Without one the camera looks at the follow target.</summary>
    public Transform? LookAtTarget { get; set; }

    public Orbit Orbit { get; } = new();

    /// <summary>The layers that the camera keeps in front of.</summary>
    public LayerMask Obstacles { get; init; }

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView
    {
        get => Lens.FieldOfView;
        set => Lens.FieldOfView = value;
    }

    internal void Follow(float deltaTime)
    {
        Orbit.Horizontal.KeepInRange();
        Orbit.Vertical.KeepInRange();
        if (FollowTarget is not { Object.IsDestroyed: false } target)
            return;

        var lookAt = LookAtTarget is { Object.IsDestroyed: false } ? LookAtTarget : target;
        var place = Surfaced(target);
        var wanted = _pivot.Trail(place, deltaTime) - Orbit.ViewDirection * Orbit.Radius;
        var focus = _focus.Trail(Surfaced(lookAt), deltaTime);

        Transform.Position = KeepClear(AboveGround(place), wanted, deltaTime);
        Transform.Rotation = Rotations.LookRotation(focus - wanted);
    }

    protected override void OnEnabled() => Runtime.Module<CameraModule>().Add(this);

    protected override void OnDisabled() => Runtime.Module<CameraModule>().Remove(this);

    /// <summary>Sweeps from the target itself, because the trailing pivot may cut a corner through a wall.</summary>
    private Vector3 KeepClear(Vector3 target, Vector3 wanted, float deltaTime)
    {
        var distance = Vector3.Distance(target, wanted);
        if (distance <= NearestDistance)
            return wanted;

        var direction = (wanted - target) / distance;
        var blocked = distance - FreeDistance(target, direction, distance);
        _pulledIn = MathF.Max(blocked, _pulledIn * MathF.Exp(-deltaTime / BackOutTime));
        return target + direction * MathF.Max(distance - _pulledIn, NearestDistance);
    }

    /// <summary>A target on something that lies upside down can poke through the ground; it counts as above.</summary>
    private Vector3 Surfaced(Transform target)
    {
        var place = target.Position;
        var drop = (target.Parent?.Position.Y ?? place.Y) - place.Y;
        var top = place + Vector3.UnitY * drop;
        return drop > 0 && Runtime.Physics.Raycast(top, -Vector3.UnitY, drop, out var ground, Obstacles)
            ? top + Vector3.UnitY * (LowestSweepStart - ground.Distance)
            : place;
    }

    /// <summary>A sweep ignores what it starts in, so for a target that lies on the ground it starts higher.</summary>
    private Vector3 AboveGround(Vector3 target) =>
        Runtime.Physics.Raycast(target, -Vector3.UnitY, LowestSweepStart, out var ground, Obstacles)
            ? target + Vector3.UnitY * (LowestSweepStart - ground.Distance)
            : target;

    /// <summary>The ray finds a wall that the target leans on, which the sphere starts in.</summary>
    private float FreeDistance(Vector3 from, Vector3 direction, float distance)
    {
        var physics = Runtime.Physics;
        if (physics.SphereCast(from, Clearance, direction, distance, out var hit, Obstacles))
            distance = hit.Distance;
        return physics.Raycast(from, direction, distance, out hit, Obstacles) ? hit.Distance - Clearance : distance;
    }
}
