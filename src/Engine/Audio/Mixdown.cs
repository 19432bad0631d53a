namespace Trundle.Engine.Audio;

/// <summary>
/// Sums the playing sounds for a device. The device pulls from a thread of its own, so a slow frame never makes the
/// sound stutter.
/// </summary>
public sealed class Mixdown
{
    public const int SampleRate = 44100;
    public const int MostVoices = 64;

    private const float Ceiling = 0.98f;
    private const float LimiterRecoverySeconds = 0.15f;

    private readonly System.Threading.Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private float _limiterGain = 1;

    /// <summary>Fills the buffer with the next frames, left and right. Any thread may call it.</summary>
    public void Render(Span<Vector2> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (var i = 0; i < _voices.Count; i++)
                _voices[i].AddTo(output, isHeard: i < MostVoices);

            _voices.RemoveAll(static voice => voice.HasEnded);
            Limit(output);
        }
    }

    internal void Follow(List<SoundSource> playing)
    {
        lock (_lock)
        {
            foreach (var source in playing)
            {
                if (source.Voice is not { IsInMix: false } voice)
                    continue;

                voice.Begin();
                _voices.Add(voice);
            }

            foreach (var voice in _voices)
                voice.Commit();

            if (_voices.Count > MostVoices)
                _voices.Sort(static (a, b) => a.Priority.CompareTo(b.Priority));
        }
    }

    /// <summary>Turns the whole mix down for a moment where many loud sounds together would clip.</summary>
    private void Limit(Span<Vector2> output)
    {
        const float Recovery = 1 / (LimiterRecoverySeconds * SampleRate);
        foreach (ref var frame in output)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limiterGain = MathF.Min(float.Lerp(_limiterGain, 1, Recovery), Ceiling / peak);
            frame *= _limiterGain;
        }
    }
}
