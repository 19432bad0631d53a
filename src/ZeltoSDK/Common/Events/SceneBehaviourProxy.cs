/*
 * Listens to the engine through overridden callbacks, platform events and the frame loop, and
 * raises a plain event for each. EventDispatcher creates it and passes most of these events on. An
 * event without subscribers is null, hence the conditional calls.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>Turns the engine's callbacks into events.</summary>
public sealed class SceneBehaviourProxy : SceneBehaviour
{
    public event Action? ProxyStartedEvent;
    public event Action? ProxyTickEvent;
    public event Action<bool>? ProxyFocusChangedEvent;
    public event Action<bool>? ProxyPauseChangedEvent;
    public event Action? ProxyGuiEvent;
    public event Action? ProxyLateTickEvent;
    public event Action? ProxyDestroyedEvent;

    protected override void OnWake()
    {
        Runtime.Platform.FocusChanged += OnFocusChanged;
        Runtime.Platform.PauseChanged += OnPauseChanged;
        Runtime.Loop.On(FramePhase.Presentation, OnPresentation);
    }

    protected override void OnStart() => ProxyStartedEvent?.Invoke();

    protected override void OnUpdate() => ProxyTickEvent?.Invoke();

    protected override void OnLateUpdate() => ProxyLateTickEvent?.Invoke();

    protected override void OnDestroyed()
    {
        // The platform would otherwise keep calling a destroyed proxy. Detaching comes before the
        // destroyed event, whose subscribers include the last save of CommonData.
        Runtime.Platform.FocusChanged -= OnFocusChanged;
        Runtime.Platform.PauseChanged -= OnPauseChanged;
        ProxyDestroyedEvent?.Invoke();
    }

    private void OnFocusChanged(bool hasFocus) => Log.Guard(() => ProxyFocusChangedEvent?.Invoke(hasFocus));

    private void OnPauseChanged(bool isPaused) => Log.Guard(() => ProxyPauseChangedEvent?.Invoke(isPaused));

    private void OnPresentation()
    {
        if (IsRunning)
            ProxyGuiEvent?.Invoke();
    }
}
