/*
 * Waits for a player, counts down some ticks, then reports the start of the game, asks remote
 * configuration about an opening ad and logs the time to analytics. After that _done turns every
 * tick into an early return.
 */
namespace Features._TheGame.Specific;

using Features.Framework.Core.Sdk;
using Features.Gameplay.Character;
using Features.Gameplay.Iap.Core;

/// <summary>Tells the services once, shortly after the player has appeared, that the game is ready.</summary>
public sealed class SendReadySystem(ISdk sdk, IAPManager iapManager) : UpdateSystem
{
    private int _skipFrames = 10;
    private bool _done;
    private Query _players = null!;

    private static float GameTime => Runtime.Current.Clock.Time;

    public override void OnSystemSetup() => _players = World.Query().With<CharacterController>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        // The order matters: the countdown moves only in ticks that have a player, and the tenth
        // such tick brings it to 0 and goes on.
        if (_done || _players.IsEmpty || --_skipFrames > 0)
            return;

        sdk.GameStarted();
        ShowAdsOnStart();
        sdk.Analytics.Design("Metrics:Game:SendReady", GameTime);
        _done = true;
    }

    private void ShowAdsOnStart()
    {
        Log.Info(FormattableString.Invariant($"Ads - Check remote config {GameTime}"));
        if (!sdk.IsRemoteConfigSupported())
            return;

        sdk.GetRemoteConfig(config =>
        {
            Log.Info(FormattableString.Invariant($"Ads - Got remote config {GameTime}"));
            // The purchase is checked when the configuration arrives, not when it is asked for.
            if (config.GetBool("show_ads_on_ready", false) && !iapManager.HasDisableAds())
                sdk.Ads.ShowFullscreen();
        });
    }
}
