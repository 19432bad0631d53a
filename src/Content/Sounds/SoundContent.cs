/*
 * Registers the game's sounds and mixer groups under asset paths, and builds the scene objects
 * that use them. Register gives the store a factory for each sound, and AddManagers loads the
 * emitter, the theme and the music group through the same path constants, so the registration has
 * to come first. The factories for the two groups share one mixer, which Register creates.
 */
namespace Trundle.Content.Sounds;

using Features.Sfx;
using Features.Sfx.AudioSystem;
using Trundle.Engine.Audio;

/// <summary>The mixer, the clips, and the two managers that play them.</summary>
internal sealed class SoundContent : IContentPack
{
    private const string MasterGroup = "Mixer/Master";
    private const string MusicGroup = "Mixer/Music";
    private const string Emitter = "Sounds/Emitter";
    private const string Theme = "Music/Theme";
    private const string ClipsFile = "Sounds/SfxClips.json";
    /// <summary>
    /// Music sits 5 dB below the effects, at -7 against -2.
    /// </summary>
    private const float MusicDecibels = -7;
    private const float EffectsDecibels = -2;

    public static void AddManagers(SceneObject root)
    {
        var assets = root.Runtime.Assets;
        var sounds = root.AddChild("SoundManager");
        var manager = sounds.Add(new SoundManager { soundEmitterBlueprint = assets.Load<Blueprint>(Emitter) });
        sounds.Add(new SoundManagerHolderProvider { Value = { SoundManager = manager } });
        root.AddChild("MusicManager").Add(new MusicManager
        {
            initialPlaylist = [assets.Load<AudioClip>(Theme)],
            musicMixerGroup = assets.Load<MixerGroup>(MusicGroup),
        });
    }

    public void Register(AssetStore assets)
    {
        var mixer = new Mixer();
        // The volume parameter is bound to the master, the parent of both groups below, so it
        // governs music and effects together.
        mixer.Expose(SfxSystem.VolumeParameter, mixer.Master);
        assets.Register(MasterGroup, () => mixer.Master);
        assets.Register(MusicGroup, () => mixer.Master.AddGroup(MusicDecibels));
        assets.Register("Mixer/Effects", () => mixer.Master.AddGroup(EffectsDecibels));

        assets.Register(Theme, ThemeTune.Create);
        assets.Register("Sounds/Coin", Effects.Coin);
        assets.Register("Sounds/Cannon", Effects.Cannon);
        assets.Register("Sounds/Bounce", Effects.Bounce);
        assets.Register("Sounds/Thud", Effects.Thud);
        assets.Register("Sounds/Step", Effects.Step);
        assets.Register("Sounds/SfxClips", () => DataReader.Read<SfxClips>(DataFiles.Read(ClipsFile), ClipsFile));
        assets.AddBlueprint(Emitter, emitter => emitter.Add<SoundEmitter>());
    }
}
