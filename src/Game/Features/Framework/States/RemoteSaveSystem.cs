namespace Features.Framework.States;

/// <summary>
/// Applies the server's copies once, then sends what is newer in batches: first every state that the server holds
/// older, then each change 10 s after the first of its batch. A batch that fails goes again later, with the states'
/// newest texts, so that the server's copy catches up without waiting for the next change.
/// </summary>
public sealed class RemoteSaveSystem : UpdateSystem
{
    private const float BatchSeconds = 10;
    private const float FirstRetrySeconds = 3;
    private const float LastRetrySeconds = 60;

    private readonly Clock _clock = Runtime.Current.Clock;
    private readonly IRemoteSaver _remoteSaver;
    private readonly List<IRemoteState> _remoteStates;
    private readonly List<IRemoteState> _statesToSave = [];
    private readonly List<IRemoteState> _statesBeingSaved = [];
    private float _timeToSave = float.MaxValue;
    private float _retrySeconds;
    private bool _ready;

    /// <summary>
    /// Listens from before the local save is loaded, so that what the load itself changes, such as items carried over
    /// from an old save, goes out too; nothing is sent before the server's copies have been applied.
    /// </summary>
    public RemoteSaveSystem(IEnumerable<IRemoteState> remoteStates, IRemoteSaver remoteSaver)
    {
        _remoteSaver = remoteSaver;
        _remoteStates = [.. remoteStates];
        foreach (var state in _remoteStates)
            state.Changed += () => OnStateChanged(state);
    }

    // Real time, because a save is owed to the player whatever the game's time scale.
    private float Now => _clock.UnscaledTime;

    private bool IsSaving => _statesBeingSaved.Count > 0;

    public override void OnSystemSetup()
    {
        foreach (var state in _remoteStates)
            Log.Info($"Remote state: {state.GetType().FullName}");

        Load().Forget();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // One batch at a time, so that an older text can never arrive after a newer one.
        if (!_ready || IsSaving || _statesToSave.Count == 0 || Now < _timeToSave)
            return;

        Save().Forget();
    }

    // A copy that was never seen is never overwritten: until a read succeeds, nothing is written.
    private async Task Load()
    {
        var behind = await _remoteSaver.LoadAsync(_remoteStates);
        while (behind is null)
        {
            await Flow.DelayRealtime(NextRetrySeconds());
            behind = await _remoteSaver.LoadAsync(_remoteStates);
        }

        _retrySeconds = 0;
        foreach (var state in behind)
            Queue(state);

        if (behind.Count > 0)
            _timeToSave = Now;

        _ready = true;
    }

    private async Task Save()
    {
        _statesBeingSaved.AddRange(_statesToSave);
        _statesToSave.Clear();
        Log.Info($"Save {_statesBeingSaved.Count} states");
        List<IRemoteState> left = [.. _statesBeingSaved];
        try
        {
            left = await _remoteSaver.Save(_statesBeingSaved);
        }
        finally
        {
            Settle(left);
        }
    }

    /// <summary>
    /// What a batch left waits for its retry, read again then at its newest; a state that the server refuses goes
    /// on being tried, and the others go whenever they change.
    /// </summary>
    private void Settle(List<IRemoteState> left)
    {
        if (left.Count == 0)
        {
            _retrySeconds = 0;
        }
        else
        {
            left.ForEach(Queue);
            _timeToSave = Now + NextRetrySeconds();
        }

        _statesBeingSaved.Clear();
    }

    private float NextRetrySeconds() =>
        _retrySeconds = _retrySeconds == 0 ? FirstRetrySeconds : MathF.Min(_retrySeconds * 2, LastRetrySeconds);

    private void OnStateChanged(IRemoteState state)
    {
        // A batch that waits for its retry keeps its time: the change goes with it.
        if (_statesToSave.Count == 0)
            _timeToSave = Now + BatchSeconds;

        Queue(state);
    }

    private void Queue(IRemoteState state)
    {
        if (!_statesToSave.Contains(state))
            _statesToSave.Add(state);
    }
}
