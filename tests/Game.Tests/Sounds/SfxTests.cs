/*
 * Tests effects triggered by game events, the emitter pool of SoundManager, cross-fading music and
 * the persistent singleton. The constructor builds a SoundManager and a mixer, registers the clips
 * and runs three frames so that they are loaded before a test begins. Event tests hand fresh event
 * entities to Tick, which lets them live for one frame, while pool tests play directly through
 * Sound. Results are read from Playing and from the mixer's master group, and Dispose fails a test
 * that left errors in the rig.
 */
namespace Trundle.Game.Tests.Sounds;

using Features.Gameplay.Ads;
using Features.Gameplay.Bouncing;
using Features.Gameplay.Cannon;
using Features.Gameplay.Items;
using Features.Gameplay.Ragdoll;
using Features.Sfx;
using Features.Sfx.AudioSystem;
using Trundle.Engine.Audio;

public sealed class SfxTests : IDisposable
{
    private readonly FrameRig _rig = new();
    private readonly Mixer _mixer = new();
    private readonly SfxState _state = new();
    private readonly SoundManager _sounds;

    private readonly SfxClips _clips = new()
    {
        coin = new SoundData { clip = Second("coin"), frequentSound = true },
        cannonShoot = new SoundData { clip = Second("cannon"), pitch = 2 },
        jumper = new SoundData { clip = Second("jumper") },
        ragdoll = new SoundData { clip = Second("ragdoll") },
    };

    public SfxTests()
    {
        var holder = new SceneObject("Sounds");
        // The holder stands away from the origin, so an emitter wrongly placed relative to it
        // would show up 50 units off.
        holder.Transform.Position = new Vector3(50, 0, 0);
        var emitter = new Blueprint("Emitter", root => root.Add<SoundEmitter>());
        _sounds = holder.Add(new SoundManager { soundEmitterBlueprint = emitter });
        holder.Add(new SoundManagerHolderProvider { Value = { SoundManager = _sounds } });

        _mixer.Expose(SfxSystem.VolumeParameter, _mixer.Master);
        _rig.Runtime.Assets.Register("clips", () => _clips);
        var config = new SfxConfig { clipsRef = "clips", masterGroup = _mixer.Master, volumeRange = new(-40, 0) };
        _rig.Add(new SfxLoadSystem(config), new SfxSystem(config, _state));
        _rig.Run(3);
    }

    private IReadOnlyList<SoundSource> Playing => _rig.Runtime.Audio.Playing;

