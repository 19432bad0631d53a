/*
 * Two ways lead to a pass: an activator entering the checkpoint's trigger, or a
 * CheckPointPassRequest from elsewhere. Both end in Pass, which marks the checkpoint and raises
 * the events that the saving and ordering systems wait for.
 */
namespace Features.Gameplay.CheckPoint;

using Features.Framework.Physics;

/// <summary>Passes the checkpoints that were entered or asked for.</summary>
public sealed class CheckPointPassSystem : UpdateSystem
{
    private Query _entered = null!;
    private Query _requests = null!;

    public override void OnSystemSetup()
    {
        _entered = World.Query()
            .With<CheckPoint>()
            .With<TriggerEnteredSelfEvent>()
            .Without<CheckPointPassed>()
            .Build();
        _requests = World.Query().With<CheckPointPassRequest>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var checkPoint in _entered)
        {
            if (checkPoint.Get<TriggerEnteredSelfEvent>().ColliderEntity.Has<CheckPointActivator>())
                Pass(checkPoint);
        }

        // Requests are not filtered by CheckPointPassed, so one for a checkpoint already passed
        // announces it again.
        foreach (var request in _requests)
        {
            var checkPoint = request.Get<CheckPointPassRequest>().CheckPoint;
            if (checkPoint.IsAlive)
                Pass(checkPoint);

            // Removed even if its checkpoint is gone; otherwise the request would be handled again
            // at the next tick.
            World.RemoveEntity(request);
        }
    }

    private void Pass(Entity checkPoint)
    {
        World.Store<CheckPointPassed>().Set(checkPoint);
        World.Store<CheckPointPassedSelfEvent>().Set(checkPoint);
        World.CreateEntity<CheckPointStateChangedEvent>();
    }
}
