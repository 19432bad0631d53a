/*
 * Adds up tick times, and moves each full second into the saved state and the entity that shows it
 * to the world.
 */
namespace Features.Gameplay.PlayTime;

/// <summary>Counts whole seconds of game time, at most one in a tick.</summary>
public sealed class PlayTimeSystem(PlayTimeState state) : UpdateSystem
{
    private Entity _counter;
    private float _uncounted;

    public override void OnSystemSetup() =>
        _counter = World.CreateEntity(new PlayTime { TotalSeconds = state.TotalSeconds });

    public override void OnSystemTick(float deltaTime)
    {
        _uncounted += deltaTime;
        if (_uncounted < 1)
            return;

        // The rest is kept: two ticks of 0.7 s count one second and leave 0.4 s for the next.
        _uncounted--;
        state.TotalSeconds++;
        state.MarkDirty();
        _counter.Get<PlayTime>().TotalSeconds = state.TotalSeconds;
    }
}
