namespace Features._TheGame.PlayerSpawn;

public sealed class PlayerSpawnConfig;
