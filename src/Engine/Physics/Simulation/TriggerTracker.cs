/*
 * Compares the busy bodies with the triggers in each step and turns the differences into entered,
 * stayed and exited events. FindOverlaps stamps the visits that still hold with the step's number,
 * and those left with an older stamp have ended. Events are queued in _reports until Report
 * delivers them, so handlers do not run while overlaps are being searched.
 */
namespace Trundle.Engine.Physics.Simulation;

using System.Runtime.InteropServices;
using Trundle.Engine.Physics.Geometry;

/// <summary>Knows which bodies are in which triggers. A body's whole way since the last step counts.</summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    /// <summary>
    /// One visit for each pair of trigger and body, however many of the body's colliders are
    /// inside.
    /// </summary>
    private readonly Dictionary<(int Trigger, int Body), Visit> _visits = [];
    private readonly List<(Change Change, Visit Visit)> _reports = [];
    private readonly List<Collider> _movingTriggers = [];
    private readonly List<Collider> _candidates = [];
    private readonly List<Piece> _pieces = [];
    private int _step;

    private enum Change
    {
        Entered,
        Stayed,
        Exited,
    }

    public void FindOverlaps()
    {
        _step++;
        ListMovingTriggers();
        foreach (var body in world.BusyBodies)
        {
            if (body.Colliders.Count > 0)
                FindTriggersOf(body);
        }
        // A body that is no longer busy renews nothing, so its visits end here too. Removing from
        // a Dictionary while enumerating it is allowed in modern .NET.
        foreach (var (key, visit) in _visits)
        {
            if (visit.Step == _step)
                continue;
            _visits.Remove(key);
            _reports.Add((Change.Exited, visit));
        }
    }

    public void Report()
    {
        foreach (var (change, visit) in _reports)
        {
            // Things may have changed since the search, so both sides are checked again before
            // delivery.
            if (visit.Trigger.IsRunning && !visit.Visitor.IsDestroyed)
                Deliver(change, visit.Trigger, visit.Visitor);
        }
        _reports.Clear();
    }

    private static void Deliver(Change change, Collider trigger, Collider visitor)
    {
        // A handler that throws is logged, and the remaining reports still go out.
        try
        {
            if (change == Change.Entered)
                trigger.RaiseTriggerEntered(visitor);
            else if (change == Change.Stayed)
                trigger.RaiseTriggerStaying(visitor);
            else
                trigger.RaiseTriggerExited(visitor);
        }
        catch (Exception error)
        {
            Log.Error($"Trigger on '{trigger.Object}': {error}");
        }
    }

    /// <summary>
    /// The scenery's trees hold just the colliders without a body, so triggers carried by busy
    /// bodies are gathered here.
    /// </summary>
    private void ListMovingTriggers()
    {
        _movingTriggers.Clear();
        foreach (var body in world.BusyBodies)
        {
            foreach (var collider in body.Colliders)
            {
                if (collider.IsTrigger)
                    _movingTriggers.Add(collider);
            }
        }
    }

    private void FindTriggersOf(RigidBody body)
    {
        var travelled = body.Pose.Position - body.SweepStart;
        // Stretches the present bounds back to the start: after a move from x = 0 to x = 3 they
        // are swept by -3.
        var way = body.Bounds.Swept(-travelled);
        _candidates.Clear();
        world.Scenery.FindTriggers(way, _candidates);
        foreach (var trigger in _movingTriggers)
        {
            // A body does not visit its own triggers.
            if (trigger.Owner != body && trigger.WorldBounds.Overlaps(way))
                _candidates.Add(trigger);
        }
        foreach (var trigger in _candidates)
            CheckVisit(trigger, body, travelled, way);
    }

    /// <summary>
    /// The first collider that reaches the trigger stands for the whole body, and returning there
    /// limits the pair to one report in a step.
    /// </summary>
    private void CheckVisit(Collider trigger, RigidBody body, Vector3 travelled, in Bounds way)
    {
        var key = (trigger.Id, body.Id);
        var wasInside = _visits.ContainsKey(key);
        foreach (var collider in body.Colliders)
        {
            // A body already inside must still touch to stay, so its way is ignored. One that
            // shoots through a thin trigger in step 7 enters in 7 and exits in 8.
            if (collider.IsTrigger || !trigger.TriggerMask.Contains(collider.Object.Layer)
                || !Reaches(collider.Shape, wasInside ? Vector3.Zero : travelled, trigger, way))
                continue;
            var visit = new Visit(trigger, collider, _step);
            _visits[key] = visit;
            _reports.Add((wasInside ? Change.Stayed : Change.Entered, visit));
            return;
        }
    }

    /// <summary>
    /// Tests for overlap at the present place first, then sweeps from the start of the way. With no
    /// travel the dot product is 0, so the sweep is skipped.
    /// </summary>
    private bool Reaches(in Convex shape, Vector3 travelled, Collider trigger, in Bounds way)
    {
        _pieces.Clear();
        trigger.CollectPieces(way, _pieces);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            var now = Proximity.Between(shape, piece.Shape);
            if (now.Gap <= 0)
                return true;

            // One that is still closing in has not been through; it enters in a later step or not at all.
            if (Vector3.Dot(travelled, now.Normal) > 0
                && Proximity.Sweep(shape.Moved(-travelled), travelled, piece.Shape, 0, out _, out _))
                return true;
        }
        return false;
    }

    private readonly record struct Visit(Collider Trigger, Collider Visitor, int Step);
}
