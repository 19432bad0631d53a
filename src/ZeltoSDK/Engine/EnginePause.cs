namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

/// <summary>Also pauses while the app has no focus, or is in the background.</summary>
[Provider(typeof(IPause))]
public sealed class EnginePause : CommonPause
{
    public EnginePause(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher) : base(eventAggregator)
    {
        eventDispatcher.ProxyFocusChanged += hasFocus => Register("ProxyFocusChanged", !hasFocus);
        eventDispatcher.ProxyPauseChanged += isPaused => Register("ProxyPauseChanged", isPaused);
    }
}
