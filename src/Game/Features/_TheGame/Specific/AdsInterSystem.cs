/*
 * Paces interstitial ads with a countdown held in a single InterData entity. Each tick makes sure
 * that entity exists, counts down unless a rewarded ad has paused it, applies this tick's
 * rewarded-ad events, and then requests an ad if the time is up and the player is at ease. A due
 * ad that cannot be requested stays due, because Time is reset only by a request or by a rewarded
 * ad. Nothing is counted while the SDK reports ads as unavailable.
 */
namespace Features._TheGame.Specific;

using Features._TheGame.Player;
using Features._TheGame.Specific.Rails;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Ads;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using Features.Gameplay.Ui;

/// <summary>Asks for an interstitial at a steady pace, but only at a moment when it interrupts nothing.</summary>
public sealed class AdsInterSystem(ISdk sdk, UiService uiService) : UpdateSystem
{
    private const int InterIntervalSeconds = 61;

    private Query _blocks = null!;
    private Query _data = null!;
    private Query _rewardOpened = null!;
    private Query _rewardClosed = null!;
    private Query _rewarded = null!;
    private Query _reattachOffers = null!;
    private Query _playersOnFoot = null!;

    public override void OnSystemSetup()
    {
        _blocks = World.Query().With<BlockAdsInters>().Build();
        _data = World.Query().With<InterData>().Build();
        _rewardOpened = World.Query().With<AdsRewardOpenedEvent>().Build();
        _rewardClosed = World.Query().With<AdsRewardClosedEvent>().Build();
        _rewarded = World.Query().With<AdsRewardedEvent>().Build();
        _reattachOffers = World.Query().With<DetachData>().With<ReattachReady>().Build();
        _playersOnFoot = World.LocalPlayers().With<Character>().Without<SittingInPlace>().Build();
        sdk.GetRemoteConfig(ShiftFirstInterval);
    }

    public override void OnSystemTick(float deltaTime)
    {
        CreateInterData();
        if (!sdk.Ads.IsAvailable())
            return;

        ref var pace = ref _data.First().Get<InterData>();
        if (!pace.Pause)
            pace.Time -= deltaTime;

        FollowRewardedAds(ref pace);
        if (pace.Time <= 0 && IsPlayerAtEase())
            RequestUnlessHeldBack(ref pace);
    }

    /// <summary>
    /// Shifts the countdown by the difference instead of setting it, so seconds already counted
    /// stay counted. With 10 seconds gone, Time is 51; a configured 90 adds 29 and leaves 80. Later
    /// intervals use the constant again.
    /// </summary>
    private void ShiftFirstInterval(IRemoteConfig config)
    {
        var firstInterval = config.GetInt("first_inter_interval", InterIntervalSeconds);
        if (_data.TryFirst(out var data))
            data.Get<InterData>().Time += firstInterval - InterIntervalSeconds;
    }

    private void CreateInterData()
    {
        if (!_data.IsEmpty)
            return;

        World.CreateEntity(new InterData { Time = InterIntervalSeconds });
        // The tick reads the entity through _data.First() straight after this, so the creation
        // must be committed first.
        World.Commit();
    }

    /// <summary>
    /// The order matters when events share a tick: opening pauses and closing is handled last, so
    /// an ad that opened and closed at once leaves the countdown running. The reward resets the
    /// time as well as the opening, so the full interval counts from the later of the two.
    /// </summary>
    private void FollowRewardedAds(ref InterData pace)
    {
        if (!_rewardOpened.IsEmpty)
        {
            Log.Info("Reward Opened - pause and change interval");
            pace.Pause = true;
            pace.Time = InterIntervalSeconds;
        }

        if (!_rewarded.IsEmpty)
        {
            Log.Info("Reward Rewarded - change interval");
            pace.Time = InterIntervalSeconds;
        }

        if (!_rewardClosed.IsEmpty)
        {
            Log.Info("Reward Closed - unpause");
            pace.Pause = false;
        }
    }

    private bool IsPlayerAtEase() =>
        _playersOnFoot.TryFirst(out var player)
        && player.Get<Character>().character.IsGrounded
        && _reattachOffers.IsEmpty;

    /// <summary>
    /// Called on every tick while an ad is due. An open menu only sets HadScreen, which survives
    /// until the request that follows and becomes its NoTimer. A BlockAdsInters entity just delays
    /// the request to a later tick.
    /// </summary>
    private void RequestUnlessHeldBack(ref InterData pace)
    {
        if (uiService.HasOpenedMenu())
        {
            pace.HadScreen = true;
        }
        else if (_blocks.IsEmpty)
        {
            World.CreateEntity(new ShowInterRequest { NoTimer = pace.HadScreen });
            pace.HadScreen = false;
            pace.Time = InterIntervalSeconds;
        }
    }
}
