/*
 * Works in both directions between the save and the map. Checkpoints not yet processed get their
 * passed mark from the saved ids, and those with a fresh CheckPointPassedSelfEvent have their id
 * written to the state, which is then marked dirty.
 */
namespace Features.Gameplay.CheckPoint;

/// <summary>Applies the save to a new map's checkpoints, and saves each pass.</summary>
public sealed class CheckPointStateSystem(CheckPointState state) : UpdateSystem
{
    private Query _unprocessed = null!;
    private Query _justPassed = null!;

    public override void OnSystemSetup()
    {
        _unprocessed = World.Query()
            .With<CheckPoint>()
            .Without<CheckPointProcessed>()
            .Without<CheckPointPassed>()
            .Build();
        _justPassed = World.Query().With<CheckPoint>().With<CheckPointPassedSelfEvent>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_unprocessed.IsEmpty)
            Restore();

        foreach (var checkPoint in _justPassed)
        {
            state.PassedCheckPoints.Add(checkPoint.Get<CheckPoint>().id);
            state.MarkDirty();
        }
    }

    private void Restore()
    {
        foreach (var checkPoint in _unprocessed)
        {
            // The mark is set without a CheckPointPassedSelfEvent, so a restored checkpoint is not
            // taken for a new pass and saved again.
            if (state.PassedCheckPoints.Contains(checkPoint.Get<CheckPoint>().id))
                checkPoint.Add<CheckPointPassed>();

            checkPoint.Add<CheckPointProcessed>();
        }

        // One event covers the whole batch, and it is raised even when no id matched.
        World.CreateEntity<CheckPointStateChangedEvent>();
    }
}
