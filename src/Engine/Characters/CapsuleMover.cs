namespace Trundle.Engine.Characters;

using Trundle.Engine.Physics;
using Trundle.Engine.Physics.Geometry;

/// <summary>Sweeps a character's upright capsule along walls, up steps and down to the ground.</summary>
internal sealed class CapsuleMover(CharacterMotor motor, PhysicsWorld physics)
{
    /// <summary>The capsule is swept this much thinner, in metres, and kept as far from everything.</summary>
    private const float Skin = 0.02f;

    private const int MaxSlides = 4;
    private const int MaxPushOuts = 4;
    private const float MinMotion = 1e-4f;

    /// <summary>The capsule slips off an edge whose contact normal points less far up than this.</summary>
    private const float MinPerch = 0.5f;

    /// <summary>The surface behind an edge is looked at this far in and from this far above, in metres.</summary>
    private const float EdgeInset = 0.015f;
    private const float EdgeClearance = 0.06f;

    /// <summary>How fast the feet follow a step up or down, in metres per second, beyond what slopes need.</summary>
    private const float StepSpeed = 3;

    /// <summary>The fastest that another body throws the character, in metres per second.</summary>
    private const float MaxShoveSpeed = 16;

    /// <summary>With what the character leans on a loose body, in newtons.</summary>
    private const float PushForce = 90;

    private readonly Neighbourhood _nearby = new();
    private Convex _capsule;
    private float _minGroundNormal;

    /// <summary>Of the object's origin.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>The last fall was stopped by something that cannot be stood on.</summary>
    public bool IsWedged { get; private set; }

    private Convex Capsule => _capsule.Moved(Position);

    private float Radius => _capsule.Radius + Skin;

    private float Sole => Position.Y + _capsule.Project(Vector3.UnitY).Min - Skin;

    /// <summary>Starts a step in which the character goes no further than the reach.</summary>
    public void Begin(Vector3 position, float reach)
    {
        Position = position;
        _minGroundNormal = MathF.Cos(motor.SlopeLimit * Scalar.DegreesToRadians);
        var shape = motor.Collider.LocalShape;
        _capsule = Convex.Capsule(shape.Start, shape.End, shape.Radius - Skin);
        var around = new Vector3(reach + 2 * Skin) + Vector3.UnitY * (motor.StepHeight + Radius);
        var region = new Bounds(Capsule.Bounds.Min - around, Capsule.Bounds.Max + around);
        physics.Gather(region, physics.Layers.SolidTo(motor.Object.Layer), motor.Transform, _nearby);
    }

    /// <summary>Leaves whatever has moved into the capsule, and gives the velocity with which it pushes.</summary>
    public Vector3 GetOutOfTheWay()
    {
        var shove = Vector3.Zero;
        for (var i = 0; i < MaxPushOuts && FindDeepest(out var overlap) is { } intruder; i++)
        {
            var way = overlap.Normal * (Skin - overlap.Gap);
            if (intruder.Owner is not { } body)
            {
                Position += way;
                continue;
            }

            // Swept, so that a body cannot press the character through a wall or the floor.
            Position += _nearby.Cast(Capsule, way, Skin, out var hit) ? overlap.Normal * hit.Distance : way;
            var sideways = overlap.Normal.Y < _minGroundNormal ? overlap.Normal.Horizontal().Normalized() : default;
            shove = sideways * Math.Clamp(Vector3.Dot(body.VelocityAt(overlap.Point), sideways), 0, MaxShoveSpeed);
        }
        return shove;
    }

    public void Carry(Vector3 motion)
    {
        var ignored = Vector3.Zero;
        Slide(motion, ref ignored, isWalking: true);
    }

