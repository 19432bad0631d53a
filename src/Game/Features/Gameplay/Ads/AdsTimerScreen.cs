/*
 * Opens on a ShowAdsTimerRequest, blocks input, counts down unless told not to, and then shows the
 * interstitial if one is available. OnUpdate does nothing until SetUp has finished, because the
 * queries and the SDK are set there. The overlay closes when a fullscreen ad closes, when a
 * rewarded ad opens, or when there turns out to be no interstitial to show.
 */
namespace Features.Gameplay.Ads;

using System.Globalization;
using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Framework.Input;
using Trundle.Engine.Ui;

/// <summary>The overlay that stops the player and counts down to an interstitial.</summary>
public sealed class AdsTimerScreen : DispSceneBeh
{
    private const int CountdownSeconds = 2;

    public required SceneObject root;
    public required Label timerText;

    private World _world = null!;
    private Query _requests = null!;
    private Query _rewardOpened = null!;
    private ISdk _sdk = null!;
    private bool _ready;

    protected override void OnStart() => SetUp().Forget();

    protected override void OnUpdate()
    {
        if (!_ready)
            return;

        foreach (var request in _requests)
        {
            // The flag is read before the entity is removed; the countdown then goes on without
            // the request.
            Open(request.Get<ShowAdsTimerRequest>().NoTimer).Forget();
            _world.RemoveEntity(request);
        }

        if (!_rewardOpened.IsEmpty)
            Close();
    }

    private async Task SetUp()
    {
        Close();
        _world = Runtime.DefaultWorld;
        _requests = _world.Query().With<ShowAdsTimerRequest>().Build();
        _rewardOpened = _world.Query().With<AdsRewardOpenedEvent>().Build();
        _sdk = await _world.WaitForSdk(Lifetime);
        _sdk.Ads.FullscreenClosed += Close;
        Disp.Add(new DisposableAction(() => _sdk.Ads.FullscreenClosed -= Close));
        _ready = true;
    }

    private async Task Open(bool noTimer)
    {
        root.SetActive(true);
        var block = _world.CreateEntity<BlockInput>();
        if (!noTimer)
            await CountDown();

        if (_sdk.Ads.IsFullscreenAvailable())
        {
            // The block stays: the game rules lift it when the ad closes.
            _sdk.Ads.ShowFullscreen();
            return;
        }

        Log.Info("Fullscreen is not available - close");
        // No ad opens on this path, so no closing ad would lift the block.
        block.Remove<BlockInput>();
        Close();
    }

    private async Task CountDown()
    {
        // Shows 2, 1 and 0 with a one-second wait after 2 and after 1, so the countdown takes two
        // seconds.
        for (var seconds = CountdownSeconds; seconds >= 0; seconds--)
        {
            timerText.Text = seconds.ToString(CultureInfo.InvariantCulture);
            if (seconds > 0)
                await Flow.DelayRealtime(1, Lifetime);
        }
    }

    private void Close() => root.SetActive(false);
}
