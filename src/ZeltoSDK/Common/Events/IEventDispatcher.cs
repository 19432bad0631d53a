namespace ZeltoGames.SDK.Common;

/// <summary>Gives plain objects the engine's callbacks, and a place to run routines for the whole run.</summary>
public interface IEventDispatcher
{
    event Action ProxyStarted;
    event Action ProxyGui;
    event Action ProxyLateTick;
    event Action<bool> ProxyFocusChanged;
    event Action<bool> ProxyPauseChanged;
    event Action ProxyDestroyed;

    /// <summary>Runs the routine up to its first wait before it returns.</summary>
    LifetimeSource StartRoutine(Func<CancellationToken, Task> routine);

    void StopRoutine(LifetimeSource handle);

    void StopAllRoutines();
}
