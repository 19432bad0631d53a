/*
 * Keeps an object's local pose and its links in the tree, and derives the world matrix and
 * rotation from them on demand. A change to the local pose or the parent only marks the transform
 * and everything below it stale; the next read of a world value recomputes it, ancestors first.
 * World setters convert into the parent's space and store local values. SetParent is the checked
 * way to move an object, while Link only changes the links.
 */
namespace Trundle.Engine.Scenes;

/// <summary>The place of a scene object in space and in the tree. World values are cached.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private bool _isStale = true;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private int _version;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        // An unchanged value skips normalising, whose rounding could make it differ and mark the
        // subtree stale for nothing.
        set => Change(ref field, value == field ? value : value.Normalized());
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under a parent whose matrix has no inverse, such as one with a scale of zero, the local
        // position becomes zero.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed()._rotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverse() * value.Normalized();
    }

    /// <summary>All scales up the tree, multiplied; exact unless a turned child sits in a stretched parent.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>
    /// The reference points into the cache, so one that is held shows later refreshes; copy the
    /// matrix to keep a snapshot.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld => ref Refreshed()._localToWorld;

    /// <summary>Differs from an earlier reading whenever the world pose may have changed since.</summary>
    public int Version => Refreshed()._version;

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    /// <summary>The place among the parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;

            // The index counts the siblings without this one: in A, B, C, giving A the index 1
            // yields B, A, C. No pose depends on the order, so nothing turns stale.
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Turns about the object's own axes.</summary>
    public void RotateLocal(Quaternion turn) => LocalRotation *= turn;

    public void LookAt(Vector3 target)
    {
        var direction = (target - Position).Normalized();
        if (direction != Vector3.Zero)
            Rotation = Rotations.LookRotation(direction);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Without a parent the object stays in the scene it was in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || Object.IsDestroyed)
            return;
        // IsWithin also covers the object itself, so this rules out cycles, on which the walks up
        // and down the tree would not end.
        if (parent is not null && (parent.IsWithin(this) || parent.Object.IsDestroyed))
            throw new InvalidOperationException($"'{parent.Object.Name}' cannot be the parent of '{Object.Name}'.");

        // Read before Link, which changes what all four return; a former child would no longer
        // find its scene through its parent.
        var (position, rotation, scale, scene) = (Position, Rotation, WorldScale, Object.Scene);
        Link(parent);
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            // A world scale of 2 under a parent of scale 4 becomes 0.5. A parent scale of zero
            // gives no finite quotient, and the local scale then stays as it is.
            var localScale = scale / (parent?.WorldScale ?? Vector3.One);
            LocalScale = localScale.IsFinite() ? localScale : LocalScale;
        }

        // Comes last because it can run behaviour callbacks, which should see the final pose.
        Object.OnParentChanged(scene);
    }

    /// <summary>Leaves each child where it is, without a parent.</summary>
    internal void ReleaseChildren()
    {
        // The world pose must be read while the parent is still set. Link would not do here, as it
        // removes from the list being walked.
        foreach (var child in _children)
        {
            (child.LocalPosition, child.LocalRotation) = (child.Position, child.Rotation);
            child.Parent = null;
            // Needed even if both sets above changed nothing, since losing the parent's scale can
            // still alter the matrix.
            child.MarkStale();
        }

        _children.Clear();
    }

    internal void Link(Transform? parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkStale();
    }

    /// <summary>Cuts every link below a destroyed object: a stale reference then keeps one object, not a map.</summary>
    internal void Disband()
    {
        foreach (var child in _children)
        {
            child.Parent = null;
            child.Disband();
        }

        _children.Clear();
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkStale();
    }

    private void MarkStale()
    {
        // Stopping here is right only because everything below a stale transform is stale too.
        // Refresh keeps that rule by refreshing the parent before it clears its own flag.
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in _children)
            child.MarkStale();
    }

    private Transform Refreshed()
    {
        if (_isStale)
            Refresh();

        return this;
    }

    private void Refresh()
    {
        var local = Matrix4x4.CreateFromQuaternion(LocalRotation);
        if (LocalScale != Vector3.One)
            local = Matrix4x4.CreateScale(LocalScale) * local;

        local.Translation = LocalPosition;
        // Vectors multiply from the left, so the local matrix applies first: a child at x = 1
        // under an unturned parent at x = 10 with scale 2 lands at 12. Reading Parent.LocalToWorld
        // also refreshes the parent, which the direct read of its _rotation below relies on.
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _rotation = Parent is null ? LocalRotation : Parent._rotation * LocalRotation;
        _version++;
        _isStale = false;
    }
}
