namespace Trundle.Engine.Scenes;

/// <summary>A named node of a scene, which carries behaviours.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneBehaviour> _behaviours = [];
    private Scene? _rootOf;
    private bool _isDormant;
    private bool _isDying;

    /// <summary>Creates a live object, under the parent or else at the top of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, isDormant: false)
    {
    }

    private SceneObject(string name, Transform? parent, bool isDormant)
    {
        if (parent is { Object.IsDestroyed: true })
            throw new InvalidOperationException($"The parent of '{name}' was destroyed.");

        Name = name;
        Runtime = parent?.Object.Runtime ?? Runtime.Current;
        Layer = parent?.Object.Layer ?? 0;
        Transform = new Transform(this);
        Transform.Link(parent);
        _isDormant = isDormant;
        IsActiveInHierarchy = ShouldBeActive;
        MakeRootOf(parent is null ? Runtime.Scenes.Active : null);
    }

    public string Name { get; set; }
    public Runtime Runtime { get; }
    public Transform Transform { get; }
    public SceneObject? Parent => Transform.Parent?.Object;
    public Scene Scene => Parent?.Scene ?? _rootOf ?? Runtime.Scenes.Active;

    /// <summary>From 0 to 31. A new child starts on its parent's layer.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The object and all above it are switched on, and none of them is still being built.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Destruction was asked for, or has happened.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private set; }
    public IReadOnlyList<SceneBehaviour> Behaviours => _behaviours;

    /// <summary>The entity that the object's providers share.</summary>
    internal Entity Entity { get; set; }

    private bool ShouldBeActive => IsActive && !_isDormant && !_isDying && (Parent?.IsActiveInHierarchy ?? true);

    /// <summary>
    /// Creates an object whose behaviours wake only when the builder is done, so that they find each other in place.
    /// </summary>
    public static SceneObject Build(string name, Transform? parent, Action<SceneObject> build)
    {
        var built = new SceneObject(name, parent, isDormant: true);
        try
        {
            build(built);
        }
        catch
        {
            built.DestroyNow();
            throw;
        }

        built._isDormant = false;
        built.RefreshActivity();
        return built;
    }

    public SceneObject AddChild(string name, Vector3 localPosition = default, Quaternion localRotation = default) =>
        new(name, Transform) { Transform = { LocalPosition = localPosition, LocalRotation = localRotation } };

    /// <summary>Attaches a behaviour; on a live object it wakes at once.</summary>
    public T Add<T>(T behaviour) where T : SceneBehaviour
    {
        behaviour.Attach(this);
        _behaviours.Add(behaviour);
        behaviour.WakeIfActive();
        behaviour.RefreshRunning();
        return behaviour;
    }

    public T Add<T>() where T : SceneBehaviour, new() => Add(new T());

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        RefreshActivity();
    }

    /// <summary>Moves the object to the top of the scene that is never unloaded.</summary>
    public void SurviveSceneLoads()
    {
        Transform.SetParent(null);
        MakeRootOf(Runtime.Scenes.Persistent);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        IsDoomed = true;
        Runtime.Scenes.Doom(this);
    }

    public void DestroyNow()
    {
        if (_isDying)
            return;

        _isDying = true;
        RefreshActivity();
        Dismantle();
        Transform.Link(null);
        MakeRootOf(null);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(SceneBehaviour behaviour) => _behaviours.Remove(behaviour);

    internal void OnParentChanged(Scene formerScene)
    {
        MakeRootOf(Parent is null ? formerScene : null);
        RefreshActivity();
    }

    internal void MakeRootOf(Scene? scene)
    {
        _rootOf?.RemoveRoot(this);
        _rootOf = scene;
        scene?.AddRoot(this);
    }

    private void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        // Callbacks may change the tree, so they run only after every flag in it is right.
        var affected = new List<SceneBehaviour>();
        SpreadActivity(affected);
        foreach (var behaviour in affected)
            behaviour.WakeIfActive();
        foreach (var behaviour in affected)
            behaviour.RefreshRunning();
    }

    private void SpreadActivity(List<SceneBehaviour> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        IsActiveInHierarchy = ShouldBeActive;
        affected.AddRange(_behaviours);
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Object.SpreadActivity(affected);
    }

    private void Dismantle()
    {
        _isDying = IsDoomed = true;
        foreach (var behaviour in _behaviours.ToArray())
            behaviour.End();

        IsDestroyed = true;
        Entity.World?.RemoveEntity(Entity);
        foreach (var child in Transform.Children.ToArray())
        {
            // A callback may have rescued a child by giving it another parent.
            if (child.Parent == Transform && !child.Object.IsDestroyed)
                child.Object.Dismantle();
        }

        // Otherwise one stale reference to any part, as in a query's buffer, keeps a whole map in memory.
        Transform.ReleaseChildren();
    }
}
