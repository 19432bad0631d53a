/*
 * Subscribes only after loading, so changes that the load itself raises request no write here.
 * Several changes in one frame share a write: requests in frame 100 all set the target to 101.
 */
namespace Features.Framework.States;

/// <summary>Loads the local save at the start, and rewrites it in the frame after any change.</summary>
public sealed class LocalSaveSystem(CoreState coreState, ILocalSaver localSaver) : UpdateSystem
{
    private const int NoSavePending = int.MaxValue;

    private readonly Clock _clock = Runtime.Current.Clock;
    private int _saveOnFrame = NoSavePending;

    public override void OnSystemSetup()
    {
        if (localSaver.HasSave() && localSaver.Load() is { } saved)
            coreState.FromDict(saved);

        coreState.SaveRequested += OnSaveRequested;
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (_clock.FrameCount < _saveOnFrame)
            return;

        // Cleared before the write, so that a change raised while the states are being collected
        // keeps its own request.
        _saveOnFrame = NoSavePending;
        localSaver.Save(coreState.ToDict());
    }

    private void OnSaveRequested() => _saveOnFrame = _clock.FrameCount + 1;
}
