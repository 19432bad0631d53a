/*
 * Sends one design event for each MapLoadedEvent found in a tick, with the map's id as the last
 * part of the name, as in Metrics:Game:MapLoaded:5 for id 5.
 */
namespace Features.Gameplay.Analytics;

using Features._TheGame.RailsMaps;
using Features.Framework.Core.Sdk;

/// <summary>Reports each map that has been loaded.</summary>
public sealed class AnalyticsSystem(ISdk sdk) : UpdateSystem
{
    private Query _loadedMaps = null!;

    public override void OnSystemSetup() => _loadedMaps = World.Query().With<MapLoadedEvent>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var loaded in _loadedMaps)
            sdk.Analytics.Design("Metrics:Game:MapLoaded:" + loaded.Get<MapLoadedEvent>().MapId);
    }
}
