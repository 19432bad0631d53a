/*
 * Builds one line from a source and its parts, and sends it to the engine's log at one of three
 * levels. Each level has its own switch, checked before the line is built. The two named warnings
 * give a fixed wording to operations without a working back-end.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>Writes "Source: parts" to the log. The source is a text, or an object that logs under its class.</summary>
public static class Logger
{
    public static bool EnableTextMessages => true;
    public static bool EnableWarningMessages => true;
    public static bool EnableErrorMessages => true;

    public static void CreateText(object source, params ReadOnlySpan<object?> parts)
    {
        if (EnableTextMessages)
            Log.Info(Line(source, parts));
    }

    public static void CreateWarning(object source, params ReadOnlySpan<object?> parts)
    {
        if (EnableWarningMessages)
            Log.Warning(Line(source, parts));
    }

    public static void CreateError(object source, params ReadOnlySpan<object?> parts)
    {
        if (EnableErrorMessages)
            Log.Error(Line(source, parts));
    }

    public static void NotImplementedWarning(object source, string methodName) =>
        CreateWarning(source, methodName, "not implemented");

    public static void NotAvailableWarning(object source, string methodName) =>
        CreateWarning(source, methodName, "not available");

    /// <summary>
    /// Line("Shop", ["Buy", 3]) gives "Shop: Buy 3". A null part becomes an empty text, but the
    /// source must not be null.
    /// </summary>
    private static string Line(object source, ReadOnlySpan<object?> parts) =>
        $"{source as string ?? source.GetType().Name}: {string.Join(' ', parts)}";
}