    /// <summary>Moves over the ground, and gives the ground arrived on. Walls cut the velocity.</summary>
    public Ground Walk(ref Vector3 velocity, in Ground from, float seconds)
    {
        var start = Position;
        var highestStep = MathF.Max(Sole, from.Exists ? from.Point.Y : Sole) + motor.StepHeight + Skin;
        var motion = velocity * seconds;
        var stepping = velocity;

        // Lifted, the capsule passes over everything low; what it then comes down on decides whether it may.
        var lift = motion == Vector3.Zero ? 0 : Advance(Vector3.UnitY * motor.StepHeight);
        Slide(motion, ref stepping, isWalking: true);
        var ground = Descend(lift + motor.StepHeight, motion, out var isBlocked);
        if (lift > 0 && (isBlocked || (ground.Exists && ground.Point.Y > highestStep)))
        {
            (Position, stepping, lift) = (start, velocity, 0);
            Slide(motion, ref stepping, isWalking: true);
            lift = Position.Y - start.Y;
            ground = Descend(lift + motor.StepHeight, motion, out _);
        }

        velocity = stepping.Horizontal();
        if (ground.Exists)
            LevelOut(ground, start.Y, lift, (StepSpeed + velocity.Length() / _minGroundNormal) * seconds);
        else
            Advance(-Vector3.UnitY * lift);
        return ground;
    }

    /// <summary>Moves through the air, and gives the ground landed on, if any.</summary>
    public Ground Fly(ref Vector3 velocity, Vector3 intent, bool canLand, float seconds)
    {
        var (startHeight, fall) = (Position.Y, -velocity.Y * seconds);
        var flight = velocity;
        var hasTouched = Slide(velocity * seconds, ref velocity, isWalking: false);
        var isRising = flight.Y > 0;
        var ground = canLand && hasTouched && !isRising ? Descend(Skin, intent, out _) : default;
        IsWedged = hasTouched && !ground.Exists && fall > 0 && startHeight - Position.Y < fall * 0.05f;

        // Sliding turns part of a fall into speed down the slope, which a landing must not keep.
        if (ground.Exists)
            velocity = flight.Horizontal();
        return ground;
    }

    private Collider? FindDeepest(out Separation deepest)
    {
        Collider? intruder = null;
        deepest = new Separation(Skin / 2, default, default);
        var capsule = Capsule;
        var bounds = capsule.Bounds.Grown(Skin);
        foreach (ref readonly var piece in _nearby.Pieces)
        {
            if (piece.Bounds.Overlaps(bounds) && Proximity.Between(capsule, piece.Shape) is var found
                && found.Gap < deepest.Gap)
                (intruder, deepest) = (piece.Owner, found);
        }
        return intruder;
    }

    /// <summary>Goes straight until something is in the way, and gives the distance gone.</summary>
    private float Advance(Vector3 motion)
    {
        var distance = _nearby.Cast(Capsule, motion, Skin, out var hit) ? hit.Distance : motion.Length();
        Position += motion.Normalized() * distance;
        return distance;
    }

    /// <summary>Goes along whatever is in the way, and tells whether anything was.</summary>
    private bool Slide(Vector3 motion, ref Vector3 velocity, bool isWalking)
    {
        var lastNormal = Vector3.Zero;
        for (var i = 0; i < MaxSlides && motion.Length() > MinMotion; i++)
        {
            if (!_nearby.Cast(Capsule, motion, Skin, out var hit))
            {
                Position += motion;
                break;
            }

            var gone = motion.Normalized() * hit.Distance;
            Position += gone;
            Push(hit, velocity);
            var normal = BlockingNormal(hit.Normal, motion, isWalking);
            motion = Deflect(motion - gone, normal, lastNormal);
            if (hit.Normal.Y < _minGroundNormal)
                velocity = Deflect(velocity, normal, lastNormal);
            else if (!isWalking)
                velocity.Y = MathF.Max(velocity.Y, 0);
            lastNormal = normal;
        }
        return lastNormal != Vector3.Zero;
    }

    /// <summary>A slope too steep to walk on counts as a wall wherever sliding along it would climb it.</summary>
    private Vector3 BlockingNormal(Vector3 normal, Vector3 motion, bool isWalking)
    {
        var wall = normal.Horizontal().Normalized();
        if (normal.Y >= _minGroundNormal || Vector3.Dot(motion, wall) >= 0)
            return normal;
        var climbs = normal.Y > 0 && Vectors.ProjectOnPlane(motion, normal).Y > MathF.Max(motion.Y, 0) + MinMotion;
        return isWalking || climbs ? wall : normal;
    }

