/*
 * Turns load requests into loaded scenes, one at a time. Each tick announces the maps that
 * finished, queues the new requests, then starts the next load if none is running. The load runs
 * as a task across ticks: it unloads the scenes held from before, loads the new one and puts the
 * map in a queue, from which a later tick creates the loaded event. The _isLoading flag links the
 * two sides.
 */
namespace Features._TheGame.RailsMaps;

using Features.Framework.Core.Sdk;

/// <summary>Loads the requested maps, one after the other, and reports each stage to crash diagnostics.</summary>
public sealed class RailsMapSystem(ISdk sdk) : UpdateSystem
{
    private readonly SceneDirector _scenes = Runtime.Current.Scenes;
    private readonly Queue<MapConfig> _waiting = new();
    /// <summary>
    /// Filled by LoadMap and emptied by the next tick, so that MapLoadedEvent is created within
    /// OnSystemTick.
    /// </summary>
    private readonly Queue<MapConfig> _loaded = new();
    private Query _requests = null!;
    private Query _holders = null!;
    private bool _isLoading;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<LoadMapRequest>().Build();
        _holders = World.Query().With<SceneHolder>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        while (_loaded.TryDequeue(out var map))
        {
            Report("map_loaded_event_queued", map);
            World.CreateEntity(new MapLoadedEvent { MapId = map.id });
        }

        foreach (var request in _requests)
            Accept(request.Get<LoadMapRequest>().mapConfig);

        if (!_isLoading && _waiting.TryDequeue(out var next))
            LoadMap(next).Forget();
    }

    private void Accept(MapConfig? map)
    {
        Report("load_request_observed", map);
        if (map is null)
        {
            Log.Error("A request to load a map names no map.");
            return;
        }

        World.CreateEntity(new LoadMapRequestedEvent { MapId = map.id });
        _waiting.Enqueue(map);
    }

    private async Task LoadMap(MapConfig map)
    {
        Report("load_map_begin", map);
        // Set before the first await, so the next tick already sees the load as running.
        _isLoading = true;
        var loading = World.CreateEntity<SceneLoading>();
        Report("scene_loading_entity_created", map);
        try
        {
            await UnloadPrevious(map);
            await LoadScene(map);
            _loaded.Enqueue(map);
        }
        finally
        {
            // Runs after a failed load too; otherwise _isLoading would stay true and no waiting
            // map would start.
            World.RemoveEntity(loading);
            _isLoading = false;
        }

        Report("load_map_complete", map);
    }

    private async Task UnloadPrevious(MapConfig map)
    {
        // The copy allows holders to be removed while looping.
        foreach (var holder in _holders.ToArray())
        {
            if (holder.Get<SceneHolder>().Handle is { IsCompletedSuccessfully: true, Result: { IsLoaded: true } scene })
            {
                Report("unload_previous_scene_begin", map);
                await _scenes.UnloadAsync(scene);
                Report("unload_previous_scene_completed", map);
            }

            World.RemoveEntity(holder);
        }
    }

    private async Task LoadScene(MapConfig map)
    {
        var sceneEntity = World.CreateEntity();
        Report("new_scene_entity_created", map);
        if (map.assetReference.IsValid)
        {
            Report("keyed_assets_scene_load_begin", map);
            var handle = _scenes.LoadAsync(map.assetReference);
            // Added before the await, so that even a failed load leaves its holder for the next
            // UnloadPrevious to remove.
            sceneEntity.Add(new SceneHolder { Handle = handle });
            await handle;
            Report("keyed_assets_scene_load_completed", map);
        }
        else
        {
            // A scene loaded by name gets no holder, so UnloadPrevious passes it over.
            World.RemoveEntity(sceneEntity);
            Report("sync_scene_load_begin", map);
            await _scenes.LoadAsync(map.sceneName);
            Report("sync_scene_load_completed", map);
        }
    }

    private void Report(string stage, MapConfig? map) => sdk.CrashDiagnostics.MarkMapStage(stage, map);
}
