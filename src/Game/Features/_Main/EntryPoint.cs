/*
 * Runs the asynchronous part of the start: it binds the blueprint factory to the world, awaits the
 * SDK, and only then creates the holder entities and reports the store. Start does not wait for
 * any of this, so the game can already be running while the SDK initializes. Code outside the
 * container has to wait for the holders to appear.
 */
namespace Features._Main;

using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Framework.States;

/// <summary>Starts the outside services, then publishes them and the states to code that is not injected.</summary>
public sealed class EntryPoint(World world, BlueprintFactory blueprintFactory, CoreState coreState, ISdk sdk)
    : IEntryPoint
{
    private ICrashDiagnostics Diagnostics => sdk.CrashDiagnostics;

    public void Start() => Run().Forget();

    private async Task Run()
    {
        Log.Info("EP: Start");
        Diagnostics.MarkStage("entry_point_start");
        Diagnostics.CaptureSessionContext();
        blueprintFactory.SetWorld(world);
        Diagnostics.MarkStage("world_bound");

        await InitSdk();
        // Comes after the await, so that finding an SdkHolder in the world also means that Init
        // has finished; if Init throws, neither holder is created.
        CreateHolders();

        sdk.Analytics.ReportUserProfileParam("store_name", sdk.StoreName ?? "");
        // A null store name adds nothing here, which leaves "Store:" alone.
        sdk.Analytics.Design("Store:" + sdk.StoreName);
        Diagnostics.MarkStage("entry_point_ready");
    }

    private async Task InitSdk()
    {
        Diagnostics.MarkStage("sdk_init_started");
        await sdk.Init();
        Diagnostics.MarkStage("sdk_init_completed");
        Diagnostics.SetContext("boot_store_name", sdk.StoreName);
        Diagnostics.SetContext("boot_sdk_language", sdk.Language);
        Diagnostics.SetContext("boot_sdk_is_mobile", sdk.IsMobile() ? "true" : "false");
    }

    private void CreateHolders()
    {
        world.CreateEntity(new SdkHolder { Sdk = sdk });
        Diagnostics.MarkStage("sdk_holder_added");
        world.CreateEntity(new CoreStateHolder { CoreState = coreState });
        Diagnostics.MarkStage("core_state_holder_added");
    }
}