    /// <summary>Takes out what goes into a surface; between two surfaces only the line along both is left.</summary>
    private static Vector3 Deflect(Vector3 vector, Vector3 normal, Vector3 lastNormal)
    {
        var along = vector - normal * MathF.Min(0, Vector3.Dot(vector, normal));
        return Vector3.Dot(along, lastNormal) < -MinMotion * along.Length()
            ? Vectors.Project(vector, Vector3.Cross(normal, lastNormal))
            : along;
    }

    private void Push(in CastHit hit, Vector3 velocity)
    {
        var into = -hit.Normal.Horizontal();
        if (hit.Collider.Owner is { IsKinematic: false } body && Vector3.Dot(velocity - body.Velocity, into) > 0)
            body.AddForce(into * MathF.Min(PushForce, body.Mass * motor.MaxAcceleration));
    }

    /// <summary>Goes down to the ground if there is any within a distance; otherwise stays.</summary>
    /// <param name="isBlocked">Something below is too steep to stand on, and the motion leads into it.</param>
    private Ground Descend(float distance, Vector3 motion, out bool isBlocked)
    {
        isBlocked = false;
        if (!_nearby.Cast(Capsule, -Vector3.UnitY * distance, Skin, out var hit))
            return default;

        var start = Position;
        Position -= Vector3.UnitY * hit.Distance;
        var isHeadingIn = Vector3.Dot(motion, hit.Normal.Horizontal()) < 0;
        var surface = SurfaceAt(hit);
        if (surface.Y >= _minGroundNormal && (hit.Normal.Y >= MinPerch || isHeadingIn))
            return new Ground(hit.Collider, hit.Point, surface);

        isBlocked = isHeadingIn;
        var ground = GroundUnderAxis(MathF.Min(distance, motor.StepHeight));
        if (!ground.Exists)
            Position = start;
        return ground;
    }

    /// <summary>Finds the ground under a capsule whose side rests on a stair or a steep bank.</summary>
    private Ground GroundUnderAxis(float depth)
    {
        var foot = Convex.Sphere(Capsule.Centre with { Y = Sole + Radius }, Radius / 2);
        return _nearby.Cast(foot, -Vector3.UnitY * (depth + Radius / 2), 0, out var hit)
            && hit.Normal.Y >= _minGroundNormal
                ? new Ground(hit.Collider, hit.Point, hit.Normal)
                : default;
    }

    /// <summary>On an edge the contact normal says nothing about the surface behind it, so a ray looks.</summary>
    private Vector3 SurfaceAt(in CastHit hit)
    {
        if (hit.Normal.Y > 0.99999f)
            return hit.Normal;

        var above = hit.Point - hit.Normal.Horizontal().Normalized() * EdgeInset + Vector3.UnitY * EdgeClearance;
        return _nearby.Cast(Convex.Sphere(above, 0), -Vector3.UnitY * (2 * EdgeClearance), 0.001f, out var top)
            && top.Distance > 0 && top.Normal.Y > hit.Normal.Y
                ? top.Normal
                : hit.Normal;
    }

    /// <summary>
    /// A round foot would dip into every gap between two ties. It stands on the plane of the surface that it touches
    /// instead, and takes a few steps' time over a change of level.
    /// </summary>
    private void LevelOut(in Ground ground, float formerHeight, float headroom, float maxChange)
    {
        var footCentre = Capsule.Centre with { Y = Sole + Radius };
        var sunk = (Radius - Vector3.Dot(footCentre - ground.Point, ground.Normal)) / ground.Normal.Y;
        var level = Position.Y + (sunk > 2 * Proximity.Tolerance ? sunk : 0);
        var highest = formerHeight + MathF.Max(0, headroom);
        var height = MathF.Max(Position.Y, MathF.Min(Scalar.MoveTowards(formerHeight, level, maxChange), highest));
        var isRoundingError = MathF.Abs(height - formerHeight) < Proximity.Tolerance;
        Position = Position with { Y = isRoundingError ? formerHeight : height };
    }
}
