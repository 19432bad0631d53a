namespace Features._TheGame.Bots;

public sealed class BotsConfig;