    public void Dispose()
    {
        // The errors are copied before the rig goes and checked last, so a failed check does not
        // keep the rig from being released.
        var errors = _rig.Errors.ToList();
        _rig.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// The range of -40 to 0 is a straight line that goes on past 1: 0.5 gives -40 + 0.5 * 40 =
    /// -20, and 1.5 gives 20. Zero and below mean silence at -100, the top is held at 40, and a
    /// missing value acts as full volume, 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0.0, -100)]
    [InlineData(0.5, -20)]
    [InlineData(1.5, 20)]
    [InlineData(1e300, 40)]
    [InlineData(-1e300, -100)]
    public void TheSavedVolumeSetsTheMixerEvenWithEffectsOff(double? volume, float decibels)
    {
        _state.FromDict(new() { ["enabled"] = false, ["volume"] = volume });
        Tick(_rig.World.CreateEntity<ItemCollectedEvent>());

        Assert.Equal(decibels, _mixer.Master.Level);
        Assert.Empty(Playing);
        Assert.Equal(["enabled", "volume"], _state.ToDict().Keys);
    }

    [Fact]
    public void AnAdMutesUntilItClosesAndACloseInTheSameFrameWins()
    {
        _state.Volume = 0.75f;
        Tick(_rig.World.CreateEntity<AdsOpenedEvent>());
        Assert.Equal(0, _mixer.Master.Gain);
        Tick();
        Assert.Equal(-100, _mixer.Master.Level);
        Tick(_rig.World.CreateEntity<AdsClosedEvent>());
        Assert.Equal(-10, _mixer.Master.Level);
        // The opening is created after the closing, and still the closing wins. The saved 0.75
        // gives -40 + 0.75 * 40 = -10.
        Tick(_rig.World.CreateEntity<AdsClosedEvent>(), _rig.World.CreateEntity<AdsOpenedEvent>());
        Assert.Equal(-10, _mixer.Master.Level);
    }

    [Fact]
    public void EachEventSoundsWhereItHappened()
    {
        // Created in the reverse of the order expected below, so the order of playing does not
        // follow creation.
        Tick(
            _rig.World.CreateEntity(new RagdollCollisionEvent { Position = new(4, 0, 0) }),
            _rig.World.CreateEntity(new BouncerJumpEvent { Position = new(3, 0, 0) }),
            _rig.World.CreateEntity(new CannonShootEvent { Position = new(2, 0, 0) }),
            _rig.World.CreateEntity(new ItemCollectedEvent { Position = new(1, 0, 0) }));

        Assert.Equal(
            [("coin", 1), ("cannon", 2), ("jumper", 3), ("ragdoll", 4)],
            Playing.Select(source => (source.Clip!.Name, (int)MathF.Round(source.Transform.Position.X))));
        // The cannon's pitch of 2 may vary by 0.05 either way, and such variation keeps the four
        // pitches apart.
        Assert.InRange(Playing[1].Pitch, 1.95f, 2.05f);
        Assert.Distinct(Playing.Select(source => source.Pitch));
    }

    [Fact]
    public void OnlyFrequentSoundsAreCappedAndTheOldestGivesWay()
    {
        for (var i = 0; i < 40; i++)
        {
            Sound().WithPosition(new Vector3(0, i, 0)).Play(_clips.coin);
            Sound().Play(_clips.jumper);
        }

        _rig.Run(30);
        // 30 coins and 40 jumpers: coins 0 to 9 gave way, leaving 10 to 39 with the oldest first.
        Assert.Equal(70, Playing.Count);
        Assert.Equal(
            Enumerable.Range(10, 30),
            _sounds.FrequentSoundEmitters.Select(emitter => (int)emitter.Transform.Position.Y));
    }

    [Fact]
    public void FinishedEmittersAreReusedUpToThePoolsSizeAndALoopKeepsItsOwn()
    {
        _sounds.maxPoolSize = 3;
        Sound().Play(new SoundData { clip = Second("hum"), loop = true });
        for (var i = 0; i < 5; i++)
            Sound().Play(_clips.coin);
        // 65 frames outlast the one-second coins, while the loop plays on.
        _rig.Run(65);
        Assert.Empty(_sounds.FrequentSoundEmitters);

        Sound().Play(_clips.jumper);
        Sound().Play(new SoundData { frequentSound = true });
        Assert.Equal(["hum", "jumper"], Playing.Select(source => source.Clip!.Name));
        // The looping emitter and the three that the pool kept of the five finished ones. The
        // sound without a clip adds nothing to Playing.
        Assert.Equal(4, _sounds.Transform.Children.Count);
        _sounds.StopAll();
        Assert.Empty(Playing);
    }

    [Fact]
    public void MusicCrossFadesOverASecondOfGameTime()
    {
        var (first, second) = (Second("first"), Second("second"));
        var music = new SceneObject("Music").Add(new MusicManager { initialPlaylist = [first, second] });
        _rig.Run(200);
        music.Play(first);
        Assert.Equal([("first", 1f)], Tracks());

        music.PlayNextTrack();
        _rig.Run(30);
        _rig.Runtime.Clock.TimeScale = 0;
        _rig.Run(100);
        // After 30 frames the volumes are 0.26 and 0.74, not halves, so the curve is not a
        // straight line. The 100 frames at time scale 0 do not move it, and 31 more finish it.
        Assert.Equal([("first", 0.26f), ("second", 0.74f)], Tracks());

        _rig.Runtime.Clock.TimeScale = 1;
        _rig.Run(31);
        Assert.Equal([("second", 1f)], Tracks());

        IEnumerable<(string, float)> Tracks() =>
            Playing.Select(source => (source.Clip!.Name, MathF.Round(source.Volume, 2)));
    }

    [Fact]
    public void ASingletonIsMadeOnDemandOutlivesScenesAndRemovesItsDouble()
    {
        // HasInstance only looks, while reading Instance creates the object.
        Assert.False(Jukebox.HasInstance);
        var made = Jukebox.Instance;
        var second = new SceneObject("Second").Add<Jukebox>();
        Tick();
        Assert.True(second.IsDestroyed);

        _rig.Runtime.Scenes.Load(new SceneDefinition("Next", _ => { }));
        Tick();
        Assert.Same(made, Jukebox.TryGetInstance());
        Assert.Equal("Jukebox Auto-Generated", made.Object.Name);
    }

    /// <summary>
    /// Ten samples at a rate of ten per second.
    /// </summary>
    private static AudioClip Second(string name) => new(name, 10, 1, new float[10]);

    private SoundBuilder Sound()
    {
        // The emitter's routine must belong to the frame loop, or the test runner would wait for it.
        _rig.Runtime.MakeCurrent();
        return _sounds.CreateSoundBuilder();
    }

    private void Tick(params Entity[] events)
    {
        _rig.Run(1);
        // Events are removed by hand, or the next frame would meet them again.
        Array.ForEach(events, _rig.World.RemoveEntity);
    }

    private sealed class Jukebox : PersistentSingleton<Jukebox>;
}
