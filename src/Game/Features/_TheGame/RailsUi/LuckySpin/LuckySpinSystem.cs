namespace Features._TheGame.RailsUi.LuckySpin;

/// <summary>Counts down to the next free spin, by one second a frame at most.</summary>
public sealed class LuckySpinSystem(LuckySpinState state) : UpdateSystem
{
    private float _time;

    public override void OnSystemTick(float deltaTime)
    {
        _time += deltaTime;
        if (_time < 1)
            return;

        _time--;
        state.SecondsToFreeSpin.Value--;
        state.MarkDirty();
    }
}
