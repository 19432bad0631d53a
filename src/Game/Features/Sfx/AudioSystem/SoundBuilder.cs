/*
 * Collects a position and a pitch option, then borrows an emitter from the manager's pool to play
 * the sound. The emitter returns itself when it ends.
 */
namespace Features.Sfx.AudioSystem;

/// <summary>Describes one sound, then plays it.</summary>
public sealed class SoundBuilder(SoundManager soundManager)
{
    private const float PitchSpread = 0.05f;

    private Vector3 _position;
    private bool _randomPitch;

    public SoundBuilder WithPosition(Vector3 position)
    {
        _position = position;
        return this;
    }

    public SoundBuilder WithRandomPitch()
    {
        _randomPitch = true;
        return this;
    }

    public void Play(SoundData? data)
    {
        if (data is null)
        {
            Log.Error("SoundData is null");
            return;
        }

        // This has an effect as well: at the cap it stops the oldest frequent sound, whose emitter
        // Get can then reuse.
        if (!soundManager.CanPlaySound(data))
            return;

        var emitter = soundManager.Get();
        emitter.Initialize(soundManager, data);
        emitter.Transform.Position = _position;
        emitter.Transform.SetParent(soundManager.Transform);
        // Comes after Initialize, which overwrites the pitch; a pitch of 1 ends up around 0.95 to
        // 1.05.
        if (_randomPitch)
            emitter.WithRandomPitch(-PitchSpread, PitchSpread);

        if (data.frequentSound)
            emitter.Node = soundManager.FrequentSoundEmitters.AddLast(emitter);

        emitter.Play();
    }
}
