/*
 * Counts timers down by the tick's length and swaps each finished one for a TimerEndSelfEvent on
 * the same entity.
 */
namespace Features.Gameplay.Timers;

public sealed class TimerSystem : UpdateSystem
{
    private Query _running = null!;
    private Store<Timer> _timers = null!;

    public override void OnSystemSetup()
    {
        _running = World.Query().With<Timer>().Build();
        _timers = World.Store<Timer>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _running)
        {
            ref var timer = ref _timers.Get(entity);
            timer.time -= deltaTime;
            // Exactly zero counts as finished. Overshoot is dropped: 0.25 left and a tick of 0.5
            // end it at -0.25.
            if (timer.time > 0)
                continue;

            _timers.Remove(entity);
            entity.Add<TimerEndSelfEvent>();
        }
    }
}
