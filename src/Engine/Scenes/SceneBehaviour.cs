namespace Trundle.Engine.Scenes;

/// <summary>
/// Code and data attached to a scene object. When a tree becomes active all its behaviours wake, then all are
/// enabled; each starts before its first physics step or update. A callback that throws is logged.
/// </summary>
public abstract class SceneBehaviour
{
    private LifetimeSource? _lifetime;
    private LifetimeSource? _runningLifetime;
    private bool _isAwake;

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public Runtime Runtime => Object.Runtime;

    /// <summary>The behaviour's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Ends when the behaviour is destroyed.</summary>
    public Lifetime Lifetime => Current(ref _lifetime, !IsDestroyed);

    /// <summary>Ends when the behaviour is next disabled, hidden or destroyed.</summary>
    public Lifetime RunningLifetime => Current(ref _runningLifetime, IsRunning);

    internal bool HasStarted { get; private set; }
    internal BehaviourCallback Scheduled { get; set; }

    /// <summary>
    /// Runs a flow that goes on while the object is hidden, and is cancelled when the behaviour is destroyed or the
    /// returned source is disposed.
    /// </summary>
    public LifetimeSource StartRoutine(Func<CancellationToken, Task> routine)
    {
        var source = Lifetime.Nested();
        Run().Forget();
        return source;

        async Task Run()
        {
            using (source)
                await routine(source.Lifetime);
        }
    }

    /// <summary>Takes this behaviour off its object, at once.</summary>
    public void Remove()
    {
        End();
        Object.Detach(this);
    }

    internal void Attach(SceneObject owner)
    {
        if (Object is not null || owner.IsDestroyed)
            throw new InvalidOperationException($"{GetType().Name} cannot be added to '{owner}'.");

        Object = owner;
    }

    internal void WakeIfActive()
    {
        if (_isAwake || IsDestroyed || !Object.IsActiveInHierarchy)
            return;

        _isAwake = true;
        Invoke(BehaviourCallback.Wake);
    }

    internal void RefreshRunning()
    {
        var shouldRun = _isAwake && Enabled && !IsDestroyed && Object.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        var former = _runningLifetime;
        _runningLifetime = null;
        former?.Dispose();
        if (shouldRun)
            Runtime.Scenes.Behaviours.Schedule(this);

        Invoke(shouldRun ? BehaviourCallback.Enabled : BehaviourCallback.Disabled);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshRunning();
        if (_isAwake)
            Invoke(BehaviourCallback.Destroyed);

        _lifetime?.Dispose();
    }

    internal void Invoke(BehaviourCallback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception error)
        {
            Log.Error($"{GetType().Name} on '{Object}': {error}");
        }
    }

    /// <summary>Once, when the object first becomes active, even if the behaviour is not enabled.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a behaviour that has woken.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private static Lifetime Current(ref LifetimeSource? source, bool isAlive)
    {
        source ??= new LifetimeSource();
        if (!isAlive)
            source.Dispose();

        return source.Lifetime;
    }

    private void Dispatch(BehaviourCallback callback)
    {
        switch (callback)
        {
            case BehaviourCallback.Wake:
                OnWake();
                break;
            case BehaviourCallback.Enabled:
                OnEnabled();
                break;
            case BehaviourCallback.Start:
                HasStarted = true;
                OnStart();
                break;
            case BehaviourCallback.PhysicsStep:
                OnPhysicsStep();
                break;
            case BehaviourCallback.Update:
                OnUpdate();
                break;
            case BehaviourCallback.LateUpdate:
                OnLateUpdate();
                break;
            case BehaviourCallback.Disabled:
                OnDisabled();
                break;
            case BehaviourCallback.Destroyed:
                OnDestroyed();
                break;
        }
    }
}
