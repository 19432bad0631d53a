namespace Trundle.Engine.Physics.Simulation;

using System.Runtime.InteropServices;
using Trundle.Engine.Physics.Geometry;

/// <summary>Finds what each moving body touches in the coming step, for the solver and for reports.</summary>
internal sealed class ContactStage(PhysicsWorld world, Solver solver, CollisionTracker collisions)
{
    /// <summary>Shapes this near to each other, in metres, are in contact as far as the solver is concerned.</summary>
    private const float Margin = 0.04f;

    private const float WhipShare = 0.6f;

    /// <summary>A slower impact, in metres per second, does not bounce, so that a ball comes to rest.</summary>
    private const float MinBounceSpeed = 1.5f;

    /// <summary>Keys for contacts with scenery start here, beyond every collider's id.</summary>
    private const ulong SceneryKeys = 1UL << 32;

    private readonly List<Collider> _scenery = [];
    private readonly List<Piece> _pieces = [];
    private readonly List<Contact> _contacts = [];
    private readonly List<Contact> _sceneryContacts = [];
    private readonly List<(RigidBody Body, Vector3 Normal, float Speed)> _bounces = [];
    private float _seconds;

    /// <summary>Wakes the sleeping bodies that a kinematic one is about to run into, or to drop.</summary>
    public void WakeBodiesInTheWay(float seconds)
    {
        foreach (var body in world.BusyBodies)
        {
            if (body is not { IsKinematic: true, IsCharacter: false, CanDisturb: true })
                continue;
            var way = body.Bounds.Swept(body.Velocity * seconds).Grown(Margin + body.Velocity.Length() * seconds);
            foreach (var other in world.BusyBodies)
                other.IsDisturbed |= other.IsSleeping && other.Bounds.Overlaps(way);
        }
    }

    public void FindContacts(float seconds)
    {
        _seconds = seconds;
        foreach (var body in world.BusyBodies)
        {
            body.WasAwake = !body.IsSleeping;
            if (body.IsCharacter || !body.WasAwake)
                continue;
            foreach (var collider in body.Colliders)
            {
                if (!collider.IsTrigger)
                    FindContactsOf(collider, body);
            }
        }
    }

    /// <summary>The solver stops a body just short of what it would hit, so the rebound is added afterwards.</summary>
    public void Bounce()
    {
        foreach (var (body, normal, speed) in _bounces)
            body.Nudge(normal * MathF.Max(0, speed - Vector3.Dot(body.Velocity, normal)), Vector3.Zero);
        _bounces.Clear();
    }

    private void FindContactsOf(ConvexCollider collider, RigidBody body)
    {
        var mover = body.IsKinematic ? LookingBack(collider, body) : LookingAhead(collider, body);
        var solid = world.Layers.SolidTo(collider.Object.Layer);

        _scenery.Clear();
        _sceneryContacts.Clear();
        world.Scenery.FindSolids(mover.Way, _scenery);
        foreach (var other in _scenery)
        {
            if (solid.Contains(other.Object.Layer) && Matters(collider, other))
                TouchScenery(mover, other);
        }
        if (!body.IsKinematic)
            SolveSceneryContacts(collider, body);

        foreach (var other in world.BusyBodies)
        {
            if (other != body && !other.IsCharacter && IsInChargeOfPair(body, other))
                TouchBody(mover, other, solid);
        }
    }

    /// <summary>Where no body is dynamic nothing is pushed, so only a listener makes the search worthwhile.</summary>
    private static bool Matters(Collider collider, Collider other) =>
        collider.Owner is { IsKinematic: false } || other.Owner is { IsKinematic: false }
        || collider.ReportsCollisions || other.ReportsCollisions;

    private static bool IsInChargeOfPair(RigidBody body, RigidBody other)
    {
        if (body.IsKinematic)
            return other.IsKinematic && body.Id < other.Id;
        return !other.IsAwakeDynamic || body.Id < other.Id;
    }

    private Mover LookingAhead(ConvexCollider collider, RigidBody body)
    {
        var shape = collider.Shape;
        var arm = shape.Kind == ConvexKind.Box ? shape.HalfSize.Length() : shape.Edge(0).Length() / 2;
        var swing = MathF.Min(body.AngularVelocity.Length() * _seconds, 1) * arm;
        return new Mover(collider, shape, MotionOf(collider, body), Margin + swing + WhipOf(body));
    }

