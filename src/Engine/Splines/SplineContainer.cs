namespace Trundle.Engine.Splines;

/// <summary>The splines of a scene object, in its own coordinates, and the links between their knots.</summary>
public sealed class SplineContainer : SceneBehaviour
{
    private readonly List<Spline> _splines = [];
    private readonly Dictionary<KnotIndex, List<KnotIndex>> _links = [];

    public IReadOnlyList<Spline> Splines => _splines;

    /// <summary>Returns the new spline's index.</summary>
    public int Add(Spline spline)
    {
        _splines.Add(spline);
        return _splines.Count - 1;
    }

    public void Replace(int index, Spline spline) => _splines[index] = spline;

    /// <summary>Links two knots, and so everything that either is already linked to.</summary>
    public void Link(KnotIndex first, KnotIndex second)
    {
        var group = GroupOf(first);
        var joining = GroupOf(second);
        if (group == joining)
            return;

        group.AddRange(joining);
        foreach (var knot in joining)
            _links[knot] = group;
    }

    /// <summary>The knots linked to one, itself included; none at all for an unlinked knot.</summary>
    public IReadOnlyList<KnotIndex> LinksOf(KnotIndex knot) => _links.TryGetValue(knot, out var group) ? group : [];

    public float WorldLength(int spline) => _splines[spline].PlacedLength(Transform.LocalToWorld);

    public Vector3 WorldTangent(int spline, float t) => WorldDirection(_splines[spline].Tangent(t));

    public SplinePoint WorldPoint(int spline, float t)
    {
        var (position, tangent, up) = _splines[spline].Evaluate(t);
        var placed = Vector3.Transform(position, Transform.LocalToWorld);
        return new SplinePoint(placed, WorldDirection(tangent), WorldDirection(up));
    }

    private Vector3 WorldDirection(Vector3 local) =>
        Vector3.Normalize(Vector3.TransformNormal(local, Transform.LocalToWorld));

    private List<KnotIndex> GroupOf(KnotIndex knot)
    {
        if (!_links.TryGetValue(knot, out var group))
            _links[knot] = group = [knot];
        return group;
    }
}
