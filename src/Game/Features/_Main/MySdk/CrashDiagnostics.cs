/*
 * Records how far start-up and map loading have got, so that a crash report can show the last
 * stage reached. The stage methods and the context methods all write through SetKey, and the stage
 * methods also leave a breadcrumb. Both helpers catch whatever the reporter throws, so a failed
 * write doesn't interrupt the loading it describes.
 */
namespace Features._Main.MySdk;

using Features.Framework.Core.Sdk;
using Trundle.Services;

/// <summary>Writes keys and breadcrumbs to the crash reporter, whose failures become warnings.</summary>
public sealed class CrashDiagnostics : ICrashDiagnostics
{
    private const string Prefix = "[CrashDiagnostics] ";

    public void MarkStage(string? stage)
    {
        if (string.IsNullOrEmpty(stage))
            return;

        SetKey("boot_stage", stage);
        LogBreadcrumb("stage=" + stage);
    }

    public void MarkMapStage(string? stage, string? mapId, string? mapName, string? sceneName, bool usesKeyedAssets)
    {
        if (string.IsNullOrEmpty(stage))
            return;

        SetKey("map_load_stage", stage);
        // Null map details are still written, as empty text, so the values of an earlier map don't
        // linger beside the new stage.
        SetKey("boot_map_id", mapId);
        SetKey("boot_map_name", mapName);
        SetKey("boot_map_scene_name", sceneName);
        SetKey("boot_map_uses_keyed_assets", usesKeyedAssets ? "true" : "false");

        // The map's name doesn't count here: with only a name given, the breadcrumb is just the
        // stage.
        var isAnonymous = string.IsNullOrEmpty(mapId) && string.IsNullOrEmpty(sceneName);
        LogBreadcrumb("map_stage=" + stage + (isAnonymous ? "" : $" map_id={mapId} scene={sceneName}"));
    }

    public void CaptureSessionContext()
    {
        foreach (var (key, value) in SessionContext.Describe(Runtime.Current))
            SetKey(key, value);
    }

    public void SetContext(string? key, string? value) => SetKey(key, value);

    private static void SetKey(string? key, string? value)
    {
        if (string.IsNullOrEmpty(key))
            return;

        try
        {
            Runtime.Current.Services.CrashReporter.SetKey(key, value ?? "");
        }
        catch (Exception error)
        {
            Log.Warning($"{Prefix}failed to set key '{key}': {error.Message}");
        }
    }

    private static void LogBreadcrumb(string message)
    {
        // Logged before the reporter is called, so the message reaches the log even if that call
        // throws.
        Log.Info(Prefix + message);
        try
        {
            Runtime.Current.Services.CrashReporter.LeaveBreadcrumb(message);
        }
        catch (Exception error)
        {
            Log.Warning($"{Prefix}failed to log breadcrumb '{message}': {error.Message}");
        }
    }
}
