namespace Features._TheGame.RailsUi.Settings;

public sealed class SettingsConfig;
