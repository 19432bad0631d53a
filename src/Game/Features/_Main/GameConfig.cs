namespace Features._Main;

/// <summary>Settings of the game as a whole; each module has its own, so there are none.</summary>
public sealed class GameConfig;
