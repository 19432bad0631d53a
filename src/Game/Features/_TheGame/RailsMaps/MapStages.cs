/*
 * Reports a map's stage to crash diagnostics; a null map gives null names and an invalid asset.
 */
namespace Features._TheGame.RailsMaps;

using Features.Framework.Core.Sdk;

public static class MapStages
{
    public static void MarkMapStage(this ICrashDiagnostics diagnostics, string stage, MapConfig? map) =>
        diagnostics.MarkMapStage(stage, map?.id, map?.mapName, map?.sceneName, map?.assetReference.IsValid ?? false);
}
