/*
 * Runs only in ticks where a CheckPointStateChangedEvent exists, then searches all passed
 * checkpoints for the highest order and moves the marker there. With none passed it does nothing,
 * so a reset has to take the marker off itself.
 */
namespace Features.Gameplay.CheckPoint;

/// <summary>Keeps <see cref="LastCheckPoint"/> on the furthest checkpoint passed, not the most recent.</summary>
public sealed class CheckPointOrderSystem : UpdateSystem
{
    private Query _changes = null!;
    private Query _passed = null!;
    private Store<LastCheckPoint> _last = null!;

    public override void OnSystemSetup()
    {
        _changes = World.Query().With<CheckPointStateChangedEvent>().Build();
        _passed = World.Query().With<CheckPoint>().With<CheckPointPassed>().Build();
        _last = World.Store<LastCheckPoint>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (_changes.IsEmpty || !_passed.TryFirst(out var furthest))
            return;

        foreach (var checkPoint in _passed)
        {
            // Passing orders 1, 3 and then 2 leaves the marker on 3. On a tie the later one in the
            // query wins.
            if (checkPoint.Get<CheckPoint>().order >= furthest.Get<CheckPoint>().order)
                furthest = checkPoint;
        }

        if (_last.Has(furthest))
            return;

        // Clearing the store first keeps the marker on one checkpoint at a time.
        _last.RemoveAll();
        _last.Add(furthest);
    }
}
