namespace Features._TheGame.Portals;

using Features._TheGame.RailsMaps;

/// <summary>A trigger that leads to a spawn point of this map, or else to another map.</summary>
public struct Portal
{
    public MapConfig? map;
    public bool UseSpawnPoint;
    public string? SpawnPointId;
}

public sealed class PortalProvider : Provider<Portal>;
