namespace Features._TheGame.RailsMaps;

public struct LoadMapRequest
{
    public MapConfig? mapConfig;
}

public struct LoadMapRequestedEvent
{
    public string MapId;
}

public struct MapLoadedEvent
{
    public string MapId;
}

/// <summary>Exists from the start of a map's load to its end.</summary>
public struct SceneLoading;

/// <summary>Remembers a scene that was loaded by address, for the next load to release.</summary>
public struct SceneHolder
{
    public Task<Scene> Handle;
}
