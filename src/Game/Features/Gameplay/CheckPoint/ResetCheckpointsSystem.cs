/*
 * When an activator enters a reset trigger, every passed checkpoint in the world loses its marks
 * and its id leaves the saved state. Ids of checkpoints that are not in the world stay saved,
 * which keeps the progress of other maps.
 */
namespace Features.Gameplay.CheckPoint;

using Features.Framework.Physics;

/// <summary>Clears the progress on this map when a reset trigger is entered.</summary>
public sealed class ResetCheckpointsSystem(CheckPointState state) : UpdateSystem
{
    private Query _entered = null!;
    private Query _passed = null!;

    public override void OnSystemSetup()
    {
        _entered = World.Query().With<ResetCheckpointsTrigger>().With<TriggerEnteredSelfEvent>().Build();
        _passed = World.Query().With<CheckPoint>().With<CheckPointPassed>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // With nothing passed, a trigger raises no events and leaves the state clean.
        if (_passed.IsEmpty || !WasTriggered())
            return;

        foreach (var checkPoint in _passed)
        {
            checkPoint.Remove<CheckPointPassed>();
            // CheckPointOrderSystem returns early when no checkpoint is passed, so the old marker
            // would stay if it were not removed here.
            checkPoint.Remove<LastCheckPoint>();
            state.PassedCheckPoints.Remove(checkPoint.Get<CheckPoint>().id);
        }

        World.CreateEntity<CheckPointStateChangedEvent>();
        World.CreateEntity<CheckpointsResetEvent>();
        state.MarkDirty();
    }

    private bool WasTriggered()
    {
        foreach (var trigger in _entered)
        {
            if (trigger.Get<TriggerEnteredSelfEvent>().ColliderEntity.Has<CheckPointActivator>())
                return true;
        }

        return false;
    }
}
