/*
 * Keeps colliders that have no body findable by region, with solids and triggers in separate
 * trees. Added colliders wait in a list until a query or the per-frame check places them, which
 * measures them and gives them an entry. The same entry sits in a tree, in the dictionary and in
 * the list that the move check walks, so adding and removing must keep all three in step.
 */
namespace Trundle.Engine.Physics.Simulation;

using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

/// <summary>The colliders without a body, in one tree for solids and one for triggers.</summary>
/// <param name="disturb">Told where a solid has appeared or has been moved from.</param>
internal sealed class Scenery(Action<Bounds> disturb)
{
    /// <summary>
    /// With 640 placed colliders, a move is noticed within 10 calls.
    /// </summary>
    private const int MoveChecksPerFrame = 64;

    /// <summary>
    /// The filter turns down all pairs, as the trees serve region queries and not pair finding.
    /// </summary>
    private readonly DynamicTree _solids = new(static (_, _) => false);
    private readonly DynamicTree _triggers = new(static (_, _) => false);
    private readonly Dictionary<Collider, Entry> _byCollider = [];
    private readonly List<Entry> _placed = [];
    private readonly List<Collider> _waiting = [];
    private int _nextToCheck;

    /// <summary>The collider is measured when it is first needed, by when its object has been put in place.</summary>
    public void Add(Collider collider) => _waiting.Add(collider);

    public void Remove(Collider collider)
    {
        // A collider that was not placed yet is in no tree, so leaving the waiting list is enough.
        if (!_byCollider.Remove(collider, out var entry))
        {
            _waiting.Remove(collider);
            return;
        }

        // TreeOf goes by the present IsTrigger, which must be what it was when the entry was
        // placed.
        TreeOf(collider).RemoveProxy(entry);
        // The last entry fills the hole, so nothing else shifts: of 5 entries, removing slot 1
        // moves slot 4 there, and its Slot must follow.
        _placed[entry.Slot] = _placed[^1];
        _placed[entry.Slot].Slot = entry.Slot;
        _placed.RemoveAt(_placed.Count - 1);
    }

    public void FindSolids(in Bounds region, List<Collider> found) => Find(_solids, region, found);

    public void FindTriggers(in Bounds region, List<Collider> found) => Find(_triggers, region, found);

    /// <summary>Looks at a few of the colliders in turn, since looking at thousands would fill the frame.</summary>
    public void NoticeSomeMoves()
    {
        // The limit keeps an entry from being checked twice in a call, and an empty list from
        // reaching the modulo below.
        for (var checks = Math.Min(MoveChecksPerFrame, _placed.Count); checks > 0; checks--)
        {
            _nextToCheck = (_nextToCheck + 1) % _placed.Count;
            var entry = _placed[_nextToCheck];
            if (entry.TransformVersion == entry.Collider.Transform.Version)
                continue;
            // The old bounds must be reported before Measure replaces them; Measure then reports
            // the new ones.
            if (!entry.Collider.IsTrigger)
                disturb(entry.Collider.WorldBounds);
            Measure(entry);
            TreeOf(entry.Collider).Update(entry);
        }
        PlaceWaiting();
    }

    private void Find(DynamicTree tree, in Bounds region, List<Collider> found)
    {
        PlaceWaiting();
        var sink = new Sink(found);
        tree.Query(ref sink, new JBoundingBox(region.Min, region.Max));
    }

    private void PlaceWaiting()
    {
        while (_waiting.Count > 0)
        {
            var entry = new Entry(_waiting[^1]) { Slot = _placed.Count };
            _waiting.RemoveAt(_waiting.Count - 1);
            // The tree files the proxy by its box, so the box must be set first.
            Measure(entry);
            TreeOf(entry.Collider).AddProxy(entry, active: false);
            _byCollider.Add(entry.Collider, entry);
            _placed.Add(entry);
        }
    }

    private void Measure(Entry entry)
    {
        entry.Collider.Measure();
        entry.TransformVersion = entry.Collider.Transform.Version;
        var bounds = entry.Collider.WorldBounds;
        entry.WorldBoundingBox = new JBoundingBox(bounds.Min, bounds.Max);
        if (!entry.Collider.IsTrigger)
            disturb(bounds);
    }

    private DynamicTree TreeOf(Collider collider) => collider.IsTrigger ? _triggers : _solids;

    /// <summary>
    /// The cast holds because PlaceWaiting puts nothing but entries into the trees.
    /// </summary>
    private readonly struct Sink(List<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => found.Add(((Entry)item).Collider);
    }

    private sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider => collider;
        public int Slot { get; set; }
        public int TransformVersion { get; set; }
        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; } = DynamicTree.NullNode;
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox { get; set; }
    }
}
