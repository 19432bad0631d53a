namespace Trundle.Engine.Physics;

using Trundle.Engine.Physics.Geometry;

/// <summary>
/// A solid shape or a trigger volume. It belongs to the nearest rigid body at or above its object. Without one it is
/// scenery, which costs nothing in a frame but takes some frames to notice that its object has moved.
/// </summary>
public abstract class Collider : SceneBehaviour
{
    private PhysicsWorld? _world;

    /// <summary>A body came into this trigger; raised once for the body, however many colliders it has.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Raised in every later physics step that the body spends in this trigger.</summary>
    public event Action<Collider>? TriggerStaying;

    /// <summary>A body left this trigger, or has no colliders any more. A destroyed body is not reported.</summary>
    public event Action<Collider>? TriggerExited;

    public event Action<Collision>? CollisionEntered;

    public event Action<Collision>? CollisionExited;

    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The layers whose colliders this trigger notices.</summary>
    public LayerMask TriggerMask { get; set; } = LayerMask.All;

    public RigidBody? Body => _world is null ? FindBody() : Owner;

    public Bounds Bounds
    {
        get
        {
            if (Owner is null)
                Measure();
            else
                Owner.FollowTransform();
            return WorldBounds;
        }
    }

    internal int Id { get; private set; }

    /// <summary>The body that this collider is registered with while it runs.</summary>
    internal RigidBody? Owner { get; private set; }

    internal Bounds WorldBounds { get; private protected set; }

    internal bool ReportsCollisions => CollisionEntered is not null || CollisionExited is not null;

    internal void RaiseTriggerEntered(Collider other) => TriggerEntered?.Invoke(other);

    internal void RaiseTriggerStaying(Collider other) => TriggerStaying?.Invoke(other);

    internal void RaiseTriggerExited(Collider other) => TriggerExited?.Invoke(other);

    internal void RaiseCollisionEntered(Collision collision) => CollisionEntered?.Invoke(collision);

    internal void RaiseCollisionExited(Collision collision) => CollisionExited?.Invoke(collision);

    /// <summary>Takes the shape in world space from the object's transform.</summary>
    internal abstract void Measure();

    internal abstract void CollectPieces(in Bounds region, List<Piece> pieces);

    internal void ReconsiderBody()
    {
        if (_world is not null && FindBody() != Owner)
            RegisterAnew();
    }

    protected override void OnWake() => Id = Runtime.Physics.NextId();

    protected override void OnEnabled() => Register();

    protected override void OnDisabled() => Unregister();

    private protected abstract RigidBody? FindBody();

    private protected void Reshape<T>(ref T setting, T value)
    {
        var isRegistered = _world is not null;
        Unregister();
        setting = value;
        if (isRegistered)
            Register();
    }

    private void RegisterAnew()
    {
        Unregister();
        Register();
    }

    private void Register()
    {
        _world = Runtime.Physics;
        Owner = FindBody();
        if (Owner is null)
            _world.Scenery.Add(this);
        else
            Owner.AddCollider((ConvexCollider)this);
    }

    private void Unregister()
    {
        if (_world is null)
            return;

        if (Owner is null)
            _world.Scenery.Remove(this);
        else
            Owner.RemoveCollider((ConvexCollider)this);
        if (!IsTrigger)
            _world.DisturbBodiesIn(WorldBounds);
        (_world, Owner) = (null, null);
    }
}
