namespace Trundle.Engine.Audio;

/// <summary>How a sound in the world fades between its two distances.</summary>
public enum Rolloff
{
    /// <summary>Half as loud at twice the distance, and no quieter beyond the far distance.</summary>
    Logarithmic,

    /// <summary>Silent from the far distance on.</summary>
    Linear,
}

/// <summary>Plays a clip at its object, in real time, whether or not there is a device to hear it on.</summary>
public sealed class SoundSource : SceneBehaviour
{
    private const float SpeedOfSound = 340;
    private const float MostDopplerShift = 0.25f;

    private double _secondsPlayed;
    private float? _lastDistance;

    /// <summary>Takes effect with the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    public MixerGroup? Output { get; set; }
    public bool Loop { get; set; }
    public bool PlaysWhenEnabled { get; set; }
    public bool Mute { get; set; }

    /// <summary>With more sounds than the output carries, those with the lowest numbers are heard.</summary>
    public int Priority { get; set; } = 128;

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave up, and half as long.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From -1 (left) to 1 (right), for the share of the sound that is not in the world.</summary>
    public float Pan { get; set; }

    /// <summary>From 0 (the same everywhere) to 1 (heard from its object).</summary>
    public float SpatialBlend { get; set; }

    public float DopplerLevel { get; set; } = 1;

    /// <summary>In degrees, from 0 (a point) to 180 (as loud in both ears wherever it is).</summary>
    public float Spread { get; set; }

    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;
    public Rolloff Rolloff { get; set; }
    public bool IgnoresListenerVolume { get; set; }
    public bool IgnoresListenerPause { get; set; }

    // The mix has no effects and no reverb zones, so these four change nothing that is heard.
    public bool BypassesEffects { get; set; }
    public bool BypassesListenerEffects { get; set; }
    public bool BypassesReverbZones { get; set; }
    public float ReverbZoneMix { get; set; } = 1;

    public bool IsPlaying => Voice is not null;

    internal Voice? Voice { get; private set; }

    /// <summary>Plays from the start. A source that is hidden, or has no clip, stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        (_secondsPlayed, _lastDistance) = (0, null);
        Voice = new Voice(Clip);
        Runtime.Audio.Add(this);
    }

    public void Stop()
    {
        Voice?.IsStopped = true;
        Release();
    }

    internal void Advance(Voice voice, Listener listener, float seconds)
    {
        // The voice is not stopped: the device lags behind the frame, and still has the clip's tail to play.
        if (!Loop && _secondsPlayed >= voice.Clip.Length)
        {
            Release();
            return;
        }

        var offset = Transform.Position - listener.Position;
        var isHeld = listener.IsPaused && !IgnoresListenerPause;
        var speed = MathF.Max(0, Pitch * DopplerFactor(offset.Length(), seconds));
        voice.Wanted = new VoiceSettings(GainsAt(offset, listener), speed, Loop, isHeld, Priority);
        if (!isHeld)
            _secondsPlayed += seconds * speed;
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private void Release()
    {
        if (Voice is null)
            return;

        Voice = null;
        Runtime.Audio.Remove(this);
    }

    private Vector2 GainsAt(Vector3 offset, Listener listener)
    {
        var gain = Mute ? 0 : Scalar.Clamp01(Volume) * (Output?.Gain ?? 1);
        gain *= (IgnoresListenerVolume ? 1 : listener.Volume) * Scalar.Lerp(1, Fading(offset.Length()), SpatialBlend);

        var side = Vector3.Dot(offset.Normalized(), listener.Right) * Scalar.InverseLerp(180, 0, Spread);
        var pan = Scalar.Lerp(Pan, side, SpatialBlend);
        var gains = gain * new Vector2(Scalar.Clamp01(1 - pan), Scalar.Clamp01(1 + pan));
        return float.IsFinite(gains.X + gains.Y) ? gains : Vector2.Zero;
    }

    private float Fading(float distance) =>
        distance <= MinDistance ? 1
        : Rolloff == Rolloff.Linear ? Scalar.InverseLerp(MaxDistance, MinDistance, distance)
        : MinDistance / MathF.Min(distance, MaxDistance);

    private float DopplerFactor(float distance, float seconds)
    {
        var nearing = ((_lastDistance ?? distance) - distance) / seconds;
        _lastDistance = distance;

        // A camera that cuts to another place must not make the sound shriek.
        var shift = nearing / SpeedOfSound * DopplerLevel * SpatialBlend;
        return MathF.Abs(shift) <= MostDopplerShift ? 1 + shift : 1;
    }
}
