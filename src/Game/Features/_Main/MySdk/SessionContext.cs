/*
 * Gathers a snapshot of the build, the graphics device and the machine as key and value pairs,
 * which CrashDiagnostics writes to the crash reporter one by one. Values are read anew at each
 * call, apart from a few that are fixed text.
 */
namespace Features._Main.MySdk;

using System.Globalization;
using System.Runtime.InteropServices;

/// <summary>The device and the build, as the keys of a crash report.</summary>
internal static class SessionContext
{
    /// <summary>
    /// Used in a whole-number division, so a part of a megabyte is dropped: 1,572,864 bytes count
    /// as 1.
    /// </summary>
    private const int BytesPerMegabyte = 1024 * 1024;

    /// <summary>
    /// The order of the pairs carries no meaning, but their keys must stay distinct, or a later
    /// pair would overwrite an earlier one in the report.
    /// </summary>
    public static (string Key, string? Value)[] Describe(Runtime runtime)
    {
        var graphics = runtime.Platform.GraphicsDevice;
        return
        [
            ("boot_engine_version", VersionOf<Runtime>()),
            ("boot_app_version", VersionOf<Sdk>()),
            ("boot_platform", RuntimeInformation.RuntimeIdentifier),
            ("boot_system_language", runtime.Platform.SystemLanguage),
            ("boot_quality_level", "default"),
            ("boot_graphics_device", graphics.Name),
            ("boot_graphics_type", graphics.Api),
            ("boot_graphics_vendor", graphics.Vendor),
            ("boot_graphics_memory_mb", Number(graphics.MemoryMegabytes)),
            ("boot_system_memory_mb", Number(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte)),
            ("boot_processor", RuntimeInformation.ProcessArchitecture.ToString()),
            ("boot_processor_count", Number(Environment.ProcessorCount)),
            ("boot_device_model", $"{RuntimeInformation.OSArchitecture} computer"),
            ("boot_device_name", Environment.MachineName),
            ("boot_device_type", runtime.Platform.IsMobile ? "Handheld" : "Desktop"),
            ("boot_operating_system", RuntimeInformation.OSDescription),
            ("boot_render_pipeline", "builtin"),

            // The renderer uploads a mesh or a texture in the frame that first draws it, never in slices.
            ("boot_async_upload_time_slice", "0"),
            ("boot_async_upload_buffer_size", "0"),
            ("boot_async_upload_persistent_buffer", "false"),
        ];
    }

    private static string? VersionOf<T>() => typeof(T).Assembly.GetName().Version?.ToString(3);

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
