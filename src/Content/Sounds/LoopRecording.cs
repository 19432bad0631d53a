namespace Trundle.Content.Sounds;

using System.Runtime.InteropServices;

/// <summary>A band member: what it plays, how loud, and from -1 (left) to 1 (right) where it stands.</summary>
internal sealed record Musician(Instrument Instrument, float Gain, float Pan = 0);

/// <summary>A stereo recording without an end: whatever rings past its last frame goes on in its first.</summary>
internal sealed class LoopRecording(int frames)
{
    /// <summary>Uneven, and different on the two sides, so that the echoes blur into a small room.</summary>
    private static readonly (float Seconds, Vector2 Gains)[] Echoes =
    [
        (0.029f, new(0.11f, 0)), (0.037f, new(0, 0.11f)), (0.061f, new(0, 0.08f)), (0.079f, new(0.08f, 0)),
        (0.113f, new(0.06f, 0)), (0.139f, new(0, 0.06f)), (0.211f, new(0, 0.04f)), (0.263f, new(0.04f, 0)),
    ];

    private readonly Vector2[] _frames = new Vector2[frames];
    private readonly Dictionary<(Instrument, int, float), float[]> _playedNotes = [];

    public void Play(Musician musician, float startSeconds, int pitch, float seconds, float accent = 1)
    {
        var key = (musician.Instrument, pitch, seconds);
        if (!_playedNotes.TryGetValue(key, out var note))
            _playedNotes[key] = note = musician.Instrument(Notes.Hertz(pitch), seconds);

        var gains = musician.Gain * accent * Vector2.SquareRoot(new Vector2(1 - musician.Pan, 1 + musician.Pan));
        var start = Synth.Frames(startSeconds);
        for (var i = 0; i < note.Length; i++)
            _frames[(start + i) % frames] += note[i] * gains;
    }

    /// <summary>Gives the interleaved samples, with the room's echoes.</summary>
    public float[] Finish(float peak)
    {
        var samples = MemoryMarshal.Cast<Vector2, float>(_frames).ToArray();
        var mix = MemoryMarshal.Cast<float, Vector2>(samples.AsSpan());
        foreach (var (seconds, gains) in Echoes)
        {
            var delay = Synth.Frames(seconds);
            Add(_frames.AsSpan(..^delay), mix[delay..], gains);
            Add(_frames.AsSpan(^delay..), mix[..delay], gains);
        }

        return samples.Normalised(peak);
    }

    private static void Add(ReadOnlySpan<Vector2> from, Span<Vector2> to, Vector2 gains)
    {
        for (var i = 0; i < from.Length; i++)
            to[i] += from[i] * gains;
    }
}
