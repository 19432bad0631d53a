namespace Trundle.Engine.Cameras;

using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>
/// Orbits a target, trails it softly, and moves in closer rather than look through an obstacle: in front of a wall at
/// once, past a post only once it has stood in the way for a moment, and then gliding.
/// </summary>
public sealed class FollowCamera : SceneBehaviour
{
    /// <summary>Metres kept free around the camera; more than the corners of the near plane reach.</summary>
    private const float Clearance = 0.3f;

    private const float LowestSweepStart = 2 * Clearance;
    private const float NearestDistance = 0.05f;
    private const float BackOutTime = 0.3f;

    /// <summary>In seconds: a step out of a post's way and back does not send the camera out and in again.</summary>
    private const float BackOutDelay = 0.5f;

    /// <summary>
    /// An obstacle narrower than this across the view, in metres, is a post, a lamp or a trunk rather than a wall: the
    /// camera glides in past it instead of jumping.
    /// </summary>
    private const float SlimWidth = 3.2f;

    /// <summary>A post that crosses the view for less than this, in seconds, as in a step aside, is let be.</summary>
    private const float PastAPostDelay = 0.4f;

    private const float PastAPostTime = 0.2f;

    /// <summary>Gliding in, the camera comes no nearer than this to a post's back, in metres: it hops past.</summary>
    private const float PostApproach = 0.6f;

    /// <summary>
    /// A post or trunk that stands beside the target, nearer it than this share of the camera's distance, is
    /// narrower on the screen than the target, so it can never hide it: the camera looks past it instead of coming in
    /// up to the head. A crown or an awning above the head is not looked past.
    /// </summary>
    private const float LookPastShare = 0.45f;

    /// <summary>
    /// In metres a second: the fastest that the camera comes in past a post, hop included, so that no frame takes it
    /// in by more than about 0.75 m at 60 frames a second and the view is never seen to jump.
    /// </summary>
    public const float PullInSpeed = 45;

    /// <summary>In metres from a post's middle: the lens keeps this far to the side of one just ahead of it.</summary>
    private const float AsideKeep = 0.9f;

    /// <summary>In metres: how far ahead a post starts to swing the lens aside.</summary>
    private const float AsideRamp = 2;

    private readonly TrailingPoint _pivot = new();
    private readonly TrailingPoint _focus = new();
    private readonly Collider[] _touching = new Collider[1];
    private readonly Collider[] _nearby = new Collider[8];
    private float _pulledIn;
    private float _pullSpeed;
    private float _occludedSeconds;
    private float _clearSeconds;

    /// <summary>The slim thing that the lens swings wide of, and to which side of it.</summary>
    private (Collider Thing, float Side)? _passing;

    public required SceneCamera Lens { get; init; }

    public Transform? FollowTarget { get; set; }

    /// <summary>Without one the camera looks at the follow target.</summary>
    public Transform? LookAtTarget { get; set; }

    public Orbit Orbit { get; } = new();

    /// <summary>The layers that the camera keeps in front of.</summary>
    public LayerMask Obstacles { get; init; }

    /// <summary>
    /// Of the obstacles, those that are only a margin round something else: the camera may see through one for a few
    /// frames, so it comes in front of it quickly rather than in one jump.
    /// </summary>
    public LayerMask Margins { get; init; }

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

        var (direction, pulledInBefore) = ((wanted - target) / distance, _pulledIn);
        var free = FreeDistance(target, direction, distance, out var obstacle);
        if (obstacle is not null && free < distance * LookPastShare && IsSlim(obstacle, direction)
            && obstacle.Bounds.Min.Y <= target.Y
            && ExitDistance(obstacle.Bounds.Grown(Clearance), target, direction) is { } exit && exit < distance)
            free = exit + FreeDistance(target + direction * exit, direction, distance - exit, out obstacle);
        var blocked = distance - free;
        if (blocked > _pulledIn && obstacle is not null && IsSlim(obstacle, direction))
            GlideIn(blocked, deltaTime);
        else
            BackOut(blocked, deltaTime);

        var isPost = obstacle is not null && IsSlim(obstacle, direction);
        if (isPost || (obstacle is not null && Margins.Contains(obstacle.Object.Layer)))
            _pulledIn = MathF.Min(_pulledIn, pulledInBefore + PullInSpeed * deltaTime);
        var reach = MathF.Max(distance - _pulledIn, NearestDistance);
        if (reach > free && IsAgainstSomething(target + direction * reach, -direction))
        {
            // In front of a wall at once; past a post or a margin in a few quick frames, as one frame would jump.
            var isGradual = isPost || (obstacle is not null && Margins.Contains(obstacle.Object.Layer));
            _pulledIn = isGradual ? MathF.Min(blocked, pulledInBefore + PullInSpeed * deltaTime) : blocked;
            _pullSpeed = 0;
            reach = MathF.Max(distance - _pulledIn, NearestDistance);
        }

