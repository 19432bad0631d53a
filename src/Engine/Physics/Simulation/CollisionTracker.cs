/*
 * Turns the contacts of each physics step into entered and exited reports. ContactStage calls Note
 * while it searches, before the solver moves the bodies; a pair not yet in the touch table gets
 * entered reports for both sides. Report must run once at the end of each step: it drops pairs
 * that were not noted again, queues their exits, advances the step number and only then delivers.
 */
namespace Trundle.Engine.Physics.Simulation;

using Trundle.Engine.Physics.Geometry;

/// <summary>Tells colliders that listen when they begin and cease to touch another body or piece of scenery.</summary>
internal sealed class CollisionTracker
{
    /// <summary>Shapes this near to each other, in metres, have collided.</summary>
    public const float TouchDistance = 0.015f;

    private readonly Dictionary<(int, int), Touch> _touches = [];
    private readonly List<(Collider Receiver, Collision Collision)> _reports = [];
    private int _step;

    /// <summary>Takes the contacts that a collider has with another on its way of this step.</summary>
    public void Note(Collider collider, Collider other, Span<Contact> contacts, Vector3 motion)
    {
        if (contacts.IsEmpty || !(collider.ReportsCollisions || other.ReportsCollisions))
            return;

        // Bodies count as one whatever collider touches, and the smaller id goes first, so 7 with
        // 3 and 3 with 7 share the key (3, 7).
        var (first, second) = (collider.Owner?.Id ?? collider.Id, other.Owner?.Id ?? other.Id);
        var key = (Math.Min(first, second), Math.Max(first, second));
        // Only a new pair has to pass the strict distance test; a known one lasts while any
        // contact is found, so it does not flicker at the threshold.
        if (!_touches.ContainsKey(key))
        {
            var touching = KeepTouching(contacts, motion);
            if (touching.IsEmpty)
                return;
            Begin(collider, other, Manifold.Reduce(touching));
        }
        _touches[key] = new Touch(collider, other, _step);
    }

    public void Report()
    {
        // Removing entries while enumerating a Dictionary is allowed in modern .NET, but adding
        // them is not.
        foreach (var (key, touch) in _touches)
        {
            if (touch.Step == _step || touch.IsAsleep)
                continue;
            _touches.Remove(key);
            // An empty contact list is what marks an exit for Deliver.
            _reports.Add((touch.Collider, new Collision(touch.Other, Vector3.Zero, [])));
            _reports.Add((touch.Other, new Collision(touch.Collider, Vector3.Zero, [])));
        }
        _step++;

        foreach (var (receiver, collision) in _reports)
            Deliver(receiver, collision);
        _reports.Clear();
    }

    private static void Deliver(Collider receiver, Collision collision)
    {
        if (receiver.IsDestroyed || collision.Collider.IsDestroyed)
            return;
        // A listener that throws must not keep the remaining reports from being delivered or the
        // list from being cleared.
        try
        {
            if (collision.Contacts.Count > 0)
                receiver.RaiseCollisionEntered(collision);
            else
                receiver.RaiseCollisionExited(collision);
        }
        catch (Exception error)
        {
            Log.Error($"Collision on '{receiver.Object}': {error}");
        }
    }

    private static Span<Contact> KeepTouching(Span<Contact> contacts, Vector3 motion)
    {
        var count = 0;
        foreach (var contact in contacts)
        {
            // Only motion against the normal shortens the gap: 0.03 with 0.02 of approach leaves
            // 0.01, which counts as touching. Survivors overwrite the front of the caller's span.
            if (contact.Gap + MathF.Min(0, Vector3.Dot(motion, contact.Normal)) <= TouchDistance + Proximity.Tolerance)
                contacts[count++] = contact;
        }
        return contacts[..count];
    }

    /// <summary>
    /// Zero stands for a mass that cannot be moved.
    /// </summary>
    private static float InverseMass(Collider collider) =>
        collider.Owner is { IsKinematic: false } body ? 1 / body.Mass : 0;

    private void Begin(Collider collider, Collider other, Span<Contact> contacts)
    {
        var point = contacts[0].Point;
        var velocity = (other.Owner?.VelocityAt(point) ?? Vector3.Zero) - collider.Owner!.VelocityAt(point);
        var inverseMass = InverseMass(collider) + InverseMass(other);
        var own = new ContactPoint[contacts.Length];
        var others = new ContactPoint[contacts.Length];
        for (var i = 0; i < contacts.Length; i++)
        {
            var normal = contacts[i].Normal;
            var closing = MathF.Max(0, Vector3.Dot(velocity, normal));
            // The impulse that would stop the approach, shared evenly: two 2 kg bodies closing at
            // 3 m/s over two contacts get 1.5 each.
            var impulse = inverseMass > 0 ? normal * (closing / inverseMass / contacts.Length) : Vector3.Zero;
            var place = contacts[i].Point - normal * contacts[i].Gap;
            own[i] = new ContactPoint(place, normal, impulse, collider, other);
            others[i] = new ContactPoint(place, -normal, -impulse, other, collider);
        }
        _reports.Add((collider, new Collision(other, velocity, own)));
        _reports.Add((other, new Collision(collider, -velocity, others)));
    }

    private readonly record struct Touch(Collider Collider, Collider Other, int Step)
    {
        /// <summary>Nobody looks for the contacts of a sleeping body, but it still has them.</summary>
        public bool IsAsleep =>
            Collider.Owner is { IsKinematic: false, WasAwake: false } && Other.IsRunning;
    }
}