    /// <summary>How far a joint can fling a body off its way in one step, when its neighbours are fast.</summary>
    private float WhipOf(RigidBody body)
    {
        var speed = 0f;
        foreach (var joint in body.Joints)
            speed = MathF.Max(speed, MathF.Max(joint.Body.Velocity.Length(), joint.ConnectedBody.Velocity.Length()));
        return speed * _seconds * WhipShare;
    }

    /// <summary>A kinematic body goes where it is told, so its way is only known once it has gone it.</summary>
    private static Mover LookingBack(ConvexCollider collider, RigidBody body)
    {
        var travelled = body.Pose.Position - body.SweepStart;
        return new Mover(collider, collider.Shape.Moved(-travelled), travelled, CollisionTracker.TouchDistance);
    }

    private Vector3 MotionOf(ConvexCollider collider, RigidBody body) =>
        (body.VelocityAt(collider.Shape.Centre)
            + (body is { IsAwakeDynamic: true, UseGravity: true } ? world.Gravity * _seconds : Vector3.Zero))
        * _seconds;

    private void TouchScenery(in Mover mover, Collider other)
    {
        _pieces.Clear();
        _contacts.Clear();
        other.CollectPieces(mover.Way, _pieces);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
            ContactFinder.Find(mover.Shape, mover.Motion, piece.Shape, mover.Margin, _contacts);
        _sceneryContacts.AddRange(CollectionsMarshal.AsSpan(_contacts));
        collisions.Note(mover.Collider, other, CollectionsMarshal.AsSpan(_contacts), mover.Motion);
    }

    /// <summary>Scenery is all one body to the solver: a cart on a hundred triangles needs four contacts.</summary>
    private void SolveSceneryContacts(Collider collider, RigidBody body)
    {
        var rest = CollectionsMarshal.AsSpan(_sceneryContacts);
        while (rest.Length > 0)
        {
            var code = Manifold.DirectionCode(rest[0].Normal);
            var alike = 1;
            for (var i = 1; i < rest.Length; i++)
            {
                if (Manifold.DirectionCode(rest[i].Normal) != code)
                    continue;
                (rest[alike], rest[i]) = (rest[i], rest[alike]);
                alike++;
            }
            var chosen = Manifold.Reduce(rest[..alike]);
            solver.AddContacts(body, null, ((ulong)collider.Id, SceneryKeys + (ulong)code), chosen);
            NoteBounce(body, chosen[0]);
            rest = rest[alike..];
        }
    }

    private void NoteBounce(RigidBody body, in Contact contact)
    {
        var impact = -Vector3.Dot(body.Velocity, contact.Normal);
        if (body.Bounciness > 0 && impact > MinBounceSpeed && impact * _seconds >= contact.Gap)
            _bounces.Add((body, contact.Normal, impact * body.Bounciness));
    }

    private void TouchBody(in Mover mover, RigidBody otherBody, LayerMask solid)
    {
        var body = mover.Collider.Owner!;
        if (!mover.Way.Overlaps(otherBody.Bounds.Swept(otherBody.Velocity * _seconds)))
            return;

        foreach (var other in otherBody.Colliders)
        {
            if (other.IsTrigger || !solid.Contains(other.Object.Layer) || !Matters(mover.Collider, other)
                || body.IsJoinedTo(otherBody))
                continue;
            var motion = body.IsKinematic ? mover.Motion : mover.Motion - MotionOf(other, otherBody);
            _contacts.Clear();
            if (!ContactFinder.Find(mover.Shape, motion, other.Shape, mover.Margin, _contacts))
                continue;

            var contacts = Manifold.Reduce(CollectionsMarshal.AsSpan(_contacts));
            collisions.Note(mover.Collider, other, contacts, motion);
            if (!body.IsKinematic)
                solver.AddContacts(body, otherBody, ((ulong)mover.Collider.Id, (ulong)other.Id), contacts);
        }
    }

    /// <summary>A collider's shape with the straight way that it goes in one step.</summary>
    private readonly record struct Mover(ConvexCollider Collider, Convex Shape, Vector3 Motion, float Margin)
    {
        public Bounds Way { get; } = Shape.Bounds.Swept(Motion).Grown(Margin);
    }
}
