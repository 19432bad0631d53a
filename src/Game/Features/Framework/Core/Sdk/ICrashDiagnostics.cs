namespace Features.Framework.Core.Sdk;

/// <summary>Leaves the trail that explains a crash report. Accepts empty values and never fails.</summary>
public interface ICrashDiagnostics
{
    void MarkStage(string? stage);

    void MarkMapStage(string? stage, string? mapId, string? mapName, string? sceneName, bool usesKeyedAssets);

    /// <summary>Records the device and the build.</summary>
    void CaptureSessionContext();

    void SetContext(string? key, string? value);
}