        return StepAside(target + direction * reach, direction);
    }

    /// <summary>
    /// The lens swings wide of a post, lamp or trunk just ahead of it, so that none comes up in front of it and fills
    /// the screen: as much as it takes while one is just ahead, less the farther off it is, and none once it is behind.
    /// It keeps to the side it took for a thing until that thing is out of the way.
    /// </summary>
    private Vector3 StepAside(Vector3 place, Vector3 direction)
    {
        var level = (-direction).Horizontal();
        if (level.LengthSquared() < 1e-4f)
            return place;

        var (across, toward) = (Across(direction), Vector3.Normalize(level));
        var reach = (AsideKeep + AsideRamp) / 2;
        var count = Runtime.Physics.OverlapSphere(
            place + toward * (AsideRamp / 2), MathF.Sqrt(reach * reach + AsideKeep * AsideKeep), _nearby, Obstacles);
        var (push, side, passing) = (0f, 1f, (Collider?)null);
        for (var i = 0; i < count; i++)
        {
            var (thing, height) = (_nearby[i], place.Y);
            var bounds = thing.Bounds;
            if (!IsSlim(thing, direction) || bounds.Min.Y > height + AsideKeep || bounds.Max.Y < height - AsideKeep)
                continue;

            var axis = bounds.Centre - place;
            var (ahead, aside) = (Vector3.Dot(axis, toward), Vector3.Dot(axis, across));
            var share = ahead >= 0
                ? Math.Clamp((AsideKeep + AsideRamp - ahead) / AsideRamp, 0, 1)
                : Math.Clamp(1 + (ahead / AsideKeep), 0, 1);
            var way = _passing?.Thing == thing ? _passing.Value.Side : aside > 0 ? -1 : 1;
            var needed = (AsideKeep * share) + (way * aside);
            if (needed > push)
                (push, side, passing) = (needed, way, thing);
        }

        _passing = passing is null ? null : (passing, side);
        if (push <= 0)
            return place;

        // Not into a wall beside it: as far as the way is clear.
        var sideways = across * side;
        if (Runtime.Physics.SphereCast(place, Clearance, sideways, push, out var hit, Obstacles))
            push = hit.Distance;
        return place + (sideways * push);
    }

    private static Vector3 Across(Vector3 direction)
    {
        var across = Vector3.Cross(Vector3.UnitY, direction);
        return across == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(across);
    }

    /// <summary>At once in front of a wall, and out again only once the view has been clear for a moment.</summary>
    private void BackOut(float blocked, float deltaTime)
    {
        (_pullSpeed, _occludedSeconds) = (0, 0);
        _clearSeconds = blocked < _pulledIn ? _clearSeconds + deltaTime : 0;
        if (blocked >= _pulledIn || _clearSeconds >= BackOutDelay)
            _pulledIn = MathF.Max(blocked, _pulledIn * MathF.Exp(-deltaTime / BackOutTime));
    }

    private void GlideIn(float blocked, float deltaTime)
    {
        _clearSeconds = 0;
        _occludedSeconds += deltaTime;
        if (_occludedSeconds < PastAPostDelay)
            return;

        var pulledIn = Scalar.Spring(_pulledIn, blocked, ref _pullSpeed, PastAPostTime, deltaTime);
        _pulledIn = MathF.Min(pulledIn, _pulledIn + PullInSpeed * deltaTime);
        _pullSpeed = MathF.Min(_pullSpeed, PullInSpeed);
    }

    /// <summary>Boxes are measured as they are turned, anything else by its bounds.</summary>
    private static bool IsSlim(Collider obstacle, Vector3 direction)
    {
        var across = Vector3.Cross(Vector3.UnitY, direction).Normalized();
        if (across == Vector3.Zero)
            return false;

        if (obstacle is not BoxCollider box)
        {
            var size = obstacle.Bounds.Size;
            return MathF.Abs(across.X) * size.X + MathF.Abs(across.Z) * size.Z < SlimWidth;
        }

        var (rotation, sides) = (box.Transform.Rotation, Vector3.Abs(box.Size * box.Transform.WorldScale));
        var width = (MathF.Abs(Vector3.Dot(rotation.Rotate(Vector3.UnitX), across)) * sides.X)
            + (MathF.Abs(Vector3.Dot(rotation.Rotate(Vector3.UnitY), across)) * sides.Y)
            + (MathF.Abs(Vector3.Dot(rotation.Rotate(Vector3.UnitZ), across)) * sides.Z);
        return width < SlimWidth;
    }

    /// <summary>Where a line from a point leaves a box, if it meets it at all.</summary>
    private static float? ExitDistance(Bounds box, Vector3 from, Vector3 direction)
    {
        var (enter, exit) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step) = (from[axis], direction[axis]);
            var (low, high) = (box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                    return null;
                continue;
            }

            var (near, far) = ((low - start) / step, (high - start) / step);
            (enter, exit) = (MathF.Max(enter, MathF.Min(near, far)), MathF.Min(exit, MathF.Max(near, far)));
        }

        return enter <= exit ? exit : null;
    }

    /// <summary>In something, or so close behind it that it would fill the screen.</summary>
    private bool IsAgainstSomething(Vector3 place, Vector3 towardTarget)
    {
        var physics = Runtime.Physics;
        return physics.OverlapSphere(place, Clearance, _touching, Obstacles) > 0
            || physics.SphereCast(place, Clearance, towardTarget, PostApproach, out _, Obstacles);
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
    private float FreeDistance(Vector3 from, Vector3 direction, float distance, out Collider? obstacle)
    {
        var physics = Runtime.Physics;
        obstacle = null;
        if (physics.SphereCast(from, Clearance, direction, distance, out var hit, Obstacles))
            (distance, obstacle) = (hit.Distance, hit.Collider);
        if (!physics.Raycast(from, direction, distance, out hit, Obstacles))
            return distance;

        obstacle = hit.Collider;
        return hit.Distance - Clearance;
    }
}
