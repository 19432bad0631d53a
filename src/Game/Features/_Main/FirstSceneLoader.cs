/*
 * Waits until the SDK can be found through the world, records who is playing and on what device
 * for crash reports, and then creates the LoadMapRequest. The loading itself is left to whatever
 * handles that request.
 */
namespace Features._Main;

using Features._TheGame.RailsMaps;
using Features.Framework.Core;

/// <summary>Asks for the first map as soon as the services have started.</summary>
public sealed class FirstSceneLoader : SceneBehaviour
{
    public MapConfig? mapConfig;

    protected override void OnStart() => Load().Forget();

    private async Task Load()
    {
        var world = Runtime.DefaultWorld;
        var sdk = await world.WaitForSdk(Lifetime);
        var diagnostics = sdk.CrashDiagnostics;
        diagnostics.MarkStage("first_scene_loader_start");
        diagnostics.MarkStage("first_scene_loader_world_ready");
        diagnostics.MarkStage("first_scene_loader_sdk_ready");

        diagnostics.MarkMapStage("first_scene_loader_context", mapConfig);
        diagnostics.SetContext("boot_user_id", sdk.GetUserId());
        diagnostics.SetContext("boot_device_id", sdk.GetDeviceId());
        diagnostics.SetContext("boot_user_name", sdk.GetUserName());

        diagnostics.MarkMapStage("first_scene_loader_before_request", mapConfig);
        // Made after the context is set, so that a crash during the map load is reported with the
        // user and device. A null mapConfig is passed on as it is.
        world.CreateEntity(new LoadMapRequest { mapConfig = mapConfig });
        diagnostics.MarkMapStage("first_scene_loader_request_created", mapConfig);
    }
}
