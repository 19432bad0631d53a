/*
 * Sets the platform's keep-awake switch on waking and then follows the focus and pause events,
 * where the latest event decides.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>Keeps the screen awake while the app is in front.</summary>
public sealed class PreventSleep : SceneBehaviour
{
    protected override void OnWake()
    {
        Object.SurviveSceneLoads();
        KeepAwake(true);
        Runtime.Platform.FocusChanged += KeepAwake;
        Runtime.Platform.PauseChanged += OnPauseChanged;
    }

    protected override void OnDestroyed()
    {
        // The handlers are named methods, so these lines remove exactly what OnWake added. Left in
        // place, they could switch the setting on again after this object is gone.
        Runtime.Platform.FocusChanged -= KeepAwake;
        Runtime.Platform.PauseChanged -= OnPauseChanged;
        KeepAwake(false);
    }

    private void OnPauseChanged(bool isPaused) => KeepAwake(!isPaused);

    private void KeepAwake(bool isInFront) => Runtime.Platform.KeepsScreenAwake = isInFront;
}
