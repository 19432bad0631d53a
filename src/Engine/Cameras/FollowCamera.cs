namespace Trundle.Engine.Cameras;

using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>
/// Orbits a target, trails it softly, and moves in closer rather than look through an obstacle: in front of a wall at
/// once, past a post only once it has stood in the way for a moment, and then gliding, quickly through the post.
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

    /// <summary>
    /// Gliding in, the camera comes no nearer than this to a post's back, in metres: from there it goes on past the
    /// post at <see cref="PastAPostSpeed"/>.
    /// </summary>
    private const float PostApproach = 0.6f;

    /// <summary>
    /// In metres a second: so quickly that the post is in front of the lens for a frame or two at most, and so slowly
    /// that no frame at 60 a second moves it by more than 0.75 m, which the eye would take for a jump.
    /// </summary>
    private const float PastAPostSpeed = 45;

    /// <summary>
    /// In metres from the target: the camera does not come in front of a post or a margin nearer than this, as it
    /// would then be in the target's head. It looks past it, which hides no more than the post's own width. A crown
    /// or an awning above the head would hide all of the target, and is not looked past.
    /// </summary>
    private const float LookPastWithin = 0.7f;

    /// <summary>In metres from the target: nearer, the lens shows the inside of its head, or only its hat.</summary>
    private const float LeastRoom = 1.5f;

    /// <summary>In metres: a way round with this much room, or the whole radius, shows the target whole.</summary>
    private const float RoomEnough = 3;

    /// <summary>In metres from the target: nearer, the lens is in its head.</summary>
    private const float HeadRoom = 0.6f;

    private const int NoDetour = -1;

    /// <summary>In metres from a post: nearer, one as slim as a gantry's fills a third of the lens or more.</summary>
    private const float FillsWithin = 0.65f;

    /// <summary>
    /// A pass is planned only along a line that turned less than this in a frame, about 3 degrees: a view that swings
    /// past a post is not a pass through it.
    /// </summary>
    private const float SteadyCosine = 0.9986f;

    /// <summary>A pass is planned this many of its frames ahead.</summary>
    private const int PassPlanSteps = 4;

    /// <summary>
    /// In metres: a pass through a post may take a step this long, rather than show the post filling the lens in two
    /// frames running.
    /// </summary>
    private const float LongestPassStep = 0.95f;

    /// <summary>Ways round a view blocked at the target, in degrees of pitch and yaw, nearest first.</summary>
    private static readonly Vector2[] Detours =
        [new(20, 0), new(40, 0), new(60, 0), new(20, 45), new(20, -45), new(20, 90), new(20, -90), new(20, 135),
            new(20, -135), new(20, 180)];

    private readonly TrailingPoint _pivot = new();
    private readonly TrailingPoint _focus = new();
    private readonly Collider[] _touching = new Collider[1];
    private float _pulledIn;
    private float _pullSpeed;
    private float _occludedSeconds;
    private float _clearSeconds;
    private int _detour = NoDetour;
    private Collider? _blocker;
    private Vector3 _lastDirection;

    public required SceneCamera Lens { get; init; }

    public Transform? FollowTarget { get; set; }

    /// <summary>Without one the camera looks at the follow target.</summary>
    public Transform? LookAtTarget { get; set; }

    public Orbit Orbit { get; } = new();

    /// <summary>The layers that the camera keeps in front of.</summary>
    public LayerMask Obstacles { get; init; }

    /// <summary>
    /// Of the obstacles, those that are only a margin round something smaller, such as a post or a board: the lens
    /// may pass through one in a few frames.
    /// </summary>
    public LayerMask Margins { get; init; }

    /// <summary>
    /// Of the obstacles, those that hide all that is behind them however narrow they are, such as leaves: the camera
    /// comes in front of one at once, as of a wall, and never looks past it.
    /// </summary>
    public LayerMask Covers { get; init; }

    private LayerMask Solids => new(Obstacles.Bits & ~Margins.Bits);

    /// <summary>Raised once the camera has moved in a frame, for what is placed by where things are seen.</summary>
    public event Action? Moved;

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

        var from = AboveGround(place);
        var position = KeepClear(from, wanted, deltaTime);
        var isClose = Vector3.Distance(from, position) < LeastRoom && Orbit.Radius > LeastRoom;
        if (isClose && IsCramped)
            (wanted, position) = Detour(from, wanted - from) ?? (wanted, position);
        else
            _detour = NoDetour;

        Transform.Position = position;
        Transform.Rotation = Rotations.LookRotation(focus - wanted);
        Moved?.Invoke();
    }

    /// <summary>
    /// Where the view is blocked so close to the target that the lens would be in its head, as with one whose back
    /// is to a wall or a board, it looks from higher up or from another side instead: the nearest way round with room
    /// enough, or else the roomiest, and the same one for as long as it has room, so that the view does not flit
    /// between two.
    /// </summary>
    /// <summary>
    /// By a wall or a cover that blocks the view now. A margin only keeps the lens off a post, which the camera
    /// passes, and a camera that holds in for a moment after the view has cleared backs out of the head at once.
    /// </summary>
    private bool IsCramped => _blocker is not null && !Margins.Contains(_blocker.Object.Layer);

    private (Vector3 Wanted, Vector3 Position)? Detour(Vector3 from, Vector3 offset)
    {
        var room = MathF.Min(offset.Length(), RoomEnough);
        if (_detour != NoDetour && Around(from, offset, Detours[_detour]) is { Room: var kept } found && kept >= room)
            return (found.Wanted, found.Position);

        var (best, most) = (NoDetour, LeastRoom);
        for (var each = 0; each < Detours.Length && most < room; each++)
        {
            if (Around(from, offset, Detours[each]) is { Room: var free } && free > most)
                (best, most) = (each, free);
        }

        _detour = best;
        return best == NoDetour ? null : Around(from, offset, Detours[best]) is { } chosen
            ? (chosen.Wanted, chosen.Position)
            : null;
    }

    private (Vector3 Wanted, Vector3 Position, float Room)? Around(Vector3 from, Vector3 offset, Vector2 turn)
    {
        var pitch = MathF.Min(Orbit.Vertical.Value + turn.X, Orbit.Vertical.Max);
        var view = Rotations.Euler(new Vector3(pitch, Orbit.Horizontal.Value + turn.Y, 0)).Rotate(Vector3.UnitZ);
        var radius = offset.Length();
        var free = FreeDistance(from, -view, radius, out _);
        return free >= LeastRoom ? (from - view * radius, from - view * free, free) : null;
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
        var isSteady = Vector3.Dot(direction, _lastDirection) >= SteadyCosine;
        _lastDirection = direction;
        var free = FreeDistance(target, direction, distance, out var obstacle);
        if (free < LookPastWithin && obstacle is not null && IsPost(obstacle, direction)
            && obstacle.Bounds.Min.Y <= target.Y
            && obstacle.Bounds.Grown(Clearance).Crossing(target, direction) is { Exit: var exit } && exit < distance)
            free = exit + FreeDistance(target + direction * exit, direction, distance - exit, out obstacle);
        var blocked = distance - free;
        _blocker = blocked > 0 ? obstacle : null;
        if (blocked > _pulledIn && obstacle is not null && IsSlim(obstacle, direction))
            GlideIn(blocked, deltaTime);
        else
            BackOut(blocked, distance, deltaTime);

        // A margin, however wide, only keeps the lens off what it surrounds: in front of it in a few quick frames.
        var lens = target + direction * (distance - pulledInBefore);
        if (obstacle is not null && Margins.Contains(obstacle.Object.Layer))
            _pulledIn = MathF.Min(_pulledIn, SteppedIn());

        var reach = MathF.Max(distance - _pulledIn, NearestDistance);
        if (AgainstWhat(target + direction * reach, -direction) is { } against)
        {
            // In front of a wall at once; past a post or a margin in a few quick frames, in or out, as one jump or a
            // slow pass would show it filling the screen.
            var isPost = IsPost(against, direction);
            if (reach > free)
                _pulledIn = isPost ? MathF.Min(blocked, SteppedIn()) : blocked;
            else if (isPost)
                _pulledIn = MathF.Max(blocked, MathF.Min(_pulledIn, SteppedOut()));
            if (reach > free || isPost)
                (_pullSpeed, reach) = (0, MathF.Max(distance - _pulledIn, NearestDistance));
        }

        return target + direction * reach;

        float SteppedIn() => pulledInBefore + PassStep(lens, -direction, isComingIn: true, isSteady, deltaTime);

        float SteppedOut() => pulledInBefore - PassStep(lens, direction, isComingIn: false, isSteady, deltaTime);
    }

    /// <summary>
    /// How far the lens goes this frame on its way through a margin or past a post: at most
    /// <see cref="PastAPostSpeed"/> until the next post on its way, whose last frames it plans so that the post fills
    /// the lens in one of them at most.
    /// </summary>
    private float PassStep(Vector3 lens, Vector3 way, bool isComingIn, bool isSteady, float deltaTime)
    {
        var (physics, step) = (Runtime.Physics, PastAPostSpeed * deltaTime);
        if (step <= 0 || !isSteady)
            return step;

        // Backing out, the post is behind the lens until it is reached; then whole steps carry the lens out past it.
        if (!isComingIn)
        {
            return physics.SphereCast(lens, Clearance, way, PassPlanSteps * step, out var behind, Solids)
                && IsSlim(behind.Collider, way) && behind.Distance > NearestDistance
                ? behind.Distance / MathF.Ceiling(behind.Distance / step)
                : step;
        }

        // Coming in through a post or close by it, the frame before the one that lands past it must lie farther back
        // than where the post would fill the lens, so the last two steps together span all that.
        var post = physics.OverlapSphere(lens, FillsWithin, _touching, Solids) > 0 ? _touching[0]
            : physics.SphereCast(lens, FillsWithin, way, PassPlanSteps * step, out var ahead, Solids) ? ahead.Collider
            : null;
        if (post is null || !IsSlim(post, way))
            return step;
        if (post.Bounds.Grown(FillsWithin).Crossing(lens, way) is not { } crossing)
            return step;

        var (through, filling) = (crossing.Exit, crossing.Exit - crossing.Enter);
        if (filling > 2 * LongestPassStep)
            return through / MathF.Ceiling(through / step);

        // Within two long steps of being through, it takes them; from farther, it steps to where they start.
        if (through < filling)
            return through / MathF.Ceiling(through / LongestPassStep);
        if (through <= 2 * LongestPassStep)
            return through / 2;
        return through - MathF.Max(through - step, (filling + (2 * LongestPassStep)) / 2);
    }

    /// <summary>
    /// At once in front of a wall, and out again only once the view has been clear for a moment; but at once from so
    /// near the target that it fills the view, and out of its head by a step shorter than the eye takes for a jump.
    /// </summary>
    private void BackOut(float blocked, float distance, float deltaTime)
    {
        (_pullSpeed, _occludedSeconds) = (0, 0);
        _clearSeconds = blocked < _pulledIn ? _clearSeconds + deltaTime : 0;
        var room = distance - _pulledIn;
        if (blocked >= _pulledIn || _clearSeconds >= BackOutDelay || room < LeastRoom)
            _pulledIn = MathF.Max(blocked, _pulledIn * MathF.Exp(-deltaTime / BackOutTime));
        if (room < HeadRoom)
            _pulledIn = MathF.Max(blocked, MathF.Min(_pulledIn, distance - HeadRoom));
    }

    private void GlideIn(float blocked, float deltaTime)
    {
        _clearSeconds = 0;
        _occludedSeconds += deltaTime;
        if (_occludedSeconds >= PastAPostDelay)
            _pulledIn = Scalar.Spring(_pulledIn, blocked, ref _pullSpeed, PastAPostTime, deltaTime);
    }

    /// <summary>A post, a lamp or a trunk, or the margin round one or round a board.</summary>
    private bool IsPost(Collider obstacle, Vector3 direction) =>
        IsSlim(obstacle, direction) || Margins.Contains(obstacle.Object.Layer);

    /// <summary>Boxes are measured as they are turned, anything else by its bounds.</summary>
    private bool IsSlim(Collider obstacle, Vector3 direction)
    {
        if (Covers.Contains(obstacle.Object.Layer))
            return false;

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

    /// <summary>What the place is in, or so close behind that it would fill the screen.</summary>
    private Collider? AgainstWhat(Vector3 place, Vector3 towardTarget)
    {
        var physics = Runtime.Physics;
        if (physics.OverlapSphere(place, Clearance, _touching, Obstacles) > 0)
            return _touching[0];

        return physics.SphereCast(place, Clearance, towardTarget, PostApproach, out var hit, Obstacles)
            ? hit.Collider
            : null;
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
