/*
 * Plays a clip at the position of each event entity found in the tick, then brings the ad flag and
 * the mixer level up to date. OnSystemSetup builds the queries once, and a tick does nothing until
 * the clip load has ended and a sound manager is alive. PlayEvents also needs the player's switch
 * on and a load that succeeded, while FollowAds and the level need neither. FollowAds leaves its
 * result in the shared SfxState, from which Level is worked out afterwards.
 */
namespace Features.Sfx;

using Features.Gameplay.Ads;
using Features.Gameplay.Bouncing;
using Features.Gameplay.Cannon;
using Features.Gameplay.Items;
using Features.Gameplay.Ragdoll;
using Features.Sfx.AudioSystem;

/// <summary>Plays this frame's events where they happened, and sets the mixer to the player's volume.</summary>
public sealed class SfxSystem(SfxConfig config, SfxState state) : UpdateSystem
{
    public const string VolumeParameter = "Volume";
    public const float MutedDecibels = -100;

    private Query _loads = null!;
    private Query _soundManagers = null!;
    private Query _itemsCollected = null!;
    private Query _cannonShots = null!;
    private Query _bounces = null!;
    private Query _ragdollCollisions = null!;
    private Query _adsOpened = null!;
    private Query _adsClosed = null!;

    /// <summary>
    /// Interpolates in decibels, and float.Lerp does not clamp: with a range of -40 to 0, volume
    /// 0.5 gives -20 and a saved volume of 2 gives 40. A volume near zero goes to MutedDecibels,
    /// not to the low end of the range.
    /// </summary>
    private float Level => state.TempDisabled || Scalar.Approximately(state.Volume, 0)
        ? MutedDecibels
        : float.Lerp(config.volumeRange.X, config.volumeRange.Y, state.Volume);

    public override void OnSystemSetup()
    {
        _loads = World.Query().With<SfxLoad>().Build();
        _soundManagers = World.Query().With<SoundManagerHolder>().Build();
        _itemsCollected = World.Query().With<ItemCollectedEvent>().Build();
        _cannonShots = World.Query().With<CannonShootEvent>().Build();
        _bounces = World.Query().With<BouncerJumpEvent>().Build();
        _ragdollCollisions = World.Query().With<RagdollCollisionEvent>().Build();
        _adsOpened = World.Query().With<AdsOpenedEvent>().Build();
        _adsClosed = World.Query().With<AdsClosedEvent>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // IsCompleted is also true of a failed or cancelled load, so ads and volume are still
        // followed then; only Result has to wait for success.
        if (!_loads.TryFirst(out var loader) || loader.Get<SfxLoad>().Handle is not { IsCompleted: true } load)
            return;

        if (FindSoundManager() is not { IsDestroyed: false } sounds)
            return;

        if (state.Enabled.Value && load.IsCompletedSuccessfully)
            PlayEvents(sounds, load.Result);

        FollowAds();
        config.masterGroup.Mixer.SetLevel(VolumeParameter, Level);
    }

    private static void Play(SoundManager sounds, SoundData? sound, Vector3 position) =>
        sounds.CreateSoundBuilder().WithRandomPitch().WithPosition(position).Play(sound);

    /// <summary>
    /// With several holders the last in query order wins; null when there is none.
    /// </summary>
    private SoundManager? FindSoundManager()
    {
        SoundManager? last = null;
        foreach (var holder in _soundManagers)
            last = holder.Get<SoundManagerHolder>().SoundManager;

        return last;
    }

    private void PlayEvents(SoundManager sounds, SfxClips clips)
    {
        foreach (var item in _itemsCollected)
            Play(sounds, clips.coin, item.Get<ItemCollectedEvent>().Position);

        foreach (var shot in _cannonShots)
            Play(sounds, clips.cannonShoot, shot.Get<CannonShootEvent>().Position);

        foreach (var bounce in _bounces)
            Play(sounds, clips.jumper, bounce.Get<BouncerJumpEvent>().Position);

        foreach (var collision in _ragdollCollisions)
            Play(sounds, clips.ragdoll, collision.Get<RagdollCollisionEvent>().Position);
    }

    private void FollowAds()
    {
        foreach (var _ in _adsOpened)
        {
            Log.Info("ads opened");
            state.TempDisabled = true;
        }

        // Handled after the opened ones, so that an ad which opens and closes within one tick
        // leaves the sound on.
        foreach (var _ in _adsClosed)
        {
            Log.Info("ads closed");
            state.TempDisabled = false;
        }
    }
}
