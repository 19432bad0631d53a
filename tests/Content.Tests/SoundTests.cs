/*
 * Measures the samples of the sound effects and the music: their peaks, their loudness and how
 * they begin, end or loop. The limits are on the wave itself, so nothing is played.
 */
namespace Trundle.Content.Tests;

using Features.Sfx;
using Trundle.Engine.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public SoundTests() => GameContent.Register(_runtime);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void EveryEffectIsAudibleUnclippedAndBeginsAndEndsInSilence()
    {
        var clips = _runtime.Assets.Load<SfxClips>(Configs.Get<SfxConfig>().clipsRef);
        Assert.All([clips.coin, clips.cannonShoot, clips.jumper, clips.ragdoll, clips.step], sound =>
        {
            var samples = SamplesOf(sound!.clip!);
            Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.95f);
            Assert.InRange(Loudness(samples), 0.05f, 0.5f);
            Assert.All([.. samples[..2], .. samples[^2..]], (float sample) => Assert.Equal(0, sample, 0.001f));
        });
    }

    [Fact]
    public void TheMusicIsUnclippedNeverDropsOutAndHasNoClickAtItsSeam()
    {
        var theme = _runtime.Assets.Load<AudioClip>("Music/Theme");
        var samples = SamplesOf(theme);
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.95f);
        // Taken piece by piece, because an average over the whole theme would hide a silent
        // stretch.
        Assert.All(samples.Chunk(theme.SampleRate), part => Assert.InRange(Loudness(part), 0.02f, 0.35f));

        // A click is a sudden bend in the wave, so the seam must bend no more than the music just before it.
        var left = samples.Where((_, index) => index % 2 == 0).ToArray();
        // Joins the last two left samples to the first two, as looping does, and measures the bend
        // at both inner samples.
        Assert.InRange(SharpestBend([.. left[^2..], .. left[..2]]), 0, SharpestBend(left[^500..]));
    }

    private static float[] SamplesOf(AudioClip clip) => clip.Samples.Result;

    /// <summary>
    /// The root mean square.
    /// </summary>
    private static float Loudness(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>
    /// The second difference: 1, 2, 3 gives 0, and 0, 1, 0 gives 2. It needs at least three
    /// samples.
    /// </summary>
    private static float SharpestBend(float[] wave) =>
        Enumerable.Range(1, wave.Length - 2).Max(i => MathF.Abs(wave[i - 1] - 2 * wave[i] + wave[i + 1]));
}
