namespace Features._TheGame.Rails;

public sealed class RailsConfig;
