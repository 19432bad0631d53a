/*
 * Decodes a sound file in memory into a managed clip of float samples, or null if Raylib can't
 * read it or it has more than two channels.
 */
namespace Trundle.Engine.Raylib.Sound;

using Raylib_cs;
using Trundle.Engine.Audio;

internal static unsafe class SoundFiles
{
    private const int MostChannels = 2;

    /// <summary>An <see cref="AudioDecoder"/>; it needs no device.</summary>
    public static AudioClip? Decode(string name, byte[] file, AudioEncoding encoding)
    {
        var wave = Raylib.LoadWaveFromMemory(ExtensionOf(encoding), file);
        if (!Raylib.IsWaveValid(wave))
            return null;

        var samples = Raylib.LoadWaveSamples(wave);
        // SampleCount counts per channel, so 1,000 in stereo means 2,000 floats. The copy must be
        // made before Raylib frees its own.
        var copy = new ReadOnlySpan<float>(samples, (int)(wave.SampleCount * wave.Channels)).ToArray();
        Raylib.UnloadWaveSamples(samples);
        Raylib.UnloadWave(wave);
        // The wave is a struct, so its counts remain readable after unloading.
        return wave.Channels <= MostChannels
            ? new AudioClip(name, (int)wave.SampleRate, (int)wave.Channels, copy)
            : null;
    }

    private static string ExtensionOf(AudioEncoding encoding) => encoding switch
    {
        AudioEncoding.Mpeg => ".mp3",
        AudioEncoding.Ogg => ".ogg",
        _ => ".wav",
    };
}
