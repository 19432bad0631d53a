namespace Features.Framework.States;

/// <summary>Applies the server's copies once, then sends changed states in batches.</summary>
public sealed class RemoteSaveSystem : UpdateSystem
{
    private const float BatchSeconds = 10;

    private readonly Clock _clock = Runtime.Current.Clock;
    private readonly IRemoteSaver _remoteSaver;
    private readonly List<IRemoteState> _remoteStates;
    private readonly List<IRemoteState> _statesToSave = [];
    private float _timeToSave = float.MaxValue;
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

    public override void OnSystemSetup()
    {
        foreach (var state in _remoteStates)
            Log.Info($"Remote state: {state.GetType().FullName}");

        Load().Forget();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_ready || _clock.Time < _timeToSave)
            return;

        Log.Info($"Save {_statesToSave.Count} states");
        _remoteSaver.Save(_statesToSave);
        _statesToSave.Clear();
        _timeToSave = float.MaxValue;
    }

    // After a failed load nothing is written in this run, so a copy that was never seen is never overwritten.
    private async Task Load()
    {
        await _remoteSaver.LoadAsync(_remoteStates);
        _ready = true;
    }

    private void OnStateChanged(IRemoteState state)
    {
        if (_statesToSave.Count == 0)
            _timeToSave = _clock.Time + BatchSeconds;
        if (!_statesToSave.Contains(state))
            _statesToSave.Add(state);
    }
}
