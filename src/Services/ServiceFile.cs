namespace Trundle.Services;

using System.Text.Json;
using Trundle.Engine.Storage;

/// <summary>
/// Reads a stand-in's own file at start. One that is damaged or cannot be read is set aside where it can be and
/// reported in one line, and the stand-in goes on without it.
/// </summary>
internal static class ServiceFile
{
    /// <param name="parse">Throws a <see cref="JsonException"/> for a damaged text.</param>
    public static T Read<T>(DataFolder folder, string name, T empty, Func<string, T> parse)
    {
        try
        {
            return folder.Read(name) is { } text ? parse(text) : empty;
        }
        catch (StartupException error)
        {
            return SetAside(folder, name, error.InnerException?.Message ?? error.Message, empty);
        }
        catch (JsonException error)
        {
            return SetAside(folder, name, error.Message, empty);
        }
    }

    private static T SetAside<T>(DataFolder folder, string name, string reason, T empty)
    {
        try
        {
            folder.SetAside(name, reason);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left where it is, it is never overwritten either: writing over it fails and is reported.
            Log.Error($"{name} cannot be used ({reason}), nor set aside ({error.Message}). It is left as it is.");
        }

        return empty;
    }
}
