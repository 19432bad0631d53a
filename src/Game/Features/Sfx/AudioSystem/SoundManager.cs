namespace Features.Sfx.AudioSystem;

/// <summary>Keeps a pool of emitters, and caps how many frequent sounds play at once.</summary>
public sealed class SoundManager : SceneBehaviour
{
    public required Blueprint soundEmitterBlueprint;

    /// <summary>Whether an emitter that is returned twice is refused.</summary>
    public bool collectionCheck = true;

    public int defaultCapacity = 10;

    /// <summary>Emitters that are returned beyond this many idle ones are destroyed.</summary>
    public int maxPoolSize = 100;

    public int maxSoundInstances = 30;

    private readonly List<SoundEmitter> _activeSoundEmitters = [];
    private readonly Stack<SoundEmitter> _soundEmitterPool = new();

    /// <summary>Oldest first.</summary>
    public LinkedList<SoundEmitter> FrequentSoundEmitters { get; } = new();

    public SoundBuilder CreateSoundBuilder() => new(this);

    /// <summary>At the cap, makes room for a frequent sound by stopping the oldest one.</summary>
    public bool CanPlaySound(SoundData data)
    {
        if (!data.frequentSound || FrequentSoundEmitters.Count < maxSoundInstances)
            return true;

        if (FrequentSoundEmitters.First?.Value is not { } oldest || !_activeSoundEmitters.Contains(oldest))
        {
            Log.Info("SoundEmitter is already released");
            return false;
        }

        oldest.Stop();
        return true;
    }

    public SoundEmitter Get()
    {
        var emitter = _soundEmitterPool.TryPop(out var idle)
            ? idle
            : soundEmitterBlueprint.Instantiate().Get<SoundEmitter>();
        emitter.Object.SetActive(true);
        _activeSoundEmitters.Add(emitter);
        return emitter;
    }

    public void ReturnToPool(SoundEmitter emitter)
    {
        if (!_activeSoundEmitters.Remove(emitter) && collectionCheck)
            throw new InvalidOperationException("The emitter has already been returned to the pool.");

        if (emitter.Node is { } node)
            FrequentSoundEmitters.Remove(node);

        emitter.Node = null;
        emitter.Object.SetActive(false);
        if (_soundEmitterPool.Count < maxPoolSize)
            _soundEmitterPool.Push(emitter);
        else
            emitter.Object.Destroy();
    }

    public void StopAll()
    {
        // A copy, because each emitter leaves the list as it stops.
        foreach (var emitter in _activeSoundEmitters.ToArray())
            emitter.Stop();

        FrequentSoundEmitters.Clear();
    }

    protected override void OnStart() => _soundEmitterPool.EnsureCapacity(defaultCapacity);
}
