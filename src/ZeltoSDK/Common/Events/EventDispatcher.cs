/*
 * Forwards event subscriptions to a proxy component and starts routines on it. Subscribers are
 * held by the proxy, not here; this class only tracks the handles of running routines. A handle
 * leaves the set when its lifetime ends, whether the routine finished or was stopped.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>Works through a scene object of its own that survives scene loads.</summary>
public sealed class EventDispatcher : IEventDispatcher
{
    private readonly SceneBehaviourProxy _proxy;
    private readonly HashSet<LifetimeSource> _routines = [];

    public EventDispatcher(string name)
    {
        var host = new SceneObject(name);
        _proxy = host.Add<SceneBehaviourProxy>();
        host.SurviveSceneLoads();
    }

    public event Action ProxyStarted
    {
        add => _proxy.ProxyStartedEvent += value;
        remove => _proxy.ProxyStartedEvent -= value;
    }

    public event Action ProxyGui
    {
        add => _proxy.ProxyGuiEvent += value;
        remove => _proxy.ProxyGuiEvent -= value;
    }

    public event Action ProxyLateTick
    {
        add => _proxy.ProxyLateTickEvent += value;
        remove => _proxy.ProxyLateTickEvent -= value;
    }

    public event Action<bool> ProxyFocusChanged
    {
        add => _proxy.ProxyFocusChangedEvent += value;
        remove => _proxy.ProxyFocusChangedEvent -= value;
    }

    public event Action<bool> ProxyPauseChanged
    {
        add => _proxy.ProxyPauseChangedEvent += value;
        remove => _proxy.ProxyPauseChangedEvent -= value;
    }

    public event Action ProxyDestroyed
    {
        add => _proxy.ProxyDestroyedEvent += value;
        remove => _proxy.ProxyDestroyedEvent -= value;
    }

    public LifetimeSource StartRoutine(Func<CancellationToken, Task> routine)
    {
        var handle = _proxy.StartRoutine(routine);
        // Added before the end callback is attached, so that the callback finds the handle even if
        // it runs straight away.
        _routines.Add(handle);
        handle.Lifetime.OnEnd(() => _routines.Remove(handle));
        return handle;
    }

    public void StopRoutine(LifetimeSource handle) => handle.Dispose();

    /// <summary>
    /// Walks a copy, because disposing a handle ends its lifetime and so removes it from the set,
    /// which would break a walk over the set itself.
    /// </summary>
    public void StopAllRoutines() => Array.ForEach([.. _routines], StopRoutine);
}
