namespace Trundle.Engine.Audio;

using Trundle.Engine.Rendering;

/// <summary>Moves the playing sounds on once a frame, and tells the output how each of them should sound.</summary>
public sealed class AudioModule : RuntimeModule
{
    private readonly List<SoundSource> _playing = [];

    public Listener Listener { get; } = new();

    public IReadOnlyList<SoundSource> Playing => _playing;

    /// <summary>Set by whoever has a sound device. Without one no sample is ever computed.</summary>
    public Mixdown? Output { get; set; }

    /// <summary>Set by a host that can read sound files.</summary>
    public AudioDecoder? Decoder { get; set; }

    /// <summary>Gives null when the bytes are no such file, or when the host cannot read sound files.</summary>
    public AudioClip? Decode(string name, byte[] file, AudioEncoding encoding) =>
        Decoder?.Invoke(name, file, encoding);

    internal void Add(SoundSource source) => _playing.Add(source);

    internal void Remove(SoundSource source) => _playing.Remove(source);

    protected override void OnAttached() => Runtime.Loop.On(FramePhase.Presentation, Advance);

    private void Advance()
    {
        if (Runtime.Graphics.Camera is { } camera)
            (Listener.Position, Listener.Right) = (camera.Transform.Position, camera.Transform.Right);

        // Backwards, because a source that has ended leaves the list.
        for (var i = _playing.Count - 1; i >= 0; i--)
            _playing[i].Advance(_playing[i].Voice!, Listener, Runtime.Clock.UnscaledDeltaTime);

        Output?.Follow(_playing);
    }
}

public static class AudioRuntimeExtensions
{
    extension(Runtime runtime)
    {
        public AudioModule Audio => runtime.Module<AudioModule>();
    }
}
