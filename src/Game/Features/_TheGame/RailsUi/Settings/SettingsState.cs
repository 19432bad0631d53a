/*
 * Holds the look sensitivity and converts it to and from the dictionary of a saved state.
 */
namespace Features._TheGame.RailsUi.Settings;

using Features.Framework.States;

public sealed class SettingsState : BaseState
{
    private const string SensitivityKey = "sensitivity";
    /// <summary>
    /// Serves both until a state is read and as the fallback given to GetFraction.
    /// </summary>
    private const float DefaultSensitivity = 0.5f;

    public float Sensitivity { get; set; } = DefaultSensitivity;

    public override Dictionary<string, object?> ToDict() => new() { [SensitivityKey] = Sensitivity };

    public override void FromDict(Dictionary<string, object?> dict) =>
        Sensitivity = dict.GetFraction(SensitivityKey, DefaultSensitivity);
}
