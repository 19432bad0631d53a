namespace Features._TheGame.RailsUi;

public sealed class UiConfig;
