namespace Features.Sfx;

using Features.Sfx.AudioSystem;

/// <summary>The load of the clip set; one entity carries it for the whole run.</summary>
public struct SfxLoad
{
    public Task<SfxClips> Handle;
}

public struct SoundManagerHolder
{
    public SoundManager? SoundManager;
}

public sealed class SoundManagerHolderProvider : Provider<SoundManagerHolder>;
