/*
 * Plays sounds through a runtime and checks the left and right levels that a Mixdown renders.
 * Steady connects that output and makes a clip of constant level, so a rendered frame divided by
 * the level is the gain that was applied. Hear alternates ticks of a hundredth of a second with
 * rendering the frames that fit one tick. The first test does not call Steady, so it runs without
 * an output.
 */
namespace Trundle.Engine.Tests.Audio;

using Trundle.Engine.Audio;
using Trundle.Engine.Rendering;

public sealed class AudioTests : IDisposable
{
    private const float Level = 0.5f;
    private const int FramesPerTick = Mixdown.SampleRate / 100;

    private readonly Runtime _runtime = new();
    private readonly Mixdown _output = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 50)]
    public void WithoutADeviceAClipTakesItsLengthInRealTimeAndIsNeverComputed(float pitch, int ticks)
    {
        var wasComputed = false;
        // 100 samples at 100 a second last one second, or half of that at pitch 2.
        var clip = new AudioClip("Second", 100, 1, 100, () =>
        {
            wasComputed = true;
            return new float[100];
        });
        // With game time at a standstill, the clip can end by real time alone.
        _runtime.Clock.TimeScale = 0;
        var once = Play(new SoundSource { Clip = clip, Pitch = pitch });
        var looping = Play(new SoundSource { Clip = clip, Loop = true });

        Hear(ticks - 2);
        Assert.True(once.IsPlaying);
        Hear(4);
        Assert.Equal((false, true, false), (once.IsPlaying, looping.IsPlaying, wasComputed));
    }

    [Fact]
    public void TheListenerAndTheMixerScaleAndHoldSoundsThatDoNotIgnoreThem()
    {
        var mixer = new Mixer();
        mixer.Expose("Volume", mixer.Master);
        var clip = Steady(seconds: 1);
        var held = Play(new SoundSource { Clip = clip, Output = mixer.Master.AddGroup(-20), Pan = -1 });
        var free = Play(new SoundSource
        {
            Clip = clip,
            Pan = 1,
            IgnoresListenerPause = true,
            IgnoresListenerVolume = true,
        });

        _runtime.Audio.Listener.Volume = 0.5f;
        mixer.SetLevel("Volume", -20);
        // Group -20 is a gain of 0.1, the listener gives 0.5 and the master's -20 again 0.1: 0.1 *
        // 0.5 * 0.1 = 0.005.
        AssertGains(0.005f, 1, Hear(10)[^1]);
        mixer.SetLevel("Volume", -100);
        Assert.Equal(0, Hear(10)[^1].X);

        mixer.SetLevel("Volume", 0);
        _runtime.Audio.Listener.IsPaused = true;
        AssertGains(0, 1, Hear(10)[^1]);
        Hear(100);
        // The free sound has had 1.3 s by now, more than its one second, while the held one has
        // stood still since 0.2 s.
        Assert.Equal((true, false), (held.IsPlaying, free.IsPlaying));
        _runtime.Audio.Listener.IsPaused = false;
        AssertGains(0.05f, 0, Hear(10)[^1]);
    }

    /// <summary>
    /// With distances from 2 to 10, logarithmic gain is 2 / distance: 2 / 8 = 0.25, and past 10 it
    /// stays at 2 / 10 = 0.2. Linear gain at 6 is (10 - 6) / (10 - 2) = 0.5, and at 80 nothing is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(Rolloff.Logarithmic, 1, 0, 1, 1)]
    [InlineData(Rolloff.Logarithmic, 8, 0, 0.25f, 0.25f)]
    [InlineData(Rolloff.Logarithmic, 80, 0, 0.2f, 0.2f)]
    [InlineData(Rolloff.Linear, 0, -6, 0, 0.5f)]
    [InlineData(Rolloff.Linear, 0, 6, 0.5f, 0)]
    [InlineData(Rolloff.Linear, 80, 0, 0, 0)]
    public void ASoundInTheWorldIsHeardFromTheCamera(Rolloff rolloff, float x, float z, float left, float right)
    {
        var eye = new Vector3(100, 0, 0);
        // Turned by 90 degrees the camera looks along x, which puts negative z on its right.
        new SceneObject("Camera").Add<SceneCamera>().Transform.SetPose(eye, Rotations.Euler(0, 90, 0));
        var source = new SoundSource { Clip = Steady(1), SpatialBlend = 1, MinDistance = 2, MaxDistance = 10 };
        source.Rolloff = rolloff;
        Play(source).Transform.Position = eye + new Vector3(x, 0, z);

        AssertGains(left, right, Hear(5)[^1]);
    }

    [Fact]
    public void ALoopHasNoGapAndAStopHasNoClick()
    {
        // At pitch 1.3 the end of the loop can fall between two output frames, where a gap would
        // show.
        var source = Play(new SoundSource { Clip = Steady(0.033f), Loop = true, Pitch = 1.3f });
        Assert.All(Hear(20), frame => AssertGains(1, 1, frame));

        source.Object.Destroy();
        var tail = Hear(15);
        // A fall from 0.5 by at most 0.002 a frame takes at least 250 frames, so an abrupt cut
        // fails here.
        Assert.All(tail.Zip(tail[1..]), pair => Assert.InRange(pair.First.X - pair.Second.X, 0, 0.002f));
        Assert.Equal(Vector2.Zero, tail[^1]);
    }

    [Fact]
    public void ACrowdOfSoundsNeitherClipsNorDrownsTheImportantOne()
    {
        var clip = Steady(1);
        for (var i = 0; i < 2 * Mixdown.MostVoices; i++)
            Play(new SoundSource { Clip = clip, Pan = -1 });
        Play(new SoundSource { Clip = clip, Pan = 1, Priority = 0 });

        var heard = Hear(20);
        // Plainly added up, three of these sounds would already reach 1.5.
        Assert.All(heard, frame => Assert.InRange(frame.X, 0.9f, 1));
        Assert.True(heard[^1].Y > 0);
    }

    private static SoundSource Play(SoundSource source)
    {
        new SceneObject("Sound").Add(source).Play();
        return source;
    }

    private static void AssertGains(float left, float right, Vector2 frame)
    {
        Assert.Equal(left, frame.X / Level, 0.001f);
        Assert.Equal(right, frame.Y / Level, 0.001f);
    }

    /// <summary>Connects the output, and gives a clip that stays at <see cref="Level"/>.</summary>
    private AudioClip Steady(float seconds)
    {
        _runtime.Audio.Output = _output;
        var clip = new AudioClip("Steady", 8000, 1, [.. Enumerable.Repeat(Level, (int)(8000 * seconds))]);
        // Waits for the samples, so that the first tick can already play them.
        clip.Samples.Wait();
        return clip;
    }

    private Vector2[] Hear(int ticks)
    {
        var heard = new Vector2[ticks * FramesPerTick];
        for (var tick = 0; tick < ticks; tick++)
        {
            // The tick comes before the rendering, so what a test has just changed can be heard in
            // the frames that follow.
            _runtime.Tick(0.01f);
            _output.Render(heard.AsSpan(tick * FramesPerTick, FramesPerTick));
        }

        return heard;
    }
}
