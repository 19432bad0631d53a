namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;

// Queries see solid colliders only. A cast passes through a collider that it starts in.
public sealed partial class PhysicsWorld
{
    /// <summary>A long cast goes in legs of this many metres, so that it looks at little beside its way.</summary>
    private const float CastLeg = 12;

    private const float MaxCastDistance = 3000;

    private readonly List<Collider> _candidates = [];
    private readonly Neighbourhood _nearby = new();

    public bool Raycast(
        Vector3 origin, Vector3 direction, float distance, out CastHit hit, LayerMask? layers = null) =>
        SphereCast(origin, 0, direction, distance, out hit, layers);

    public bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, float distance, out CastHit hit, LayerMask? layers = null)
    {
        hit = default;
        direction = direction.Normalized();
        if (direction == Vector3.Zero || !origin.IsFinite())
            return false;

        var start = Convex.Sphere(origin, radius);
        distance = MathF.Min(distance, MaxCastDistance);
        for (var done = 0f; done < distance; done += CastLeg)
        {
            var sphere = start.Moved(direction * done);
            var motion = direction * MathF.Min(CastLeg, distance - done);
            var way = sphere.Bounds.Swept(motion).Grown(2 * Proximity.Tolerance);
            Gather(way, layers ?? LayerMask.All, null, _nearby);
            _nearby.DropOverlapping(start);
            if (_nearby.Cast(sphere, motion, Proximity.Tolerance / 2, out hit))
            {
                hit = hit with { Distance = done + hit.Distance };
                return true;
            }
        }
        return false;
    }

    /// <summary>Fills the buffer with colliders that reach into a sphere, and gives their number.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, LayerMask? layers = null) =>
        Overlap(Convex.Sphere(centre, radius), results, layers ?? LayerMask.All);

    /// <summary>Fills the buffer with colliders that reach into a box, and gives their number.</summary>
    public int OverlapBox(
        Vector3 centre, Vector3 halfSize, Quaternion rotation, Span<Collider> results, LayerMask? layers = null) =>
        Overlap(Convex.Box(centre, halfSize, rotation.Normalized()), results, layers ?? LayerMask.All);

    /// <summary>Collects the solid pieces in a region, but for those of bodies at or below a transform.</summary>
    internal void Gather(in Bounds region, LayerMask layers, Transform? except, Neighbourhood result)
    {
        _candidates.Clear();
        Scenery.FindSolids(region, _candidates);
        foreach (var body in _bodies)
        {
            if (body.Colliders.Count == 0)
                continue;
            body.FollowTransform();
            if (body.Bounds.Overlaps(region) && (except is null || !body.Transform.IsWithin(except)))
                AddColliders(body);
        }

        result.Clear();
        foreach (var collider in _candidates)
        {
            if (!collider.IsTrigger && layers.Contains(collider.Object.Layer) && collider.WorldBounds.Overlaps(region))
                result.Add(collider, region);
        }
    }

    private void AddColliders(RigidBody body)
    {
        foreach (var collider in body.Colliders)
            _candidates.Add(collider);
    }

    private int Overlap(in Convex shape, Span<Collider> results, LayerMask layers)
    {
        Gather(shape.Bounds, layers, null, _nearby);
        var count = 0;
        foreach (ref readonly var piece in _nearby.Pieces)
        {
            if (count == results.Length)
                break;
            var isKnown = count > 0 && results[count - 1] == piece.Owner;
            if (!isKnown && Proximity.Between(shape, piece.Shape).Gap < 0)
                results[count++] = piece.Owner;
        }
        return count;
    }
}
