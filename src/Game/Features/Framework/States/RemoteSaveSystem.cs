namespace Features.Framework.States;

/// <summary>Applies the server's copies once, then sends changed states in batches.</summary>
public sealed class RemoteSaveSystem(IEnumerable<IRemoteState> remoteStates, IRemoteSaver remoteSaver) : UpdateSystem
{
    private const float BatchSeconds = 10;

    private readonly Clock _clock = Runtime.Current.Clock;
    private readonly List<IRemoteState> _remoteStates = [.. remoteStates];
    private readonly List<IRemoteState> _statesToSave = [];
    private float _timeToSave = float.MaxValue;
    private bool _ready;

    public override void OnSystemSetup()
    {
        foreach (var state in _remoteStates)
        {
            Log.Info($"Remote state: {state.GetType().FullName}");
            state.Changed += () => OnStateChanged(state);
        }

        Load().Forget();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_ready || _clock.Time < _timeToSave)
            return;

        Log.Info($"Save {_statesToSave.Count} states");
        remoteSaver.Save(_statesToSave);
        _statesToSave.Clear();
        _timeToSave = float.MaxValue;
    }

    // After a failed load nothing is written in this run, so a copy that was never seen is never overwritten.
    private async Task Load()
    {
        await remoteSaver.LoadAsync(_remoteStates);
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
