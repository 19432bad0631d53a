namespace Features._TheGame.RailsUi.Settings;

public sealed class SettingsConfig
{
    /// <summary>The look multiplier at sensitivity 0 (X) and at sensitivity 1 (Y).</summary>
    public Vector2 sensitivityRange = new(0.5f, 2);
}
