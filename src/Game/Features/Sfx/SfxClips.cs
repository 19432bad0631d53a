/*
 * Groups the game's sounds; an entry may be null, which SoundBuilder logs instead of playing.
 */
namespace Features.Sfx;

using Features.Sfx.AudioSystem;

public sealed class SfxClips
{
    public SoundData? coin;
    public SoundData? cannonShoot;
    public SoundData? jumper;
    public SoundData? ragdoll;
    public SoundData? step;
}
