namespace Features._TheGame.PlayerSpawn;

public sealed class PlayerSpawnConfig
{
    /// <summary>The networked object that carries the respawn call.</summary>
    public required Blueprint playerSpawnRpcBlueprint;
    public AssetRef playerBlueprintRef;
}
