/*
 * Sets the look multiplier anew in each tick from SettingsState, so a changed sensitivity takes
 * effect without any notification.
 */
namespace Features._TheGame.RailsUi.Settings;

using Features.Framework.Input;

/// <summary>Turns the saved look sensitivity into the input's look multiplier.</summary>
public sealed class LoadSettingsSystem(SettingsState state, SettingsConfig config) : UpdateSystem
{
    private Query _inputs = null!;
    private Store<GlobalInputValues> _input = null!;

    public override void OnSystemSetup()
    {
        _inputs = World.Query().With<GlobalInputValues>().Build();
        _input = World.Store<GlobalInputValues>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_inputs.TryFirst(out var entity))
            return;

        var range = config.sensitivityRange;
        // Linear between the two ends: with a range of 0.5 to 2 and a sensitivity of 0.5, this is
        // 0.5 + 1.5 * 0.5 = 1.25.
        _input.Get(entity).LookMultiplier = range.X + (range.Y - range.X) * state.Sensitivity;
    }
}
