/*
 * Resamples one clip into the shared mix, gliding its gains towards what the frame last asked for.
 * SoundSource sets Wanted and IsStopped; Mixdown, under its lock, calls Begin once, Commit at each
 * Follow and AddTo at each Render. AddTo reads the committed settings, not Wanted, and the mixdown
 * drops the voice once HasEnded is set.
 */
namespace Trundle.Engine.Audio;

/// <param name="Gains">Left and right.</param>
internal readonly record struct VoiceSettings(Vector2 Gains, float Speed, bool Loops, bool IsHeld, int Priority);

/// <summary>One playing of a clip. The frame says how it should sound, and the device's thread renders it.</summary>
internal sealed class Voice(AudioClip clip)
{
    /// <summary>Gains glide instead of jumping, which would click.</summary>
    private const float GlideSeconds = 0.008f;

    private const float SilentGain = 1e-4f;

    private Task<float[]>? _samples;
    private VoiceSettings _settings;
    private bool _isFadingOut;
    private Vector2 _gains;
    /// <summary>
    /// In clip frames, with a fraction; 0 until something has been rendered.
    /// </summary>
    private double _position;

    public AudioClip Clip => clip;
    public VoiceSettings Wanted { get; set; }
    public bool IsStopped { get; set; }
    public bool IsInMix => _samples is not null;
    public bool HasEnded { get; private set; }
    public int Priority => _settings.Priority;

    public void Begin()
    {
        _samples = clip.Samples;
        _samples.Forget();
        _gains = Wanted.Gains;
    }

    /// <summary>Hands the frame's wishes to the device's thread; call it under the mix's lock.</summary>
    public void Commit() => (_settings, _isFadingOut) = (Wanted, IsStopped);

    public void AddTo(Span<Vector2> output, bool isHeard)
    {
        if (_samples is not { IsCompletedSuccessfully: true } || clip.Frames == 0)
        {
            // A clip still loading keeps its voice waiting at position 0, so no beginning is lost.
            HasEnded = _isFadingOut || _samples is { IsFaulted: true } || clip.Frames == 0;
            return;
        }

        var isLeaving = _isFadingOut || _settings.IsHeld;
        // Leaving voices render towards zero gain first; a held one then keeps its position to
        // resume from.
        if (isLeaving && (_position == 0 || _gains.Length() < SilentGain))
        {
            HasEnded = _isFadingOut;
            return;
        }

        // Voices beyond the limit render at zero gain, so their position keeps time.
        Render(output, _samples.Result, isHeard && !isLeaving ? _settings.Gains : Vector2.Zero);
    }

    private void Render(Span<Vector2> output, float[] samples, Vector2 gains)
    {
        const float Glide = 1 / (GlideSeconds * Mixdown.SampleRate);
        // A 22050 Hz clip at speed 2 steps 2 * 22050 / 44100 = 1 clip frame per output frame.
        var step = (double)_settings.Speed * clip.SampleRate / Mixdown.SampleRate;
        foreach (ref var frame in output)
        {
            _gains = Vector2.Distance(_gains, gains) < SilentGain ? gains : Vector2.Lerp(_gains, gains, Glide);
            frame += Read(samples) * _gains;
            _position += step;
            if (_position < clip.Frames)
                continue;

            // The remainder keeps loops in time: with 1000 frames, 1000.25 becomes 0.25.
            _position %= clip.Frames;
            HasEnded = !_settings.Loops;
            if (HasEnded)
                return;
        }
    }

    private Vector2 Read(float[] samples)
    {
        var index = (int)_position;
        // The last frame blends into the first when looping, otherwise into itself, which stays
        // within the array.
        var next = index + 1 < clip.Frames ? index + 1 : _settings.Loops ? 0 : index;
        return Vector2.Lerp(FrameAt(samples, index), FrameAt(samples, next), (float)(_position - index));
    }

    private Vector2 FrameAt(float[] samples, int index) =>
        clip.Channels == 1 ? new Vector2(samples[index]) : new Vector2(samples[2 * index], samples[2 * index + 1]);
}
